/*
 * Maps each texture to an OpenGL texture that is created and filled when it is first bound, and
 * filled again when a later Bind finds that its version has changed. BeginFrame advances the frame
 * count by which age is measured, sets the filtering quality for the binds that follow, and
 * deletes copies that have gone unused. Colour and float textures are kept apart, since they
 * differ in format and only the colour ones depend on the quality. All of it needs the OpenGL
 * context to be current.
 */
using Silk.NET.OpenGL;
using Texture = Kestrune.Engine.Rendering.Texture;

namespace Kestrune.Desktop.Rendering;

/// <summary>The graphics card's copies of textures, made on first use and dropped when long unused.</summary>
public sealed class TextureCache(GL gl) : IDisposable
{
    /// <summary>
    /// Half a minute at 60 frames a second.
    /// </summary>
    const int KeptFrames = 1800;

    readonly Dictionary<Texture, Copy> copies = [];
    readonly Dictionary<FloatTexture, Copy> floatCopies = [];
    readonly Texture white = Texture.FromPixels("White", 1, 1, (_, _) => Colour.White);

    // A surface reads a texel with w = 0 as no position baked.
    readonly FloatTexture empty = new("Empty", 1, 1);
    readonly bool hasAnisotropy = gl.IsExtensionPresent("EXT_texture_filter_anisotropic");
    int frame;
    bool fine;

    /// <summary>No texture binds plain white.</summary>
    public void Bind(Texture? texture, TextureSlot slot = TextureSlot.MainTexture)
    {
        texture ??= white;
        if (!copies.TryGetValue(texture, out var copy))
            copies[texture] = copy = new(gl.GenTexture());
        // Must come before Upload, which writes to whatever texture is bound.
        gl.Bind(slot, copy.Handle);
        copy.UsedIn = frame;
        // The quality is compared too, because the filters are set in Upload: switching it uploads
        // each colour texture again at its next bind.
        if (copy.Holds == (texture.Version, fine))
            return;
        copy.Holds = (texture.Version, fine);
        Upload(texture);
    }

    /// <summary>Exact, as the floats were given. No texture binds one texel of zeros.</summary>
    public void Bind(FloatTexture? texture, TextureSlot slot)
    {
        texture ??= empty;
        if (!floatCopies.TryGetValue(texture, out var copy))
            floatCopies[texture] = copy = new(gl.GenTexture());
        gl.Bind(slot, copy.Handle);
        copy.UsedIn = frame;
        // Filtering of float textures does not depend on the quality, so the version alone
        // decides.
        if (copy.Holds.Version == texture.Version)
            return;
        copy.Holds = (texture.Version, false);
        Upload(texture);
    }

    public void Dispose()
    {
        foreach (var copy in copies.Values)
            gl.DeleteTexture(copy.Handle);
        foreach (var copy in floatCopies.Values)
            gl.DeleteTexture(copy.Handle);
    }

    internal void BeginFrame(bool fineFiltering)
    {
        (frame, fine) = (frame + 1, fineFiltering);
        foreach (var (texture, copy) in copies)
        {
            // A copy last used in frame 200 goes at the start of frame 2000, and that of a
            // destroyed texture at the next frame's start.
            if (!texture.IsDestroyed && frame - copy.UsedIn < KeptFrames)
                continue;
            gl.DeleteTexture(copy.Handle);
            // Dictionary allows removal during enumeration, though not adding.
            copies.Remove(texture);
        }

        foreach (var (texture, copy) in floatCopies)
        {
            // Float textures go by age alone.
            if (frame - copy.UsedIn < KeptFrames)
                continue;
            gl.DeleteTexture(copy.Handle);
            floatCopies.Remove(texture);
        }
    }

    void Upload(Texture texture)
    {
        gl.TexImage2D<uint>(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, texture.Pixels);
        var near = texture.Smooth ? GLEnum.Linear : GLEnum.Nearest;
        // Fine filtering blends between two mipmap levels, the cheaper kind takes the nearest one.
        // Without mipmaps the far filter must not name any, or the texture would be incomplete.
        var far = !texture.Mipmaps ? near : fine ? GLEnum.LinearMipmapLinear : GLEnum.LinearMipmapNearest;
        gl.SetSampling(far, near, texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        if (!texture.Mipmaps)
            return;
        gl.GenerateMipmap(TextureTarget.Texture2D);
        // Written even when not fine, because the copy may still have 8 from an earlier upload.
        if (hasAnisotropy && !gl.IsSoftware)
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxAnisotropy, fine ? 8f : 1f);
    }

    void Upload(FloatTexture texture)
    {
        gl.TexImage2D<Vector4>(TextureTarget.Texture2D, 0, InternalFormat.Rgba32f, (uint)texture.Width, (uint)texture.Height, 0,
            PixelFormat.Rgba, PixelType.Float, texture.Texels);
        var near = texture.Smooth ? GLEnum.Linear : GLEnum.Nearest;
        // A texture that is not smooth reads a single stored texel, so its values are never
        // blended on sampling.
        var far = texture.Mipmaps ? (texture.Smooth ? GLEnum.LinearMipmapLinear : GLEnum.NearestMipmapNearest) : near;
        gl.SetSampling(far, near, texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        if (texture.Mipmaps)
            gl.GenerateMipmap(TextureTarget.Texture2D);
    }

    sealed class Copy(uint handle)
    {
        public uint Handle => handle;
        /// <summary>
        /// Version -1 stands for a copy that has not been filled yet.
        /// </summary>
        public (int Version, bool Fine) Holds { get; set; } = (-1, false);
        public int UsedIn { get; set; }
    }
}
