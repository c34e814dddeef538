using Kestrune.Engine.Physics.Geometry;

namespace Kestrune.Engine.Physics;

/// <summary>A sphere, which grows with the largest part of its object's scale.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Centre { get; set => Change(ref field, value); }

    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    internal override Pose? Describe(Vector3 scale, bool mayBeConcave)
    {
        var size = Vector3.Abs(scale);
        Proxy.Shape = ConvexShape.Sphere(Radius * MathF.Max(size.X, MathF.Max(size.Y, size.Z)));
        return new(Centre * scale, Quaternion.Identity);
    }
}
