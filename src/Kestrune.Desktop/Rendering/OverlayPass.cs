/*
 * Copies changed parts of the interface's pixels into a texture and draws only the tiles that hold
 * a non-zero pixel. Draw first matches the texture to the overlay's size, then takes the dirty
 * rectangles, then draws the strips. The painted grid remembers which tiles hold something between
 * frames, and the strip list is rebuilt from it only after a change, so a still interface costs
 * one instanced draw.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Kestrune.Desktop.Rendering;

/// <summary>Lays the interface over the picture, touching only the tiles that hold something.</summary>
sealed unsafe class OverlayPass(GL gl, DrawCounter counter) : IDisposable
{
    const int Tile = 16;

    readonly GlProgram program = new(gl, "Overlay");
    readonly uint layout = gl.GenVertexArray(), buffer = gl.GenBuffer();
    readonly List<Vector4> strips = [];
    bool[,] painted = new bool[0, 0];
    uint texture;
    Vector2Int size;

    public void Draw()
    {
        if (Overlay.Pixels == 0)
            return;
        // This must be bound before TakeChanges, because ListStrips records the buffer and its
        // attribute layout in whichever vertex array is bound.
        gl.BindVertexArray(layout);
        if (Overlay.Size != size)
            Resize();
        gl.Bind(TextureSlot.MainTexture, texture);
        if (Overlay.Dirty.Count > 0)
            TakeChanges();
        if (strips.Count == 0)
            return;

        program.Use();
        program.Set("size", (Vector2)size);
        Blending.Transparent(gl);
        gl.DrawArraysInstanced(PrimitiveType.TriangleStrip, 0, 4, (uint)strips.Count);
        counter.Add(2 * strips.Count);
        gl.Disable(EnableCap.Blend);
    }

    public void Dispose()
    {
        program.Dispose();
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(buffer);
        gl.DeleteTexture(texture);
    }

    void Resize()
    {
        size = Overlay.Size;
        gl.DeleteTexture(texture);
        texture = gl.NewTexture(size, InternalFormat.Rgba8);
        // Rounding up keeps a partial tile at the edge: 1920 by 1080 gives 68 rows and 120
        // columns.
        painted = new bool[(size.Y + Tile - 1) / Tile, (size.X + Tile - 1) / Tile];
        Overlay.Dirty.Clear();
        // The new texture and grid hold nothing yet, so the whole overlay is marked for
        // TakeChanges to fill both.
        Overlay.MarkDirty(new(0f, 0f, size.X, size.Y));
    }

    void TakeChanges()
    {
        // The source rows are as long as the whole overlay, not the changed area, so the upload
        // has to step by the full width. It is set back to 0 afterwards so that other uploads read
        // tightly packed rows.
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, size.X);
        foreach (var dirty in Overlay.Dirty)
        {
            // The margin makes up for the cut to whole pixels below, and the intersection keeps
            // Take within the pixels and the grid.
            var area = dirty.Grown(1f).Intersection(new(0f, 0f, size.X, size.Y));
            if (!area.IsEmpty)
                Take((int)area.X, (int)area.Y, (int)area.Max.X, (int)area.Max.Y);
        }

        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        Overlay.Dirty.Clear();
        ListStrips();
    }

    void Take(int left, int top, int right, int bottom)
    {
        gl.TexSubImage2D(TextureTarget.Texture2D, 0, left, top, (uint)(right - left), (uint)(bottom - top), PixelFormat.Bgra,
            PixelType.UnsignedByte, (uint*)Overlay.Pixels + top * size.X + left);
        for (var row = top / Tile; row * Tile < bottom; row++)
        {
            // Each touched tile is searched whole, since paint outside the changed area still
            // counts. A change from x 9 to 31 touches columns 0 and 1.
            for (var column = left / Tile; column * Tile < right; column++)
                painted[row, column] = HoldsPaint(column * Tile, row * Tile);
        }
    }

    bool HoldsPaint(int left, int top)
    {
        for (var y = top; y < Math.Min(top + Tile, size.Y); y++)
        {
            if (new ReadOnlySpan<uint>((uint*)Overlay.Pixels + y * size.X + left, Math.Min(Tile, size.X - left)).ContainsAnyExcept(0u))
                return true;
        }

        return false;
    }

    void ListStrips()
    {
        strips.Clear();
        for (var row = 0; row < painted.GetLength(0); row++)
        {
            for (var column = 0; column < painted.GetLength(1); column++)
            {
                var first = column;
                // Neighbouring painted tiles in a row become one strip. Columns 2 to 4 of row 1
                // give first 2 and column 5, so the strip runs from (32, 16) to (80, 32) in
                // pixels.
                while (column < painted.GetLength(1) && painted[row, column])
                    column++;
                if (column > first)
                    strips.Add(new Vector4(first, row, column, row + 1) * Tile);
            }
        }

        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.BufferData<Vector4>(BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(strips), BufferUsageARB.StreamDraw);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 4, VertexAttribPointerType.Float, false, 0, null);
        // The attribute moves on once per instance, so all four corners of a strip read the same
        // Vector4.
        gl.VertexAttribDivisor(0, 1);
    }
}
