/*
 * Paints a road in layers: PaintSurfaces lays pavement, kerb and asphalt from the RoadOutline
 * paths, then the markings go on top. A bend is marked along arcs in one go; any other shape is
 * marked arm by arm, with the pen turned so that MarkArm can treat each as the south arm. Lines
 * and WheelTracks give offsets from the road's middle, shared by straights and bends so that
 * markings meet at tile edges. The crossing, bus stop and patched variants paint a finished
 * straight first and then cover parts of it.
 */
using Kestrune.Content.Roads;
using static Kestrune.Content.Ground.GroundColours;
using static Kestrune.Content.Roads.RoadPiece;

namespace Kestrune.Content.Ground;

/// <summary>Paints road pieces from their geometry. What lies beyond the pavements stays clear for the city's land to show.</summary>
static class RoadPictures
{
    const float LineWidth = 0.22f, Dash = 2.5f;

    static readonly Colour Wear = Shade(0.05f);

    public static void Paint(GroundPen pen, RoadPiece piece)
    {
        PaintSurfaces(pen, piece);
        if (piece.Shape == RoadShape.Corner)
        {
            MarkBend(pen, piece.Width);
            return;
        }

        foreach (var arm in piece.Arms)
        {
            // The angle from south to the arm's outward direction; an arm that points north is
            // turned by 180 degrees.
            using (pen.Moved(0f, 0f, Vector2.SignedAngle(-Vector2.UnitY, arm.Outward)))
                MarkArm(pen, piece, arm);
        }

        // These come after the arms, whose marks may run through the middle. The box takes its
        // half width from the first arm and its half height from the second, so the first must run
        // north-south.
        if (piece.Shape is RoadShape.Ring or RoadShape.DeadEnd)
            MarkCircle(pen, piece.Width);
        else if (piece is { Shape: RoadShape.FourWay, Width.Lanes: 2 })
            MarkBox(pen, piece.Arms[0].Width.Kerb - 1f, piece.Arms[1].Width.Kerb - 1f);
        else
            Manhole(pen, -piece.Width.Kerb + 2.4f, 2.5f);
    }

    /// <summary>A straight with a zebra crossing at its middle.</summary>
    public static void PaintCrossing(GroundPen pen, RoadPiece straight)
    {
        Paint(pen, straight);
        // Wipes out the lane lines and the manhole under the crossing. It stops 0.5 short of each
        // kerb to keep the shading there.
        pen.Box(Asphalt, 0f, 0f, 2f * straight.Width.Kerb - 1f, 10f);
        Zebra(pen, straight.Width, 0f, 4f);
    }

    /// <summary>A straight with a bus stop in the east kerb lane.</summary>
    public static void PaintBusStop(GroundPen pen, RoadPiece straight)
    {
        Paint(pen, straight);
        // The outermost lane on the positive side, moved 0.3 towards the kerb.
        var x = RoadWidth.LaneCentre(straight.Width.Lanes - 1) + 0.3f;
        pen.Box(Colour.Hex(0x9A5148), x, 0f, 3.1f, 16f);
        pen.Frame(YellowPaint, LineWidth, x, 0f, 3.1f, 16f);
        pen.Text(YellowPaint, "BUS", x, -2f, 2.4f, 2.4f);
        pen.Text(YellowPaint, "STOP", x, 2f, 2.4f, 2.4f);
    }

    /// <summary>A straight that has been dug up and patched.</summary>
    public static void PaintPatched(GroundPen pen, RoadPiece straight)
    {
        Paint(pen, straight);
        pen.Box(Shade(0.16f), 2.3f, 7f, 2.2f, 9f, 0.3f);
        pen.Box(Shade(0.12f), -2.6f, -9f, 2.6f, 3.5f, 0.3f);
        pen.Box(WhitePaint.WithAlpha(0.07f), 1.8f, -4f, 1.8f, 2.6f, 0.3f);
    }

