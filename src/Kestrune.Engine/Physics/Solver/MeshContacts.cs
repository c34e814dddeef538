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

    readonly ConvexShape shape;
    readonly Quaternion rotation;
    readonly Vector3 travel, turn;
    readonly Span<Vector3> corners, heldBy;
    readonly Span<Contact> contacts;
    int count;

    MeshContacts(in ConvexShape shape, Quaternion rotation, Vector3 travel, Vector3 turn, Span<Vector3> room, Span<Contact> contacts)
    {
        (this.shape, this.rotation, this.travel, this.turn) = (shape, rotation, travel, turn);
        this.contacts = contacts;
        corners = room[..shape.GetCorners(rotation, room)];
        heldBy = room.Slice(corners.Length, corners.Length);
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
            mover.Shape, pose.Rotation, travel, toMesh * owner.Spin * Time.FixedDelta, stackalloc Vector3[ConvexShape.MaxCorners * 2], contacts);
        var loose = near.Length <= 256 ? stackalloc int[near.Length] : new int[near.Length];
        for (var i = 0; i < near.Length; i++)
            loose[i] = search.HoldCorners(grid[near[i]].Shifted(-pose.Position));
        for (var i = 0; i < near.Length; i++)
        {
            if (loose[i] != 0)
                search.MeetEdges(grid[near[i]].Shifted(-pose.Position), loose[i]);
        }

        var frame = mesh.Pose with { Position = mover.Pose.Position };
        foreach (ref var contact in contacts[..search.count])
            contact = new(frame * contact.OnFirst, frame * contact.OnSecond, frame.Rotation * contact.Normal);
        return search.count;
    }

    /// <returns>A bit for each corner that reaches the triangle's plane but that the triangle does not hold.</returns>
    int HoldCorners(in Triangle triangle)
    {
        var normal = triangle.Normal;
        if (normal == Vector3.Zero)
            return 0;
        var height = -Vector3.Dot(triangle.A, normal);
        var (sinking, tipping) = (Vector3.Dot(travel, normal), Vector3.Cross(normal, turn));
        var loose = 0;
        for (var i = 0; i < corners.Length; i++)
        {
            var gap = height + Vector3.Dot(corners[i], normal) - shape.Radius;
            var closing = -sinking - Vector3.Dot(corners[i], tipping);
            if (gap > ContactPatch.Touching && gap - closing > -Plunge)
                continue;

            var point = corners[i] - normal * shape.Radius;
            var landing = gap > ContactPatch.Touching ? point + (travel + Vector3.Cross(turn, corners[i])) * (gap / closing) : point;
            if (height < 0f || gap < -Shallow || count == contacts.Length || !triangle.Covers(landing))
                loose |= 1 << i;
            else if (Vector3.Dot(heldBy[i], normal) < SamePlane)
            {
                heldBy[i] = normal;
                contacts[count++] = new(point - normal * gap, point, normal);
            }
        }

        return loose;
    }

    void MeetEdges(in Triangle triangle, int loose)
    {
        var normal = triangle.Normal;
        var height = -Vector3.Dot(triangle.A, normal);
        var (lowest, highest, allHeld) = (float.MaxValue, float.MinValue, true);
        for (var i = 0; i < corners.Length; i++)
        {
            var level = height + Vector3.Dot(corners[i], normal);
            (lowest, highest) = (MathF.Min(lowest, level - shape.Radius), MathF.Max(highest, level + shape.Radius));
            allHeld &= (loose & (1 << i)) == 0 || Vector3.Dot(heldBy[i], normal) >= SamePlane;
        }

        var pose = new Pose(Vector3.Zero, rotation);
        var ahead = height > 0f && -Vector3.Dot(travel, normal) > shape.Thickness * 0.5f ? travel : Vector3.Zero;
        if (allHeld || highest < 0f || !ConvexContacts.Meet(triangle, shape, pose, ahead, out var deepest, out var advance))
            return;

        // A shape that only grazes the plane is sliding over a seam; one that has sunk through a floor is brought back up.
        var facing = Vector3.Dot(deepest.Normal, normal);
        lowest += Vector3.Dot(advance, normal);
        if ((height > 0f && lowest > -Shallow) || (facing < -0.9f && normal.Y > 0.5f))
            deepest = new(deepest.OnFirst, deepest.OnFirst + normal * lowest, normal);
        else if (facing < -0.1f)
            return;
        count += ConvexContacts.Spread(triangle, shape, pose, deepest, advance, contacts[count..]);
    }
}
