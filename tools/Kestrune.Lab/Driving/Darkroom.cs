using Kestrune.Desktop.Hosting;
using Kestrune.Desktop.Rendering;

namespace Kestrune.Lab.Driving;

/// <summary>The game's own renderer, drawing where nobody sees it.</summary>
sealed class Darkroom : IDisposable
{
    readonly GameWindow window = GameWindow.OpenHidden();

    public Darkroom()
    {
        Renderer = new(window.GL) { Offscreen = true };
        Draw = () =>
        {
            Renderer.Draw();
            window.GL.Finish();
        };
    }

    public Renderer Renderer { get; }

    /// <summary>Returns only once the picture is complete, so that a frame's time includes it.</summary>
    public Action Draw { get; }

    public void Save(string path) => AtomicFile.Write(path, Renderer.Capture().EncodePng());

    public void Dispose()
    {
        Renderer.Dispose();
        window.Dispose();
    }
}
