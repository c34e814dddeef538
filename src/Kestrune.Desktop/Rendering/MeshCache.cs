/*
 * Keeps one graphics copy per mesh, made by Get on first use and uploaded again whenever the
 * mesh's version differs; BeginFrame moves the frame count on and drops copies of destroyed or
 * long unused meshes.
 */
using Silk.NET.OpenGL;

namespace Kestrune.Desktop.Rendering;

/// <summary>The graphics card's copies of meshes, which go with their mesh or when long unused.</summary>
sealed class MeshCache(GL gl) : IDisposable
{
    const int KeptFrames = 1800;

    readonly Dictionary<Mesh, GpuMesh> copies = [];
    int frame;

    public int Count => copies.Count;

    public GpuMesh Get(Mesh mesh)
    {
        if (!copies.TryGetValue(mesh, out var copy))
            copies[mesh] = copy = new(gl);
        copy.UsedIn = frame;
        if (copy.Version != mesh.Version)
            copy.Upload(mesh);
        return copy;
    }

    public void BeginFrame()
    {
        frame++;
        foreach (var (mesh, copy) in copies)
        {
            // A copy last used in frame 100 goes in frame 1900, when the difference reaches 1800.
            if (!mesh.IsDestroyed && frame - copy.UsedIn < KeptFrames)
                continue;
            copy.Dispose();
            // Removing inside the loop is allowed, as Dictionary's Remove leaves its enumerators
            // valid.
            copies.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var copy in copies.Values)
            copy.Dispose();
    }
}
