/*
 * Moves points and other poses between a local frame and the one around it. A point is rotated
 * first and then shifted, so in a product the right-hand pose applies first, and ToLocal undoes
 * this by subtracting the position before turning back.
 */
namespace Kestrune.Engine.Physics.Geometry;

/// <summary>A position and a rotation, without scale.</summary>
readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    public static Pose Identity => new(Vector3.Zero, Quaternion.Identity);

    public Pose Inverse => new(Rotation.Inverted * -Position, Rotation.Inverted);

    public static Pose operator *(Pose outer, Pose inner) => new(outer * inner.Position, outer.Rotation * inner.Rotation);

    public static Vector3 operator *(Pose pose, Vector3 point) => pose.Position + pose.Rotation * point;

    public Vector3 ToLocal(Vector3 point) => Rotation.Inverted * (point - Position);

    public Pose ToLocal(Pose other) => new(ToLocal(other.Position), Rotation.Inverted * other.Rotation);

    /// <summary>The aligned box around a box that is given in this frame.</summary>
    public Bounds Around(Vector3 centre, Vector3 extents)
    {
        var axes = Matrix4x4.CreateFromQuaternion(Rotation);
        // Absolute values add up each turned axis's share: half extents (1, 1, 1) turned 45° about
        // Z reach 0.71 + 0.71 = 1.41 along X.
        var reach = (Vector4.Abs(axes.X) * extents.X + Vector4.Abs(axes.Y) * extents.Y + Vector4.Abs(axes.Z) * extents.Z).AsVector3();
        var middle = this * centre;
        return new(middle - reach, middle + reach);
    }
}
