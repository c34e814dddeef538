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

    const float SmallestWidth = 2.5f, LargestArea = 900f;
    const int FramesBetweenUpdates = 12;

    readonly RenderTarget heights = new(gl, hasColour: false), map = new(gl);
    readonly DrawList list = new();
    Rect area, stale;
    int updatedIn = -FramesBetweenUpdates;

    public void Draw(int size, StillCasters casters)
    {
        NoteChanges(casters);
        if (map.Size.X != size)
            stale = area;
        if (!stale.IsEmpty && (map.Size.X != size || Math.Abs(Time.FrameCount - updatedIn) >= FramesBetweenUpdates))
            Update(size, casters);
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

    static bool Matters(in Bounds box) => MathF.Min(box.Size.X, box.Size.Z) >= SmallestWidth;

    void NoteChanges(StillCasters casters)
    {
        var needed = Footprint(casters.Extent.IsEmpty ? default : casters.Extent).Grown(2f * Radius)
            .Intersection(Rect.Around(Vector2.Zero, new(LargestArea)));
        if (area.IsEmpty || !area.Grown(1f).Contains(needed.Min) || !area.Grown(1f).Contains(needed.Max) || needed.Width < 0.5f * area.Width)
            stale = area = needed.Grown(0.03f * needed.Width);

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

    void Update(int size, StillCasters casters)
    {
        var texel = MathF.Max(area.Width, area.Height) / size;
        list.Begin(new(Vector3.Up, 0f), skipSeeThrough: true);
        foreach (var caster in casters.Still)
        {
            if (Matters(caster.Bounds) && Footprint(caster.Bounds).Overlaps(stale.Grown(texel)))
                list.Add(caster.Renderer, texel, 0f);
        }

        var scale = 2f * Vector2.One / area.Size;
        var fromAbove = new Matrix4x4 { M11 = scale.X, M32 = scale.Y, M23 = -2f / HeightRange, M44 = 1f };
        uniforms.Upload(fromAbove with { Translation = new(-area.Centre * scale, 1f + 2f * Floor / HeightRange) });
        heights.Use(new(size, size));
        gl.Enable(EnableCap.ScissorTest);
        Clip(stale, size);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        drawer.Draw(list.Solid, depthOnly: true);

        gl.Bind(TextureSlot.OcclusionMap, 0);
        map.Use(new(size, size));
        Clip(stale.Grown(Radius), size);
        gl.Bind(TextureSlot.MainTexture, heights.Texture);
        programs.Use("Occlusion").Set("texelsPerUnit", size * scale / 2f);
        programs.Draw();
        gl.Disable(EnableCap.ScissorTest);

        uniforms.SetOcclusion(new(scale.X / 2f, scale.Y / 2f, -area.X / area.Width, -area.Y / area.Height));
        (stale, updatedIn) = (default, Time.FrameCount);
    }

    void Clip(Rect place, int size)
    {
        var min = Vector2.Clamp((place.Min - area.Min) / area.Size, Vector2.Zero, Vector2.One) * size;
        var max = Vector2.Clamp((place.Max - area.Min) / area.Size, Vector2.Zero, Vector2.One) * size;
        gl.Scissor((int)min.X, (int)min.Y, (uint)(MathF.Ceiling(max.X) - (int)min.X), (uint)(MathF.Ceiling(max.Y) - (int)min.Y));
    }
}
