[assembly: Xunit.v3.Parallelization(Mode = Xunit.Sdk.ParallelMode.None)]

namespace Kestrune.Tests;

/// <summary>A freshly launched game with an empty data folder and no scene. The game's state is static, so tests run one at a time.</summary>
public sealed class TestGame(LaunchOptions? options = null) : GameDriver(options)
{
    /// <summary>Puts a component on a new object of its own.</summary>
    public T Add<T>(T component, Vector3 position = default) where T : Component
    {
        var holder = new SceneObject(typeof(T).Name);
        holder.Transform.Position = position;
        return holder.Add(component);
    }
}
