/*
 * Turns the size into scaled half extents on the proxy, and returns the scaled centre as an
 * unrotated offset that Rebuild sets against the object's pose.
 */
using Kestrune.Engine.Physics.Geometry;

namespace Kestrune.Engine.Physics;

/// <summary>A box in its object's frame.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Centre { get; set => Change(ref field, value); }

    public Vector3 Size { get; set => Change(ref field, value); } = Vector3.One;

    internal override Pose? Describe(Vector3 scale, bool mayBeConcave)
    {
        Proxy.Shape = ConvexShape.Box(Size * scale * 0.5f);
        return new(Centre * scale, Quaternion.Identity);
    }
}
