/*
 * Builds ribbons as runs of quads that share their edges. Each Add refills the one static joint
 * list, then AddJoints walks it and puts a quad between every joint and the one it is joined to.
 * Because that list is shared, calls must not overlap.
 */
namespace Kestrune.Engine.Particles.Drawing;

/// <summary>Turns trails and lines into quads.</summary>
static class RibbonGeometry
{
    /// <summary>Marks on the ground go under everything that floats above them.</summary>
    const float BehindAll = float.MaxValue;

    static readonly List<Joint> joints = [];

    public static void Add(TrailRenderer trail, in EffectView view, QuadList quads)
    {
        joints.Clear();
        for (var i = 0; i < trail.Points.Count; i++)
        {
            var point = trail.Points[i];
            // Along is age over lifetime, clamped to 1. The first point is never joined, so
            // AddJoints can safely read the joint before a joined one.
            joints.Add(new(point.Position, Scalar.Clamp01((Time.Elapsed - point.Time) / trail.Lifetime), point.Joined && i > 0));
        }

        AddJoints(trail.Style, trail.Style.Width, trail.Style.Colour, view, quads);
    }

    public static void Add(LineRenderer line, in EffectView view, QuadList quads)
    {
        joints.Clear();
        for (var i = 0; i < line.Points.Count; i++)
        {
            var position = line.LocalSpace ? line.Transform.TransformPoint(line.Points[i]) : line.Points[i];
            joints.Add(new(position, i / (line.Points.Count - 1f), i > 0));
        }

        AddJoints(line.Style, line.Width, line.Colour, view, quads);
    }

    static void AddJoints(RibbonStyle style, float width, Colour colour, in EffectView view, QuadList quads)
    {
        var middle = SpriteAtlas.CentreOf(style.Sprite);
        var sideways = new Vector2(SpriteAtlas.Reach, 0f);
        EffectVertex lastLeft = default, lastRight = default;
        for (var i = 0; i < joints.Count; i++)
        {
            var (position, along, joined) = joints[i];
            var before = joined ? joints[i - 1].Position : position;
            // A neighbour across a break is ignored, so the edge there follows only its own piece.
            var after = i + 1 < joints.Count && joints[i + 1].Joined ? joints[i + 1].Position : position;
            var depth = view.DepthOf(position);
            // At least 1.4 pixels wide in all, so that a distant ribbon doesn't break up.
            var halfWidth = MathF.Max(width * (style.WidthAlong?.Evaluate(along) ?? 1f) / 2f, view.PixelAt(depth) * 0.7f);
            // Square to the path through both neighbours, and level or turned to the eye; a joint
            // with no neighbours gets zero width.
            var side = Vector3.Cross(after - before, style.Flat ? Vector3.Up : position - view.Eye).Normalised * halfWidth;

            var tint = style.ColourAlong is { } gradient ? colour * gradient.Evaluate(along) : colour;
            var light = view.Light(tint, style.Glow, style.Additive, depth).At(0.8f);
            var left = new EffectVertex(position - side, middle - sideways, light, tint.A * (1f - style.Additive));
            var right = left with { Position = position + side, Uv = middle + sideways };
            if (joined)
            {
                // The corners run round the quad; another order would twist it. Sorting uses the
                // depth of the segment's midpoint.
                var corners = quads.Add(style.Flat ? BehindAll : view.DepthOf((before + position) / 2f));
                (corners[0], corners[1], corners[2], corners[3]) = (lastLeft, left, right, lastRight);
            }

            (lastLeft, lastRight) = (left, right);
        }
    }

    readonly record struct Joint(Vector3 Position, float Along, bool Joined);
}
