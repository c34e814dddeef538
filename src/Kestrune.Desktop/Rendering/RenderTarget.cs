/*
 * Holds a framebuffer with its texture or renderbuffers, and makes them only when Use is first
 * called or asks for another size or sample count. Use also binds it for drawing, so callers ask
 * for their size every time instead of tracking changes. Dispose returns it to the unmade state,
 * and a later Use builds it again.
 */
using Silk.NET.OpenGL;

namespace Kestrune.Desktop.Rendering;

/// <summary>A picture to draw into, made again whenever another size is asked of it.</summary>
sealed class RenderTarget(GL gl, bool hasColour = true, bool hasDepth = false) : IDisposable
{
    uint colourSamples, depthSamples;
    int samples;

    public Vector2Int Size { get; private set; }
    public uint Framebuffer { get; private set; }

    /// <summary>The colour, or the depth when there is no colour; none when multisampled.</summary>
    public uint Texture { get; private set; }

    /// <summary>Makes it the place to draw. True when it is new, and so holds nothing.</summary>
    public bool Use(Vector2Int size, int sampleCount = 1)
    {
        // A side of zero is raised to one, as happens when bloom halves a picture one pixel wide.
        // A made target is therefore never of the default size, so the first Use, or one after
        // Dispose, always remakes.
        size = new(Math.Max(size.X, 1), Math.Max(size.Y, 1));
        var remake = size != Size || sampleCount != samples;
        if (remake)
            Make(size, sampleCount);
        gl.DrawInto(Framebuffer, Size);
        return remake;
    }

    /// <summary>Copies everything into a target of the same size, which becomes the place to draw.</summary>
    public void CopyTo(RenderTarget other)
    {
        other.Use(Size);
        // Use may bind its framebuffer for reading as well when it makes it, so the source is
        // bound after it.
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        var what = hasColour ? ClearBufferMask.ColorBufferBit : ClearBufferMask.DepthBufferBit;
        // From a multisampled source this merges the samples into one per pixel, which OpenGL
        // allows only between rectangles of equal size.
        gl.BlitFramebuffer(0, 0, Size.X, Size.Y, 0, 0, Size.X, Size.Y, what, BlitFramebufferFilter.Nearest);
    }

    /// <summary>
    /// Make calls this too, before anything exists: OpenGL ignores the name 0 when deleting.
    /// </summary>
    public void Dispose()
    {
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteTexture(Texture);
        gl.DeleteRenderbuffer(colourSamples);
        gl.DeleteRenderbuffer(depthSamples);
        (Framebuffer, Texture, colourSamples, depthSamples, Size) = (0, 0, 0, 0, default);
    }

    void Make(Vector2Int size, int sampleCount)
    {
        Dispose();
        (Size, samples, Framebuffer) = (size, sampleCount, gl.GenFramebuffer());
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        if (!hasColour)
        {
            AttachTexture(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent16);
            // A framebuffer without colour must name no colour buffer to draw or read, or OpenGL
            // 3.3 treats it as incomplete.
            gl.DrawBuffer(DrawBufferMode.None);
            gl.ReadBuffer(ReadBufferMode.None);
            return;
        }

        // A multisampled colour goes into a renderbuffer, which shaders cannot sample, so Texture
        // stays 0 and the picture has to pass through CopyTo first.
        if (samples > 1)
            colourSamples = AttachBuffer(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8);
        else
            AttachTexture(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8);
        if (hasDepth)
            depthSamples = AttachBuffer(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24);
    }

    void AttachTexture(FramebufferAttachment place, InternalFormat format)
    {
        Texture = gl.NewTexture(Size, format);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, place, TextureTarget.Texture2D, Texture, 0);
    }

    uint AttachBuffer(FramebufferAttachment place, InternalFormat format)
    {
        var buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        // A count of 0 asks for ordinary storage. Colour and depth both take theirs from the same
        // field, as a framebuffer's attachments must agree on it.
        var count = samples > 1 ? (uint)samples : 0;
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, count, format, (uint)Size.X, (uint)Size.Y);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, place, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }
}
