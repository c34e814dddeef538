using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Engine.Scenes;

/// <summary>Something in a scene that can be destroyed while references to it remain. Its plain fields stay readable.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}

/// <summary>The one test for a reference that may be absent or destroyed.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this IDestroyable? thing) => thing is { IsDestroyed: false };
}
