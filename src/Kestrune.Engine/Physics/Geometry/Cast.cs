/*
 * Finds where a ray or a moving convex shape first meets one collider. Hits takes the cast into
 * the target's frame, tries its convex shape or walks the triangles of its grid, and takes the
 * best meeting back to the world. Candidates compete through one Meeting that starts at the full
 * length and only shrinks, so an early find rules out what lies further. A cast of no length
 * becomes an overlap test.
 */
using Jitter2.Collision;
using Kestrune.Engine.Physics.Solver;

namespace Kestrune.Engine.Physics.Geometry;

/// <summary>A ray or a convex shape on its way along a line.</summary>
readonly struct Cast
{
    const float Longest = 1e6f, Slack = 0.001f;

    readonly Volume volume;
    readonly bool isRay;

    public Cast(Vector3 origin, Vector3 direction, float length)
        : this(new Volume(default, new(origin, Quaternion.Identity)), direction, length) => isRay = true;

    public Cast(in Volume volume, Vector3 direction, float length)
    {
        this.volume = volume;
        Direction = direction.Normalised;
        // An endless cast is cut to 1e6, and one without a direction gets length 0, which Hits
        // treats as standing still.
        Length = Direction == Vector3.Zero ? 0f : MathF.Min(length, Longest);
    }

    public Vector3 Origin => volume.Pose.Position;

    public Vector3 Direction { get; }

    public float Length { get; }

    /// <summary>How far the shape reaches from the line along each world axis.</summary>
    public Vector3 Reach => ReachAt(volume.Pose.Rotation);

    public bool IsFinite => volume.IsFinite && Direction.HasFiniteParts && Length >= 0f;

    public bool Hits(ColliderProxy target, out RaycastHit hit)
    {
        hit = default;
        if (Length == 0f)
        {
            // A shape that stands still reports an overlap at its own origin with distance 0; a
            // ray of no length hits nothing.
            if (!isRay && volume.Overlaps(target))
                hit = new(target.Collider, Origin, -Direction, 0f);
            return hit.Collider is not null;
        }

        // Poses only turn and shift, so distances measured in the target's frame hold in the world
        // too.
        var start = target.Pose.ToLocal(volume.Pose);
        var direction = target.Pose.Rotation.Inverted * Direction;
        var best = new Meeting(Length, default, default);
        var found = target.Grid is { } grid ? HitsMesh(grid, start, direction, ref best) : HitsConvex(target.Shape, start, direction, ref best);
        if (found)
            hit = new(target.Collider, target.Pose * best.Point, target.Pose.Rotation * best.Normal, best.Distance);
        return found;
    }

    Vector3 ReachAt(Quaternion rotation) => new Vector3(Slack) + (isRay ? default : volume.Shape.BoundsAt(new(default, rotation)).Max);

    bool HitsConvex(in ConvexShape shape, in Pose start, Vector3 direction, ref Meeting best)
    {
        if (!isRay)
            return Sweeps(shape, start, direction, ref best);
        return shape.Raycast(start.Position, direction, out var distance, out var normal)
            && best.Improve(new(distance, start.Position + direction * distance, normal));
    }

    bool HitsMesh(in ScaledGrid grid, in Pose start, Vector3 direction, ref Meeting best)
    {
        var reach = ReachAt(start.Rotation);
        var bounds = grid.Bounds;
        if (!new Slabs(start.Position, direction).Crosses(new(bounds.Min - reach, bounds.Max + reach), Length, out var from, out var end))
            return false;

        var found = false;
        // A long cast crosses the grid in stretches, which keeps each box looked up small. A
        // stretch is at least a ten-thousandth of the end distance, so 100 for an end at 1e6,
        // which bounds the number of rounds.
        var stride = MathF.Max(MathF.Max(grid.Stride, reach.Length()), end * 1e-4f);
        do
        {
            var (near, far) = (start.Position + direction * from, start.Position + direction * MathF.Min(from + stride, end));
            foreach (var index in grid.Near(new(Vector3.MinNative(near, far) - reach, Vector3.MaxNative(near, far) + reach)))
            {
                var triangle = grid[index];
                if (!isRay)
                    found |= Vector3.Dot(triangle.Normal, direction) < 0f && Sweeps(triangle, start, direction, ref best);
                else if (triangle.Raycast(start.Position, direction, out var distance))
                    found |= best.Improve(new(distance, start.Position + direction * distance, triangle.Normal));
            }

            from += stride;
        }
        while (from < MathF.Min(end, best.Distance));
        return found;
    }

    bool Sweeps<T>(in T target, in Pose start, Vector3 direction, ref Meeting best) where T : ISupportMappable
    {
        // Starting just short of the target keeps the iteration accurate for a sweep from far away.
        target.SupportMap(-direction, out var nearest);
        // With the target's nearest point 50 ahead and extents of length 1, the sweep starts 48.9
        // along, and that is added back to its distance. A start already past the best meeting
        // cannot win, and a sweep distance of 0 counts as no hit.
        var skipped = MathF.Max(Vector3.Dot((Vector3)nearest - start.Position, direction) - volume.Shape.Extents.Length() - 0.1f, 0f);
        return skipped <= best.Distance
            && NarrowPhase.Sweep(
                target, volume.Shape, start.Rotation, start.Position + direction * skipped, direction,
                out var point, out _, out var normal, out var distance)
            && distance > 0f
            && best.Improve(new(skipped + distance, point, normal));
    }

    record struct Meeting(float Distance, Vector3 Point, Vector3 Normal)
    {
        public bool Improve(Meeting other)
        {
            // Equal counts as nearer, so a hit exactly at the full length is kept.
            var nearer = other.Distance <= Distance;
            if (nearer)
                this = other;
            return nearer;
        }
    }
}
