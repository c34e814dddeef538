/*
 * Holds one picture as a square of ink shares, which the drawing methods change in place and
 * CopyTo packs into the atlas. Shapes are reduced to rows of texels: ToTexel turns coordinates
 * into texel numbers and Row gives the stretch to fill. Most drawing replaces what was there,
 * while Shade and Grain scale it and Write blends into it, so calls must go from back to front.
 * Row 0 is the bottom of the picture.
 */
using SkiaSharp;

namespace Kestrune.Content.Buildings.Atlas;

/// <summary>Paints one picture of the atlas. Coordinates run from 0 to 1, y up; what touches an edge runs on into the gutter.</summary>
sealed class FacePainter
{
    const int Size = BuildingAtlas.FaceSize, Gutter = BuildingAtlas.Gutter, Inner = Size - 2 * Gutter;

    /// <summary>One texel: the thinnest line.</summary>
    public const float Line = 1f / Inner;

    readonly Vector4[] texels = new Vector4[Size * Size];

    public void Fill(Ink ink) => Array.Fill(texels, ink.Shares);

    public void Box(float left, float bottom, float right, float top, Ink ink)
    {
        // The end is left out, so two boxes that share an edge neither overlap nor leave a gap.
        for (var y = ToTexel(bottom); y < ToTexel(top); y++)
            Row(y, left, right).Fill(ink.Shares);
    }

    /// <summary>A box centred across the picture.</summary>
    public void Centred(float width, float bottom, float top, Ink ink) => Box(0.5f - width / 2f, bottom, 0.5f + width / 2f, top, ink);

    public void Band(float bottom, float top, Ink ink) => Box(0f, bottom, 1f, top, ink);

    /// <summary>Darkens a box by factors that run from its bottom to its top. Glass is left alone.</summary>
    public void Shade(float left, float bottom, float right, float top, float atBottom, float atTop)
    {
        var (first, end) = (ToTexel(bottom), ToTexel(top));
        for (var y = first; y < end; y++)
        {
            // Taken at the middle of each row: over four rows the blend runs 0.125, 0.375, 0.625,
            // 0.875. An empty box never gets here, so there is no division by zero.
            var factor = Scalar.Blend(atBottom, atTop, (y - first + 0.5f) / (end - first));
            foreach (ref var texel in Row(y, left, right))
                texel *= new Vector4(factor, 1f, factor, factor);
        }
    }

    public void Disc(Vector2 centre, float radius, Ink ink)
    {
        for (var y = ToTexel(centre.Y - radius); y < ToTexel(centre.Y + radius); y++)
        {
            var rise = (y - Gutter + 0.5f) / Inner - centre.Y;
            // Half the chord at this row's middle. Rounding can include a row whose middle lies
            // outside the circle, and the zero keeps the root from becoming NaN there; such a row
            // stays empty.
            var reach = MathF.Sqrt(MathF.Max(0f, radius * radius - rise * rise));
            Row(y, centre.X - reach, centre.X + reach).Fill(ink.Shares);
        }
    }

    public void Stroke(Vector2 from, Vector2 to, float radius, Ink ink)
    {
        // Discs lie less than half a radius apart, so they merge into a line with round ends. A
        // stroke of 0.26 with a radius of 0.028 gives 19 steps and 20 discs. The added 1 avoids
        // dividing by zero when both ends coincide; the radius must be above zero.
        var dabs = 1 + (int)(Vector2.Distance(from, to) / (radius * 0.5f));
        for (var dab = 0; dab <= dabs; dab++)
            Disc(Vector2.Blend(from, to, (float)dab / dabs), radius, ink);
    }

    /// <summary>Rows of blocks of uneven shade, every other row shifted by a share of a block.</summary>
    public void Courses(int across, int rows, Ink block, Ink joint, float unevenness, float stagger = 0.5f)
    {
        Fill(joint);
        for (var row = 0; row < rows; row++)
        {
            // Starts one block early to fill the gap that a shifted row leaves at the left. With
            // seven across, block -1 ends at 0.071 and block 6 starts at 0.929. Both take the
            // noise of column 6, so the two halves match where cells meet.
            for (var column = -1; column < across; column++)
            {
                var left = (column + row % 2 * stagger) / across;
                var shade = 1f - unevenness * Noise.Cell((column + across) % across + 31 * rows, row);
                Box(left + Line, (float)row / rows + Line, left + 1f / across, (row + 1f) / rows, block * shade);
            }
        }
    }

