using System.Diagnostics;
using System.Runtime.CompilerServices;
using Kestrune.Content.Modelling;
using Kestrune.Content.Scenes;

namespace Kestrune.Desktop.Hosting;

/// <summary>
/// Runs the content's static initialisers a few at a time on the main thread, from the menu on, and then builds the models that they
/// made. Every material that a weapon brings then exists long before the weapon is first used, and the renderer prepares its surfaces
/// in good time. They run here rather than beside the code warm-up, since two threads that each wait on the other's initialiser would
/// see half-made values.
/// </summary>
public sealed class ContentWarmUp
{
    readonly IEnumerator<Type> types = typeof(GameScene).Assembly.GetTypes().Where(type => !type.ContainsGenericParameters).GetEnumerator();

    /// <summary>What a frame of the menu can spare without a stutter.</summary>
    public static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(2);

    public bool IsDone { get; private set; }

    /// <summary>Goes on until the time is spent, finishing the initialiser that it is in.</summary>
    public void Continue(TimeSpan budget)
    {
        var start = Stopwatch.GetTimestamp();
        while (!IsDone && Stopwatch.GetElapsedTime(start) < budget)
        {
            if (types.MoveNext())
                RuntimeHelpers.RunClassConstructor(types.Current.TypeHandle);
            else
                IsDone = !Model.BuildNext();
        }
    }

    public void Finish() => Continue(TimeSpan.MaxValue);
}
