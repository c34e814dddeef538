/*
 * Adds members to GL itself, so that passes call them like the rest of the API. They change state
 * that stays changed: Bind leaves its texture unit active, and SetSampling acts on the texture
 * bound there. NewTexture depends on this, binding its texture before it allocates and sets the
 * sampling.
 */
using Silk.NET.OpenGL;

namespace Kestrune.Desktop.Rendering;

/// <summary>Sequences of OpenGL calls that every pass needs.</summary>
static class GlShorthand
{
    extension(GL gl)
    {
        public string AdapterName => gl.GetStringS(StringName.Renderer);

        // These are the names of Mesa's renderers that run on the processor; the match is
        // case-sensitive.
        public bool IsSoftware => gl.AdapterName.Contains("llvmpipe") || gl.AdapterName.Contains("softpipe");

        public void Bind(TextureSlot slot, uint texture)
        {
            // The slot's number is also the value that GlProgram gives to the sampler of that
            // name.
            gl.ActiveTexture(TextureUnit.Texture0 + (int)slot);
            gl.BindTexture(TextureTarget.Texture2D, texture);
        }

        /// <summary>For the bound texture.</summary>
        public void SetSampling(GLEnum far, GLEnum near, GLEnum wrap)
        {
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)far);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)near);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
        }

        /// <summary>An empty, smooth, clamped texture, left bound to the main slot.</summary>
        public unsafe uint NewTexture(Vector2Int size, InternalFormat format)
        {
            var texture = gl.GenTexture();
            // Even without pixels to send, OpenGL rejects a depth format paired with a colour
            // layout.
            var layout = format == InternalFormat.DepthComponent16 ? PixelFormat.DepthComponent : PixelFormat.Rgba;
            gl.Bind(TextureSlot.MainTexture, texture);
            gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)size.X, (uint)size.Y, 0, layout, PixelType.UnsignedByte, null);
            // The default far filter expects mipmaps, and without them the texture would be
            // incomplete.
            gl.SetSampling(GLEnum.Linear, GLEnum.Linear, GLEnum.ClampToEdge);
            return texture;
        }

        public void DrawInto(uint framebuffer, Vector2Int size)
        {
            // The viewport does not belong to the framebuffer, so it has to be set again with each
            // change of target.
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
            gl.Viewport(0, 0, (uint)size.X, (uint)size.Y);
        }

        public void Switch(EnableCap feature, bool on)
        {
            if (on)
                gl.Enable(feature);
            else
                gl.Disable(feature);
        }
    }
}
