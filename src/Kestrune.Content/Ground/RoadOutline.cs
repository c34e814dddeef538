/*
 * Turns a road piece into closed paths, which RoadPictures fills, outlines and clips with. Widened
 * makes the basic shape for a given margin, and Carriageway then rounds the kerbs of junctions and
 * dead ends. Every step goes through Join or Cut, which consume the paths passed to them, so a
 * path must not be used again afterwards. The caller owns the path it receives and must dispose of
 * it.
 */
using Kestrune.Content.Roads;
using SkiaSharp;

namespace Kestrune.Content.Ground;

/// <summary>The shapes that a road piece covers. They run on past the tile, so that no kerb is drawn across its edge.</summary>
static class RoadOutline
{
    const float Beyond = RoadPiece.HalfTile + 2f;

    public static SKPath Carriageway(RoadPiece piece)
    {
        var shape = Widened(piece, 0f);
        if (piece.Shape == RoadShape.DeadEnd)
            return WithFlaredNeck(shape, piece.Width);
        if (!piece.IsJunction)
            return shape;

        foreach (var arm in piece.Arms)
        {
            // Pairs each arm with the one on its inbound right, so each corner is rounded once. A
            // side without an arm, as in a T-junction, has no corner to round.
            if (piece.Arms.FirstOrDefault(other => other.Outward == arm.InboundRight) is not { } right)
                continue;
            var centre = arm.Point(arm.TurnStart, right.TurnStart);
            // Fills the square from the tile's middle to the curve's centre, then cuts a disc out
            // of it; what remains beyond the two straight kerbs is the rounded corner.
            shape = Join(shape, Cut(Polygon(default, centre with { X = 0f }, centre, centre with { Y = 0f }), Disc(centre, RoadPiece.KerbRadius)));
        }

        return shape;
    }

    /// <summary>The carriageway and its pavements.</summary>
    public static SKPath Paved(RoadPiece piece) => Widened(piece, RoadWidth.PavementWidth);

    static SKPath Widened(RoadPiece piece, float margin)
    {
        if (piece.Shape == RoadShape.Corner)
        {
            var half = piece.Width.Kerb + margin;
            // A whole ring about the bend's centre, of which the tile shows a part; this carries
            // the kerbs past both edges.
            return Cut(Disc(RoadPiece.BendCentre, RoadPiece.HalfTile + half), Disc(RoadPiece.BendCentre, RoadPiece.HalfTile - half));
        }

        var shape = piece.Shape is RoadShape.Ring or RoadShape.DeadEnd ? Disc(default, piece.Width.CircleKerb + margin) : new SKPath();
        foreach (var arm in piece.Arms)
        {
            var half = arm.Width.Kerb + margin;
            // Each arm starts one unit behind the centre, so that opposite arms overlap and their
            // union has no seam.
            shape = Join(shape, Polygon(arm.Point(-1f, -half), arm.Point(-1f, half), arm.Point(Beyond, half), arm.Point(Beyond, -half)));
        }

        return shape;
    }

    /// <summary>Rounds the kerb where the road meets its turning circle.</summary>
    static SKPath WithFlaredNeck(SKPath shape, RoadWidth width)
    {
        // Finds circles that touch both the straight kerb and the turning circle, by Pythagoras:
        // with across 6 and reach 10 their centres lie 8 up. The arm must point north, and
        // CircleKerb must not be less than Kerb, or the root is not a number.
        float across = width.Kerb + RoadPiece.KerbRadius, reach = width.CircleKerb + RoadPiece.KerbRadius;
        var right = new Vector2(across, MathF.Sqrt(reach * reach - across * across));
        var left = right with { X = -across };
        return Join(shape, Cut(Cut(Polygon(default, left, right), Disc(left, RoadPiece.KerbRadius)), Disc(right, RoadPiece.KerbRadius)));
    }

    static SKPath Disc(Vector2 centre, float radius)
    {
        using var path = new SKPathBuilder();
        path.AddCircle(centre.X, centre.Y, radius);
        return path.Detach();
    }

    static SKPath Polygon(params Vector2[] corners)
    {
        using var path = new SKPathBuilder();
        path.AddPoly([.. corners.Select(corner => new SKPoint(corner.X, corner.Y))], close: true);
        return path.Detach();
    }

    static SKPath Join(SKPath a, SKPath b) => Combine(a, b, SKPathOp.Union);

    static SKPath Cut(SKPath a, SKPath b) => Combine(a, b, SKPathOp.Difference);

    static SKPath Combine(SKPath a, SKPath b, SKPathOp operation)
    {
        // Both inputs are disposed of once the result has been made, which keeps chains of Join
        // and Cut from leaking native paths.
        using (a)
        using (b)
            return a.Op(b, operation);
    }
}
