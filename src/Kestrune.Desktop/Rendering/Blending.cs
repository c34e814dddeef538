using Silk.NET.OpenGL;

namespace Kestrune.Desktop.Rendering;

/// <summary>The ways of blending into the scene, whose alpha channel holds how much each pixel glows.</summary>
public static class Blending
{
    /// <summary>Takes premultiplied colour, and dims the glow behind.</summary>
    public static void Transparent(GL gl)
    {
        gl.Enable(EnableCap.Blend);
        gl.BlendFuncSeparate(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.Zero, BlendingFactor.OneMinusSrcAlpha);
    }

    /// <summary>Adds colour and glow.</summary>
    public static void Additive(GL gl)
    {
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.One);
    }
}
