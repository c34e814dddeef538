using Silk.NET.OpenGL;

namespace Kestrune.Desktop.Rendering;

/// <summary>The sun's depth map. Still things are kept in a map of their own, mended tile by tile; movers go onto a copy of it.</summary>
sealed class ShadowPass(GL gl, BatchDrawer drawer, FrameUniforms uniforms) : IDisposable
{
    const int Tiles = 32;

    /// <summary>A shadow is a vaguer thing than its caster, so it bears a coarser model and is left out sooner.</summary>
    const float ModelErrorTexels = 2f, SmallestCasterTexels = 3f, SmallestMoverFactor = 2.5f;

    readonly RenderTarget still = new(gl, hasColour: false), complete = new(gl, hasColour: false);
    readonly ShadowWindow window = new();
    readonly DrawList list = new();

    /// <summary>One bit for each tile that must be drawn again.</summary>
    readonly uint[] staleRows = new uint[Tiles];

    int size;

    float Texel => MathF.Max(window.Area.Width, window.Area.Height) / size;

    public void Draw(in SceneView view, StillCasters casters)
    {
        size = view.Preset.ShadowMapSize;
        var sun = FrameUniforms.SunForward;
        var everything = window.Follow(view, sun, casters.Extent) | still.Use(new(size, size));
        gl.Bind(TextureSlot.ShadowMap, 0);
        uniforms.Upload(window.Projection);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(1.5f, 2f);

        list.Begin(new(-sun, 0f), skipSeeThrough: true);
        MendStillMap(casters, everything);

        list.Begin(new(-sun, 0f), skipSeeThrough: true);
        ListMovers(view, casters, sun);
        var movers = list.Solid;
        if (!movers.IsEmpty)
        {
            still.CopyTo(complete);
            DrawCasters(movers);
        }

        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.Bind(TextureSlot.ShadowMap, (movers.IsEmpty ? still : complete).Texture);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        uniforms.SetShadows(window.Projection * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new(0.5f)), Texel, size);
    }

    public void Dispose()
    {
        still.Dispose();
        complete.Dispose();
    }

    void MendStillMap(StillCasters casters, bool everything)
    {
        Array.Fill(staleRows, everything ? uint.MaxValue : 0);
        foreach (var place in casters.Vacated)
        {
            var (columns, firstRow, lastRow) = TilesUnder(place);
            for (var row = firstRow; row <= lastRow; row++)
                staleRows[row] |= columns;
        }

        if (everything)
            gl.Clear(ClearBufferMask.DepthBufferBit);
        else
            ClearStaleTiles();

        // Drawing a caster again where it already is changes nothing, so there is no need to clip to the tiles.
        if (everything || casters.Vacated.Count > 0)
        {
            foreach (var caster in casters.Still)
            {
                if (TouchesStaleTile(caster.Bounds))
                    ListStill(caster);
            }
        }

        foreach (var caster in casters.Arrived)
        {
            if (!TouchesStaleTile(caster.Bounds) && window.Outline(caster.Bounds).Overlaps(window.Area))
                ListStill(caster);
        }

        DrawCasters(list.Solid);
    }

    void ListStill(StillCasters.Caster caster)
    {
        if (caster.Bounds.Size.Length() > SmallestCasterTexels * Texel)
            list.Add(caster.Renderer, ModelErrorTexels * Texel, -caster.Bounds.Max.Y);
    }

    void ListMovers(in SceneView view, StillCasters casters, Vector3 sun)
    {
        foreach (var caster in casters.Moving)
        {
            var box = caster.Bounds;
            var pixel = view.PixelAt(view.DistanceTo(box));
            if (box.Size.Length() < MathF.Max(SmallestMoverFactor * view.Preset.SmallestObject * pixel, SmallestCasterTexels * Texel))
                continue;
            var fall = sun * (MathF.Max(box.Max.Y, 0f) / MathF.Max(-sun.Y, 0.1f));
            if (view.Frustum.Touches(box.Including(new Bounds(box.Min + fall, box.Max + fall))))
                list.Add(caster.Renderer, MathF.Max(ModelErrorTexels * Texel, 3f * view.Preset.ModelError * pixel), 0f);
        }
    }

    /// <summary>Keeps the outermost texels empty, since they stand for everything beyond the map.</summary>
    void DrawCasters(ReadOnlySpan<Batch> batches)
    {
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(1, 1, (uint)size - 2, (uint)size - 2);
        drawer.Draw(batches, depthOnly: true);
        gl.Disable(EnableCap.ScissorTest);
    }

    void ClearStaleTiles()
    {
        var side = size / Tiles;
        gl.Enable(EnableCap.ScissorTest);
        for (var row = 0; row < Tiles; row++)
        {
            for (ulong rest = staleRows[row]; rest != 0;)
            {
                var first = BitOperations.TrailingZeroCount(rest);
                var run = BitOperations.TrailingZeroCount(~(rest >> first));
                gl.Scissor(first * side, row * side, (uint)(run * side), (uint)side);
                gl.Clear(ClearBufferMask.DepthBufferBit);
                rest &= ulong.MaxValue << first + run;
            }
        }

        gl.Disable(EnableCap.ScissorTest);
    }

    bool TouchesStaleTile(in Bounds box)
    {
        var (columns, firstRow, lastRow) = TilesUnder(box);
        for (var row = firstRow; row <= lastRow; row++)
        {
            if ((staleRows[row] & columns) != 0)
                return true;
        }

        return false;
    }

    (uint Columns, int FirstRow, int LastRow) TilesUnder(in Bounds box)
    {
        var outline = window.Outline(box).Grown(Texel).Intersection(window.Area);
        if (outline.IsEmpty)
            return (0, 0, -1);
        var min = Vector2.Min((outline.Min - window.Area.Min) / window.Area.Size * Tiles, new(Tiles - 1));
        var max = Vector2.Min((outline.Max - window.Area.Min) / window.Area.Size * Tiles, new(Tiles - 1));
        return (uint.MaxValue << (int)min.X & uint.MaxValue >> Tiles - 1 - (int)max.X, (int)min.Y, (int)max.Y);
    }
}
