using Silk.NET.OpenGL;

namespace Kestrune.Desktop.Rendering;

/// <summary>
/// Darkens creases and the feet of buildings. It looks down on the still things, works out how much sky each spot can see, and
/// does so again only where something has changed, which costs far less than searching the picture in every frame.
/// </summary>
sealed class OcclusionPass(GL gl, BatchDrawer drawer, FrameUniforms uniforms, ScreenPrograms programs) : IDisposable
{
    /// <summary>As in Occlusion.glsl and Lighting.glsl.</summary>
    const float Floor = -8f, HeightRange = 128f, Radius = 7f;

    /// <summary>Trees count and cars do not.</summary>
    const float SmallestWidth = 2.5f, SmallestHeight = 3.6f;

    const float LargestSide = 900f, SquareUnitsEachFrame = 150f * 150f;
    const int FramesBetweenUpdates = 12;

    readonly RenderTarget heights = new(gl, hasColour: false), map = new(gl);
    readonly DrawList list = new();
    Rect area, stale, underWay;
    int rest;

    public void Draw(int size, StillCasters casters)
    {
        NoteChanges(casters);
        if (FitArea(casters.Extent) || map.Size.X != size || casters.Resumed)
        {
            Update(area, size, casters);
            stale = underWay = default;
        }
        else if (!underWay.IsEmpty)
        {
            // Changes far apart make a large rectangle, which is taken a strip at a time.
            var strip = underWay with { Height = MathF.Min(underWay.Height, SquareUnitsEachFrame / underWay.Width) };
            Update(strip, size, casters);
            underWay = underWay with { Y = strip.Max.Y, Height = underWay.Height - strip.Height };
        }
        else if (--rest <= 0)
        {
            (underWay, stale, rest) = (stale.Intersection(area), default, FramesBetweenUpdates);
        }

        gl.Bind(TextureSlot.OcclusionMap, map.Texture);
    }

    /// <summary>Everything is drawn afresh when the pass is next used.</summary>
    public void Release()
    {
        heights.Dispose();
        map.Dispose();
    }

    public void Dispose() => Release();

    static Rect Footprint(in Bounds box) => Rect.Between(box.Min.XZ, box.Max.XZ);

    static bool Matters(in Bounds box) => MathF.Min(box.Size.X, box.Size.Z) >= SmallestWidth && box.Size.Y >= SmallestHeight;

    /// <summary>True when the map has to cover another area.</summary>
    bool FitArea(Bounds extent)
    {
        var box = extent.IsEmpty ? default : extent;
        var limit = new Vector2(LargestSide / 2f);
        var needed = Rect.Between(Vector2.Clamp(box.Min.XZ, -limit, limit), Vector2.Clamp(box.Max.XZ, -limit, limit)).Grown(2f * Radius);
        if (area.Contains(needed.Min) && area.Contains(needed.Max) && needed.Width > 0.5f * area.Width)
            return false;
        area = needed.Grown(0.04f * needed.Width);
        return true;
    }

    void NoteChanges(StillCasters casters)
    {
        foreach (var box in casters.Vacated)
        {
            if (Matters(box))
                stale = stale.Including(Footprint(box).Grown(1f));
        }

        foreach (var caster in casters.Arrived)
        {
            if (Matters(caster.Bounds))
                stale = stale.Including(Footprint(caster.Bounds).Grown(1f));
        }
    }

    void Update(Rect place, int size, StillCasters casters)
    {
        var texel = MathF.Max(area.Width, area.Height) / size;
        list.Begin(new(Vector3.Up, 0f), skipSeeThrough: true);
        foreach (var caster in casters.Still)
        {
            if (Matters(caster.Bounds) && Footprint(caster.Bounds).Overlaps(place.Grown(texel)))
                list.Add(caster.Renderer, texel, 0f);
        }

        var scale = 2f * Vector2.One / area.Size;
        var fromAbove = new Matrix4x4 { M11 = scale.X, M32 = scale.Y, M23 = -2f / HeightRange, M44 = 1f };
        uniforms.Upload(fromAbove with { Translation = new(-area.Centre * scale, 1f + 2f * Floor / HeightRange) });
        heights.Use(new(size, size));
        gl.Enable(EnableCap.ScissorTest);
        Clip(place, size);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        drawer.Draw(list.Solid, depthOnly: true);

        gl.Bind(TextureSlot.OcclusionMap, 0);
        map.Use(new(size, size));
        Clip(place.Grown(Radius), size);
        gl.Bind(TextureSlot.MainTexture, heights.Texture);
        programs.Use("Occlusion").Set("texelsPerUnit", size * scale / 2f);
        programs.Draw();
        gl.Disable(EnableCap.ScissorTest);

        uniforms.SetOcclusion(new(scale.X / 2f, scale.Y / 2f, -area.X / area.Width, -area.Y / area.Height));
    }

    void Clip(Rect place, int size)
    {
        var min = Vector2.Clamp((place.Min - area.Min) / area.Size, Vector2.Zero, Vector2.One) * size;
        var max = Vector2.Clamp((place.Max - area.Min) / area.Size, Vector2.Zero, Vector2.One) * size;
        gl.Scissor((int)min.X, (int)min.Y, (uint)(MathF.Ceiling(max.X) - (int)min.X), (uint)(MathF.Ceiling(max.Y) - (int)min.Y));
    }
}
