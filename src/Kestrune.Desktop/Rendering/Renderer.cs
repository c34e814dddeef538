using Silk.NET.OpenGL;
using Texture = Kestrune.Engine.Rendering.Texture;

namespace Kestrune.Desktop.Rendering;

/// <summary>Draws the frame with OpenGL.</summary>
public sealed class Renderer(GL gl) : IDisposable
{
    public bool Offscreen { get; set; }

    public int DrawCalls { get; private set; }

    public int Triangles { get; private set; }

    public void Draw()
    {
        var sky = Atmosphere.Current.Horizon;
        gl.ClearColor(sky.R, sky.G, sky.B, 1f);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    public Texture Capture() => ScreenCapture.Take();

    public void Dispose() { }
}
