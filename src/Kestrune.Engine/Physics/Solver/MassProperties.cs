/*
 * Goes over the solid colliders twice, first for the total volume and the centre, then for the
 * inertia about that centre, each collider weighted by its share of the volume.
 */
using Jitter2.LinearMath;

namespace Kestrune.Engine.Physics.Solver;

/// <summary>Where a body's mass lies, taking its solid colliders as boxes and balls of one density.</summary>
readonly record struct MassProperties(Vector3 Centre, JSymmetricMatrix InertiaPerKilogram)
{
    /// <summary>Keeps a needle or a speck from spinning wildly at the lightest touch.</summary>
    const float LeastInertia = 0.002f;

    public static MassProperties Of(List<ColliderProxy> colliders)
    {
        var (total, moment) = (0f, Vector3.Zero);
        foreach (var collider in colliders)
        {
            total += VolumeOf(collider);
            moment += collider.LocalPose.Position * VolumeOf(collider);
        }

        // Triggers have no volume, so a body with nothing else stops here, before the divisions by
        // total.
        if (total <= 0f)
            return new(Vector3.Zero, JSymmetricMatrix.Identity);

        var centre = moment / total;
        var inertia = JSymmetricMatrix.Identity * LeastInertia;
        foreach (var collider in colliders)
        {
            var square = collider.Shape.Extents * collider.Shape.Extents;
            // Extents act as half sizes: with all three at 1, a ball gets 2 * 0.2 = 0.4 about each
            // axis and a box 2 / 3.
            var own = (new Vector3(square.X + square.Y + square.Z) - square) * (collider.Shape.Core == Vector3.Zero ? 0.2f : 1f / 3f);
            var turned = JSymmetricMatrix.Transform(JSymmetricMatrix.CreateScale(own), JMatrix.CreateFromQuaternion(collider.LocalPose.Rotation));
            var arm = collider.LocalPose.Position - centre;
            // The arm terms are the parallel axis theorem, moving each inertia from the collider's
            // own centre to the body's.
            inertia += (turned + JSymmetricMatrix.Identity * arm.LengthSquared() - JSymmetricMatrix.Outer(arm)) * (VolumeOf(collider) / total);
        }

        return new(centre, inertia);
    }

    static float VolumeOf(ColliderProxy collider) =>
        collider.IsTrigger ? 0f : collider.Shape.Extents.X * collider.Shape.Extents.Y * collider.Shape.Extents.Z;
}
