using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.LinearMath;
using Kestrune.Engine.Physics.Geometry;

namespace Kestrune.Engine.Physics.Solver;

/// <summary>Finds where two convex things touch, in the frame of the first.</summary>
static class ConvexContacts
{
    /// <summary>How far past the first touch a swept shape is put, so that its whole face is found.</summary>
    const float Bite = 0.01f;

    /// <summary>A sweep starts this far back, since it learns nothing about a surface that it starts on.</summary>
    const float RunUp = 0.05f;

    /// <summary>Finds the first touch along the second's travel, or the deepest point if the two overlap already.</summary>
    /// <param name="first">The thing at rest.</param>
    /// <param name="second">The thing that moves.</param>
    /// <param name="pose">Where the second is.</param>
    /// <param name="travel">The way that the second goes in this step; zero to look only at the present.</param>
    /// <param name="deepest">The point, with the second moved on by <paramref name="advance"/>.</param>
    /// <param name="advance">How far the second had to go.</param>
    public static bool Meet<T>(in T first, in ConvexShape second, in Pose pose, Vector3 travel, out Contact deepest, out Vector3 advance)
        where T : ISupportMappable
    {
        var runUp = travel.Normalised * RunUp;
        if (runUp != Vector3.Zero)
        {
            var way = travel + runUp;
            if (!NarrowPhase.Sweep(first, second, pose.Rotation, pose.Position - runUp, way, out var point, out _, out var normal, out var share)
                || share > 1f)
            {
                (deepest, advance) = (default, default);
                return false;
            }

            if (share > 0f)
            {
                deepest = new(point, (Vector3)point - (Vector3)normal * Bite, normal);
                advance = way * share - runUp - deepest.Normal * Bite;
                return true;
            }
        }

        advance = Vector3.Zero;
        return Overlap(first, second, pose, out deepest);
    }

    /// <summary>Spreads the deepest point over the faces that meet there.</summary>
    /// <returns>How many contacts were written, four at most.</returns>
    [SkipLocalsInit]
    public static int Spread<T>(in T first, in ConvexShape second, in Pose pose, in Contact deepest, Vector3 advance, Span<Contact> contacts)
        where T : ISupportMappable
    {
        Unsafe.SkipInit(out CollisionManifold manifold);
        manifold.BuildManifold(
            first, second, JQuaternion.Identity, pose.Rotation, JVector.Zero, pose.Position + advance,
            deepest.OnFirst, deepest.OnSecond, deepest.Normal);
        var count = Math.Min(manifold.Count, Math.Min(contacts.Length, 4));
        for (var i = 0; i < count; i++)
            contacts[i] = new(manifold.ManifoldA[i], (Vector3)manifold.ManifoldB[i] - advance, deepest.Normal);
        return count;
    }

    /// <summary>Keeps the middle of the smaller shape from crossing the touching plane, as it would by pivoting on a stopped corner.</summary>
    /// <returns>How many contacts were written: none unless the middle would get that far.</returns>
    public static int HoldCore(in ConvexShape first, in ConvexShape second, in Pose pose, in Contact deepest, Vector3 travel, Span<Contact> contacts)
    {
        var normal = deepest.Normal;
        if (second.Extents.LengthSquared() <= first.Extents.LengthSquared())
        {
            var core = pose.Position - normal * second.Thickness;
            contacts[0] = new(core - normal * Vector3.Dot(core - deepest.OnFirst, normal), core, normal);
        }
        else
        {
            var core = normal * first.Thickness;
            second.SupportMap(pose.Rotation.Inverted * -normal, out var face);
            contacts[0] = new(core, core + normal * Vector3.Dot(pose * (Vector3)face - core, normal), normal);
        }

        var approach = -Vector3.Dot(travel, normal);
        return approach > MathF.Abs(contacts[0].Gap) ? 1 : 0;
    }

    static bool Overlap<T>(in T first, in ConvexShape second, in Pose pose, out Contact deepest) where T : ISupportMappable
    {
        var found = NarrowPhase.MprEpa(first, second, pose.Rotation, pose.Position, out var onFirst, out var onSecond, out var normal, out _);
        deepest = new(onFirst, onSecond, normal);
        return found && float.IsFinite(deepest.Gap) && deepest.Normal.LengthSquared() > 0.5f;
    }
}
