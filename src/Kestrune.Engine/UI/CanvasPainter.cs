/*
 * Compares the graphics that Canvases last laid out with those of the previous paint, and redraws
 * the differing areas in a Skia bitmap whose pixels Overlay points at. A paint first fits the
 * bitmap to the screen, since Width and Height come from the overlay's size, then collects dirty
 * areas and repaints each. Layout has y up and the bitmap y down, so rectangles are flipped on the
 * way.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kestrune.Engine.UI;

/// <summary>Keeps the <see cref="Overlay"/> a picture of the canvases, repainting only what has changed.</summary>
public static class CanvasPainter
{
    const int MaxDirtyAreas = 8;

    static readonly SKPaint paint = new() { IsAntialias = true };
    static readonly List<SKRectI> dirty = [];
    static List<Painted> before = [], now = [];
    static SKBitmap? bitmap;
    static SKCanvas? canvas;
    static bool stale;

    static int Width => Overlay.Size.X;

    static int Height => Overlay.Size.Y;

    /// <summary>Brings the picture up to date and returns how many pixels that repainted.</summary>
    public static int Paint()
    {
        if (Overlay.Size != Screen.Size)
            Resize();
        dirty.Clear();
        FindChanges();
        // Comes after FindChanges, which must run even now to rebuild the list that Repaint draws
        // from; the full area then swallows the smaller ones.
        if (stale)
            MarkDirty(new(0, 0, Width, Height));
        stale = false;

        var pixels = 0;
        foreach (var area in dirty)
        {
            Repaint(canvas!, area);
            Overlay.MarkDirty(new(area.Left, area.Top, area.Width, area.Height));
            pixels += area.Width * area.Height;
        }

        return pixels;
    }

    /// <summary>Makes the next <see cref="Paint"/> redo the whole picture.</summary>
    public static void Invalidate() => stale = true;

    static void Resize()
    {
        canvas?.Dispose();
        bitmap?.Dispose();
        // Skia's fast blitters serve only this channel order.
        bitmap = new(Screen.Width, Screen.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        canvas = new(bitmap);
        (Overlay.Pixels, Overlay.Size, stale) = (bitmap.GetPixels(), Screen.Size, true);
        // Reaches measured on the old bitmap mean nothing on the new one, so nothing may be
        // matched against them.
        now.Clear();
    }

    static void FindChanges()
    {
        (before, now) = (now, before);
        now.Clear();
        var unmatched = CollectionsMarshal.AsSpan(before);
        var lastKept = -1;
        foreach (ref readonly var placed in Canvases.Graphics)
        {
            var graphic = placed.Graphic;
            if (placed.Alpha <= 0f || !placed.Area.Overlaps(placed.Clip))
                continue;

            // One that used to lie under a graphic already passed has changed places with it.
            var index = graphic.PaintedIndex;
            // Kept entries must rise in index. If A, B, C becomes B, A, C, then B (1) is kept, A
            // (0) is repainted and C (2) is kept.
            if (index > lastKept && index < unmatched.Length && unmatched[index].Placed == placed && unmatched[index].Version == graphic.Version)
            {
                now.Add(unmatched[index]);
                unmatched[lastKept = index] = default;
            }
            else
            {
                var reach = SKRectI.Ceiling(Flipped(graphic.Reach(placed.Area).Grown(2f).Intersection(placed.Clip)), outwards: true);
                now.Add(new(placed, graphic.Version, reach));
                MarkDirty(reach);
            }

            graphic.PaintedIndex = now.Count - 1;
        }

        // Kept entries were blanked, and their empty reach is ignored; the rest are old places of
        // graphics that moved, changed or vanished.
        foreach (ref readonly var gone in unmatched)
            MarkDirty(gone.Reach);
    }

    static void MarkDirty(SKRectI area)
    {
        area = new(Math.Max(area.Left, 0), Math.Max(area.Top, 0), Math.Min(area.Right, Width), Math.Min(area.Bottom, Height));
        if (area.Width <= 0 || area.Height <= 0)
            return;
        for (var i = dirty.Count - 1; i >= 0; i--)
        {
            // Areas stay disjoint, so no pixel is counted twice. With eight held, a ninth merges
            // with the last even if they are apart.
            if (dirty.Count < MaxDirtyAreas && !dirty[i].IntersectsWith(area))
                continue;
            area = SKRectI.Union(area, dirty[i]);
            dirty.RemoveAt(i);
            // The grown area may now touch areas already passed, so the search starts again.
            i = dirty.Count;
        }

        dirty.Add(area);
    }

    static void Repaint(SKCanvas target, SKRectI area)
    {
        target.Save();
        target.ClipRect(area);
        target.Clear();
        // Unchanged graphics are redrawn too, as the clear wiped their part of the area.
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(now))
        {
            if (!item.Reach.IntersectsWith(area))
                continue;
            target.Save();
            target.ClipRect(item.Reach);
            item.Placed.Graphic.Paint(target, paint, Flipped(item.Placed.Area), item.Placed);
            target.Restore();
        }

        target.Restore();
    }

    /// <summary>
    /// With a height of 720, a rectangle from y 100 to 150 gets its top at 570.
    /// </summary>
    static SKRect Flipped(Rect rect) => SKRect.Create(rect.X, Height - rect.Max.Y, rect.Width, rect.Height);

    readonly record struct Painted(PlacedGraphic Placed, int Version, SKRectI Reach);
}
