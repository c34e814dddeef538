using System.Runtime.CompilerServices;
using Kestrune.Engine.Physics.Geometry;

namespace Kestrune.Engine.Physics.Solver;

/// <summary>
/// Finds where a moving convex shape touches a static mesh. Corners over faces settle nearly every case cheaply, cannot catch on the
/// seams between triangles, and are seen a step ahead; the general test is left for edges and deep overlaps.
/// </summary>
ref struct MeshContacts
{
    public const int Capacity = 48;

    /// <summary>A corner deeper than this behind a face may really have come in through another.</summary>
    const float Shallow = 0.06f;

    /// <summary>A corner is stopped ahead of time only if it would otherwise end up this deep.</summary>
    const float Plunge = 0.03f;

    const float SamePlane = 0.995f;

    [ThreadStatic]
    static Leftover[]? spill;

    readonly ConvexShape shape;
    readonly Quaternion rotation;
    readonly Vector3 travel, turn;
    readonly Span<Vector3> corners, heldBy, landings;
    readonly Span<Contact> contacts;
    Vector3 planeNormal;
    float planeHeight;
    int count, reaching;

    MeshContacts(in ConvexShape shape, Quaternion rotation, Vector3 travel, Vector3 turn, Span<Vector3> room, Span<Contact> contacts)
    {
        (this.shape, this.rotation, this.travel, this.turn) = (shape, rotation, travel, turn);
        this.contacts = contacts;
        corners = room[..shape.GetCorners(rotation, room)];
        heldBy = room.Slice(corners.Length, corners.Length);
        landings = room.Slice(corners.Length * 2, corners.Length);
        heldBy.Clear();
    }

    /// <returns>How many contacts were written, in the world's frame.</returns>
    [SkipLocalsInit]
    public static int Find(ColliderProxy mesh, ColliderProxy mover, Span<Contact> contacts)
    {
        var (grid, owner, toMesh) = (mesh.Grid!.Value, mover.Owner!, mesh.Pose.Rotation.Inverted);
        var pose = mesh.Pose.ToLocal(mover.Pose);
        var travel = toMesh * owner.VelocityAt(mover.Pose.Position) * Time.FixedDelta;
        var bounds = mover.Shape.BoundsAt(pose);
        var near = grid.Near(bounds.Including(new Bounds(bounds.Min + travel, bounds.Max + travel)).Grown(ContactPatch.Touching));
        if (near.IsEmpty)
            return 0;

        // Everything is measured from the shape's centre, where floats are at their finest.
        var search = new MeshContacts(
            mover.Shape, pose.Rotation, travel, toMesh * owner.Spin * Time.FixedDelta, stackalloc Vector3[ConvexShape.MaxCorners * 3], contacts);
        var leftovers = near.Length <= 256 ? stackalloc Leftover[near.Length] : spill.AsSpan();
        if (leftovers.Length < near.Length)
            leftovers = spill = new Leftover[near.Length * 2];
        for (var i = 0; i < near.Length; i++)
            leftovers[i] = search.HoldCorners(grid.SeenFrom(pose.Position, near[i]));
        for (var i = 0; i < near.Length; i++)
        {
            if (search.Unheld(leftovers[i].Corners, leftovers[i].Normal) != 0)
                search.MeetEdges(grid.SeenFrom(pose.Position, near[i]));
        }

        var frame = mesh.Pose with { Position = mover.Pose.Position };
        foreach (ref var contact in contacts[..search.count])
            contact = new(frame * contact.OnFirst, frame * contact.OnSecond, frame.Rotation * contact.Normal);
        return search.count;
    }

    /// <summary>Makes a contact for each corner that comes down on the triangle.</summary>
    Leftover HoldCorners(in Triangle triangle)
    {
        var normal = triangle.Normal;
        if (normal == Vector3.Zero)
            return default;
        var height = -Vector3.Dot(triangle.A, normal);
        if (normal != planeNormal || MathF.Abs(height - planeHeight) > 1e-4f)
            TakePlane(normal, height);

        for (var left = height < 0f ? 0 : reaching; left != 0 && count < contacts.Length; left &= left - 1)
        {
            var i = BitOperations.TrailingZeroCount(left);
            var gap = height + Vector3.Dot(corners[i], normal) - shape.Radius;
            if (gap < -Shallow || !triangle.Covers(landings[i]))
                continue;
            var point = corners[i] - normal * shape.Radius;
            contacts[count++] = new(point - normal * gap, point, normal);
            heldBy[i] = normal;
            reaching &= ~(1 << i);
        }

        return new(normal, reaching);
    }

    /// <summary>Works out which corners reach a plane, and where. Neighbouring triangles mostly share one.</summary>
    void TakePlane(Vector3 normal, float height)
    {
        (planeNormal, planeHeight, reaching) = (normal, height, 0);
        var (sinking, tipping) = (Vector3.Dot(travel, normal), Vector3.Cross(normal, turn));
        for (var i = 0; i < corners.Length; i++)
        {
            var gap = height + Vector3.Dot(corners[i], normal) - shape.Radius;
            var closing = -sinking - Vector3.Dot(corners[i], tipping);
            if (gap > ContactPatch.Touching && gap - closing > -Plunge)
                continue;
            reaching |= 1 << i;
            landings[i] = gap > ContactPatch.Touching ? corners[i] + (travel + Vector3.Cross(turn, corners[i])) * (gap / closing) : corners[i];
        }

        reaching = Unheld(reaching, normal);
    }

    /// <summary>Those of the corners that no triangle facing this way holds yet.</summary>
    readonly int Unheld(int cornerBits, Vector3 normal)
    {
        for (var left = cornerBits; left != 0; left &= left - 1)
        {
            if (BitOperations.TrailingZeroCount(left) is var i && Vector3.Dot(heldBy[i], normal) >= SamePlane)
                cornerBits &= ~(1 << i);
        }

        return cornerBits;
    }

    void MeetEdges(in Triangle triangle)
    {
        var normal = triangle.Normal;
        var height = -Vector3.Dot(triangle.A, normal);
        var (lowest, highest) = (float.MaxValue, float.MinValue);
        foreach (var corner in corners)
        {
            var level = height + Vector3.Dot(corner, normal);
            (lowest, highest) = (MathF.Min(lowest, level - shape.Radius), MathF.Max(highest, level + shape.Radius));
        }

        var pose = new Pose(Vector3.Zero, rotation);
        var ahead = height > 0f && -Vector3.Dot(travel, normal) > shape.Thickness * 0.5f ? travel : Vector3.Zero;
        if (highest < 0f || !ConvexContacts.Meet(triangle, shape, pose, ahead, out var deepest, out var advance))
            return;

        // A shape that only grazes the plane is sliding over a seam; one that has sunk through a floor is brought back up.
        var facing = Vector3.Dot(deepest.Normal, normal);
        lowest += Vector3.Dot(advance, normal);
        var sunk = normal.Y > 0.5f && (facing < -0.9f || (height < 0f && triangle.Covers(Vector3.Zero)));
        if (sunk || (height > 0f && lowest > -Shallow))
            deepest = new(deepest.OnFirst, deepest.OnFirst + normal * lowest, normal);
        else if (facing < -0.1f)
            return;
        count += ConvexContacts.Spread(triangle, shape, pose, deepest, advance, contacts[count..]);
    }

    /// <summary>A bit for each corner that reaches a triangle's plane but was not held when the triangle had been tried.</summary>
    readonly record struct Leftover(Vector3 Normal, int Corners);
}
