using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Core;

/// <summary>The base of the managers: the first instance to register is the one, and a later one removes its own object.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    public static T? Instance { get; protected set; }

    [MemberNotNullWhen(true, nameof(Instance))]
    public static bool InstanceExists => Instance is not null;

    /// <summary>Call once, from the creation or start step. A duplicate still lives out its frame.</summary>
    protected virtual void Initialise()
    {
        if (InstanceExists)
        {
            SceneObject.Destroy();
            return;
        }

        Instance = (T)this;
        Log.Warning(typeof(T).FullName!);
    }

    /// <summary>
    /// <see cref="Initialise"/>, and for the one instance the promise to outlive the scene; false for a duplicate, which is on its
    /// way out.
    /// </summary>
    protected bool InitialiseAcrossScenes()
    {
        Initialise();
        if (Instance != this)
            return false;
        SceneObject.KeepAcrossScenes();
        return true;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
