using Silk.NET.OpenGL;

namespace Kestrune.Desktop.Rendering;

/// <summary>The shadows of still things within one window, drawn again tile by tile where they change.</summary>
sealed class StillShadowMap(GL gl, BatchDrawer drawer, FrameUniforms uniforms) : IDisposable
{
    public const int Tiles = 32;

    /// <summary>A shadow is a vaguer thing than its caster, so it bears a coarser model and is left out sooner.</summary>
    public const float ModelErrorTexels = 2f, SmallestCasterTexels = 3f;

    readonly DrawList list = new();

    /// <summary>One bit for each tile that must be drawn again in this frame.</summary>
    readonly uint[] staleRows = new uint[Tiles];

    int size, rowsDrawn;

    public RenderTarget Target { get; } = new(gl, hasColour: false);
    public ShadowWindow Window { get; private set; }
    public bool IsComplete => rowsDrawn == Tiles;

    /// <summary>The side of a texel in world units.</summary>
    public float Texel => MathF.Max(Window.Area.Width, Window.Area.Height) / size;

    public void Restart(ShadowWindow window, int mapSize)
    {
        (Window, size, rowsDrawn) = (window, mapSize, 0);
        Target.Use(new(size, size));
        gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    /// <summary>Follows this frame's changes, and fills up to so many of the rows that are still empty.</summary>
    public void Update(StillCasters casters, int newRows = 0)
    {
        Target.Use(new(size, size));
        Array.Clear(staleRows);
        foreach (var place in casters.Vacated)
        {
            var (columns, firstRow, lastRow) = TilesUnder(place);
            for (var row = firstRow; row <= lastRow; row++)
                staleRows[row] |= columns;
        }

        ClearStaleTiles();
        for (; newRows > 0 && !IsComplete; newRows--)
            staleRows[rowsDrawn++] = uint.MaxValue;

        // Drawing a caster again where it already is changes nothing, so there is no need to clip to the tiles.
        list.Begin(new(-Window.SunForward, 0f), skipSeeThrough: true);
        if (staleRows.ContainsAnyExcept(0u))
        {
            foreach (var caster in casters.Still)
            {
                if (TouchesStaleTile(caster.Bounds))
                    List(caster);
            }
        }

        foreach (var caster in casters.Arrived)
        {
            if (!TouchesStaleTile(caster.Bounds) && Window.Outline(caster.Bounds).Overlaps(Window.Area))
                List(caster);
        }

        DrawCasters(list.Solid);
    }

    /// <summary>Into the present target. The outermost texels stay empty, since they stand for everything beyond the map.</summary>
    public void DrawCasters(ReadOnlySpan<Batch> batches)
    {
        if (batches.IsEmpty)
            return;
        uniforms.Upload(Window.Projection);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(1, 1, (uint)size - 2, (uint)size - 2);
        drawer.Draw(batches, depthOnly: true);
        gl.Disable(EnableCap.ScissorTest);
    }

    public void Dispose() => Target.Dispose();

    void List(StillCasters.Caster caster)
    {
        if (caster.Bounds.Size.Length() > SmallestCasterTexels * Texel)
            list.Add(caster.Renderer, ModelErrorTexels * Texel, -caster.Bounds.Max.Y);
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
        var outline = Window.Outline(box).Grown(Texel).Intersection(Window.Area);
        if (outline.IsEmpty)
            return (0, 0, -1);
        var min = Vector2.Min((outline.Min - Window.Area.Min) / Window.Area.Size * Tiles, new(Tiles - 1));
        var max = Vector2.Min((outline.Max - Window.Area.Min) / Window.Area.Size * Tiles, new(Tiles - 1));
        return (uint.MaxValue << (int)min.X & uint.MaxValue >> Tiles - 1 - (int)max.X, (int)min.Y, (int)max.Y);
    }
}