    static void PaintSurfaces(GroundPen pen, RoadPiece piece)
    {
        using var paved = RoadOutline.Paved(piece);
        using var carriageway = RoadOutline.Carriageway(piece);
        pen.Fill(Pavement, paved);
        // An outline straddles its path, so inside this clip only the inner 0.2 of the 0.4 stroke
        // shows.
        using (pen.Within(paved))
        {
            pen.Grid(Shade(0.12f), 0.08f, 2f);
            pen.Outline(Shade(0.12f), 0.4f, paved);
        }

        // The order matters: the asphalt hides the inner half of both strokes and leaves 0.4 of
        // kerb with a shadow of 0.075 outside it.
        pen.Outline(Shade(0.2f), 0.95f, carriageway);
        pen.Outline(Kerb, 0.8f, carriageway);
        pen.Fill(Asphalt, carriageway);
        using (pen.Within(carriageway))
        {
            pen.Outline(WhitePaint.WithAlpha(0.08f), 1f, carriageway);
            pen.Outline(Shade(0.45f), 0.26f, carriageway);
        }
    }

    /// <summary>Drawn as the south arm, so an inbound driver looks north and keeps to positive x.</summary>
    static void MarkArm(GroundPen pen, RoadPiece piece, RoadArm arm)
    {
        var width = arm.Width;
        // Distance from the centre at which the arm's marks begin: at the stop line, clear of the
        // turning circle, or at the very middle so that opposite arms join.
        var start = arm.Stops ? arm.StopLine : piece.Shape == RoadShape.DeadEnd ? width.CircleKerb + 1f : 0f;
        foreach (var offset in WheelTracks(width))
            pen.Line(Wear, 0.8f, offset, -start, offset, -HalfTile);
        // Dashes are laid from the tile's edge inwards, 2.5 long on a pitch of 5, and one that
        // would reach past start is left out.
        foreach (var (offset, colour, dashed) in Lines(width))
        {
            // Where traffic stops, the dashed lines on the inbound side and at the centre become
            // unbroken. They still end 1.25 short of the edge, where the next tile's rhythm begins
            // with its own half gap.
            if (!dashed || (arm.Stops && offset >= 0f))
            {
                pen.Line(colour, LineWidth, offset, -start, offset, dashed ? Dash / 2f - HalfTile : -HalfTile);
                continue;
            }

            // Half a gap at the edge, so the rhythm carries into the next tile.
            for (var end = HalfTile - Dash / 2f; end - Dash >= start; end -= 2f * Dash)
                pen.Line(colour, LineWidth, offset, -end, offset, Dash - end);
        }

        Drain(pen, width.Kerb - 0.4f, -17f);
        if (!arm.Stops)
            return;

        // Covers the inbound half only, from the middle of the road to the kerb.
        pen.Line(WhitePaint, 0.5f, 0f, -arm.StopLine, width.Kerb - 0.3f, -arm.StopLine);
        Zebra(pen, width, -(arm.CrossingStart + arm.CrossingEnd) / 2f, arm.CrossingEnd - arm.CrossingStart);
        // The word is centred 2.2 before the line, so a driver meets it first. Other kinds of
        // control get the line and zebra alone.
        if (piece.Control == JunctionControl.StopSign)
            pen.Text(WhitePaint, "STOP", RoadWidth.LaneCentre(0) + 0.2f, -arm.StopLine - 2.2f, 3.2f, 2.2f);
    }

    static void MarkBend(GroundPen pen, RoadWidth width)
    {
        foreach (var offset in WheelTracks(width))
            pen.Arc(Wear, 0.8f, BendCentre, HalfTile + offset, 180f, 90f);
        // An offset from the road's middle becomes a radius here. DashedArc always paints white,
        // so a dashed line of another colour in Lines would lose it on bends.
        foreach (var (offset, colour, dashed) in Lines(width))
        {
            if (dashed)
                DashedArc(pen, BendCentre, HalfTile + offset, 180f, 90f);
            else
                pen.Arc(colour, LineWidth, BendCentre, HalfTile + offset, 180f, 90f);
        }
    }

    static void MarkCircle(GroundPen pen, RoadWidth width)
    {
        // Draws the borders between lanes, one fewer than the lanes; a single lane gets none.
        for (var lane = 1; lane < width.Lanes; lane++)
            DashedArc(pen, default, RoadWidth.CircleLane(lane) - RoadWidth.LaneWidth / 2f, 0f, 360f);
        pen.Disc(Shade(0.45f), 0f, 0f, RoadWidth.IslandRadius + 0.13f);
        pen.Disc(Kerb, 0f, 0f, RoadWidth.IslandRadius);
        pen.Disc(Lawn, 0f, 0f, RoadWidth.IslandRadius - 0.4f);
        ParkPictures.FlowerRing(pen, 3f, 1.4f);
    }

