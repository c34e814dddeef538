using Silk.NET.OpenGL;

namespace Kestrune.Desktop.Rendering;

/// <summary>Draws something of its own into each camera's picture, after the meshes.</summary>
public interface IScenePass : IDisposable
{
    /// <summary>
    /// Depth is tested but not written, no faces are culled, and blending is <see cref="Blending.Transparent"/>. Frame.glsl holds
    /// the camera, sun and fog.
    /// </summary>
    void Draw(in PassContext context);
}

/// <summary>What a pass draws with.</summary>
public readonly record struct PassContext(GL Gl, Camera Camera, Frustum Frustum, TextureCache Textures, DrawCounter Counter);

/// <summary>Counts a frame's drawing.</summary>
public sealed class DrawCounter
{
    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    public void Add(int triangles) => (DrawCalls, Triangles) = (DrawCalls + 1, Triangles + triangles);

    public void Reset() => (DrawCalls, Triangles) = (0, 0);
}
