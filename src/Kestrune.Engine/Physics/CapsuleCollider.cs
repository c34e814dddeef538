using Kestrune.Engine.Physics.Geometry;

namespace Kestrune.Engine.Physics;

/// <summary>A cylinder with round ends, along one of its object's axes.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 Centre { get; set => Change(ref field, value); }

    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; set => Change(ref field, value); } = 2f;

    public CapsuleAxis Axis { get; set => Change(ref field, value); } = CapsuleAxis.Y;

    internal override Pose? Describe(Vector3 scale, bool mayBeConcave)
    {
        var (size, along) = (Vector3.Abs(scale), (int)Axis);
        var radius = Radius * MathF.Max(size[(along + 1) % 3], size[(along + 2) % 3]);
        var tip = Vector3.Zero;
        tip[along] = MathF.Max(Height * size[along] * 0.5f - radius, 0f);
        Proxy.Shape = ConvexShape.Capsule(tip, radius);
        return new(Centre * scale, Quaternion.Identity);
    }
}

/// <summary>The local axis that a capsule lies along.</summary>
public enum CapsuleAxis
{
    X,
    Y,
    Z,
}