    /// <summary>The yellow hatching that keeps a big junction clear.</summary>
    static void MarkBox(GroundPen pen, float halfWidth, float halfHeight)
    {
        var paint = Colour.Blend(Asphalt, YellowPaint, 0.7f);
        pen.Frame(paint, LineWidth, 0f, 0f, 2f * halfWidth, 2f * halfHeight);
        for (var shift = -15f; shift <= 15f; shift += 3.75f)
        {
            // Trims the diagonal y = x - shift to the box. With both halves 6, shift 3.75 runs
            // from (-2.25, -6) to (6, 2.25), while shift 15 gives 9 to 6 and is skipped. The
            // second line is its mirror image.
            float from = MathF.Max(-halfWidth, shift - halfHeight), to = MathF.Min(halfWidth, shift + halfHeight);
            if (from >= to)
                continue;
            pen.Line(paint, 0.14f, from, from - shift, to, to - shift);
            pen.Line(paint, 0.14f, from, shift - from, to, shift - to);
        }
    }

    /// <summary>
    /// Lanes are counted per direction, and any count but 1 gets the layout for two. The yellow
    /// pair is offset by one line width each way, which leaves a gap of that same width between
    /// them.
    /// </summary>
    static (float Offset, Colour Colour, bool Dashed)[] Lines(RoadWidth width) => width.Lanes == 1
        ? [(0f, WhitePaint, true)]
        :
        [
            (-LineWidth, YellowPaint, false), (LineWidth, YellowPaint, false),
            (-RoadWidth.LaneWidth, WhitePaint, true), (RoadWidth.LaneWidth, WhitePaint, true),
        ];

    /// <summary>
    /// Two lanes give the indices -2 to 1, the negative ones being the oncoming side; each lane has
    /// two tracks 1.6 apart.
    /// </summary>
    static IEnumerable<float> WheelTracks(RoadWidth width) =>
        from lane in Enumerable.Range(-width.Lanes, 2 * width.Lanes)
        from wheel in (float[])[-0.8f, 0.8f]
        select RoadWidth.LaneCentre(lane) + wheel;

    static void DashedArc(GroundPen pen, Vector2 centre, float radius, float from, float sweep)
    {
        // Rounds to a whole number of dashes so that the pattern fits the sweep: radius 20 over 90
        // degrees is 31.4 long and gets 6. Each dash takes the middle half of its 15 degrees, so
        // both ends have a quarter-step gap, as straights do. A count of zero draws nothing.
        var dashes = Scalar.RoundToInt(radius * sweep * Scalar.DegToRad / (2f * Dash));
        for (var dash = 0; dash < dashes; dash++)
            pen.Arc(WhitePaint, LineWidth, centre, radius, from + sweep * (dash + 0.25f) / dashes, sweep / dashes / 2f);
    }

    static void Zebra(GroundPen pen, RoadWidth width, float y, float length)
    {
        // Stripes stand 1.2 apart, counted outwards from the middle, and those centred within 0.5
        // of the kerb are dropped. A kerb at 7 gives stripes out to 6 on each side, eleven in all.
        var stripes = (int)(width.Kerb / 1.2f);
        for (var stripe = -stripes; stripe <= stripes; stripe++)
        {
            if (MathF.Abs(stripe * 1.2f) < width.Kerb - 0.5f)
                pen.Box(WhitePaint, stripe * 1.2f, y, 0.65f, length);
        }
    }

    static void Manhole(GroundPen pen, float x, float y)
    {
        pen.Disc(Iron, x, y, 0.55f);
        pen.Ring(Tarmac, 0.08f, x, y, 0.4f);
    }

    static void Drain(GroundPen pen, float x, float y)
    {
        pen.Box(Iron.Shaded(0.6f), x, y, 0.55f, 0.95f);
        for (var bar = -1; bar <= 1; bar++)
            pen.Box(Tarmac, x, y + bar * 0.25f, 0.4f, 0.09f);
    }
}