    /// <summary>Evenly spaced upright bars.</summary>
    public void Ribs(int count, float width, float bottom, float top, Ink ink)
    {
        for (var rib = 0; rib < count; rib++)
            Box((rib + 0.5f) / count - width / 2f, bottom, (rib + 0.5f) / count + width / 2f, top, ink);
    }

    /// <summary>Evenly spaced level bars.</summary>
    public void Slats(int count, float left, float bottom, float right, float top, Ink ink)
    {
        var pitch = (top - bottom) / count;
        for (var slat = 0; slat < count; slat++)
            Box(left, bottom + slat * pitch, right, bottom + (slat + 0.35f) * pitch, ink);
    }

    /// <summary>Framed panes set into the wall, with the lintel's shadow across their top.</summary>
    public void Window(float left, float bottom, float right, float top, Ink frame, int columns = 2, int rows = 1, Ink tint = default)
    {
        const float Bar = 0.022f;
        Box(left, bottom, right, top, frame);
        // One bar is taken off before dividing, since there is one more bar than panes. From 0.27
        // to 0.73 with two columns the step is 0.219, and the panes cover 0.292 to 0.489 and 0.511
        // to 0.708.
        var (width, height) = ((right - left - Bar) / columns, (top - bottom - Bar) / rows);
        for (var pane = 0; pane < columns * rows; pane++)
        {
            var (x, y) = (left + pane % columns * width, bottom + pane / columns * height);
            Box(x + Bar, y + Bar, x + width, y + height, Ink.Glass + tint);
        }

        Shade(left, top - 0.035f, right, top, 0.75f, 0.45f);
    }

    /// <summary>A projecting strip, lit on top, with its shadow on the wall below.</summary>
    public void Ledge(float left, float bottom, float right, float top, Ink ink)
    {
        // For a ledge that starts at 0 both ends of the shadow fall on texel 0, so none is drawn.
        Shade(left, bottom - 0.05f, right, bottom, 1f, 0.55f);
        Box(left, bottom, right, top, ink * 0.9f);
        Box(left, top - 1.5f * Line, right, top, ink);
    }

    /// <summary>Lettering centred across the picture.</summary>
    public void Write(string text, float baseline, float size, Ink ink)
    {
        using var font = new SKFont(Fonts.Typeface(FontWeight.Black), size * Inner);
        using var paint = new SKPaint { IsAntialias = true };
        // The canvas counts y downwards, hence the subtraction. Just the stencil's alpha is used,
        // as the share of ink laid over each texel, so the colour of the paint does not matter.
        var stencil = Texture.Paint(
            text, Size, Size, canvas => canvas.DrawText(text, Size / 2f, Size - ToTexel(baseline), SKTextAlign.Center, font, paint));
        for (var i = 0; i < texels.Length; i++)
            texels[i] = Vector4.Lerp(texels[i], ink.Shares, Colour.FromPacked(stencil.Pixels[i]).A);
    }

    /// <summary>Fine speckle, so that no surface is dead flat.</summary>
    public void Grain(float strength)
    {
        // Affects what is painted so far, in blocks of two by two texels, so it belongs after the
        // drawing.
        for (var i = 0; i < texels.Length; i++)
        {
            var factor = 1f - strength * Noise.Cell(i % Size / 2, i / Size / 2);
            texels[i] *= new Vector4(factor, 1f, factor, factor);
        }
    }

    public void CopyTo(Texture atlas, int picture)
    {
        // Pictures fill the atlas row by row: number Columns + 2 goes in the second row, third
        // from the left.
        var corner = picture / BuildingAtlas.Columns * Size * atlas.Width + picture % BuildingAtlas.Columns * Size;
        var pixels = atlas.Pixels;
        for (var i = 0; i < texels.Length; i++)
            pixels[corner + i / Size * atlas.Width + i % Size] = ((Colour)texels[i]).Packed;
    }

    /// <summary>
    /// Rounds to the nearest texel inside the gutter, but 0 and 1 jump to the outer edges. With a
    /// gutter of 4 and an inner size of 100, 0.25 would give 29, 0.001 would give 4 and 0 would
    /// give 0.
    /// </summary>
    static int ToTexel(float coordinate) => coordinate <= 0f ? 0 : coordinate >= 1f ? Size : Gutter + (int)(coordinate * Inner + 0.5f);

    Span<Vector4> Row(int y, float left, float right) =>
        texels.AsSpan(y * Size + ToTexel(left), Math.Max(0, ToTexel(right) - ToTexel(left)));
}
