using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Kestrune.Lab.Driving;

/// <summary>A fingerprint of the running game: the clock, the shared random stream, and the exact pose of every object.</summary>
public static class StateHash
{
    /// <summary>Draws one shared random number, so it belongs at the end of a run.</summary>
    public static string Take()
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Add(hash, Time.FrameCount);
        Add(hash, Time.Elapsed);
        Add(hash, Rng.Value);
        foreach (var root in SceneLoader.Roots)
            AddTree(hash, root);
        return Convert.ToHexStringLower(hash.GetHashAndReset().AsSpan(0, 8));
    }

    static void AddTree(IncrementalHash hash, Transform node)
    {
        Add(hash, node.SceneObject.Id);
        Add(hash, node.SceneObject.ActiveSelf);
        Add(hash, node.SceneObject.Components.Length);
        Add(hash, node.LocalPosition);
        Add(hash, node.LocalRotation);
        Add(hash, node.LocalScale);
        foreach (var child in node.Children)
            AddTree(hash, child);
    }

    static void Add<T>(IncrementalHash hash, T value) where T : unmanaged => hash.AppendData(MemoryMarshal.AsBytes(new Span<T>(ref value)));
}
