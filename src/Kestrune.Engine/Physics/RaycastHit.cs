namespace Kestrune.Engine.Physics;

/// <summary>Where a ray or a swept shape met a collider. The default value is no hit, and has no collider.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Body? Body => Collider?.Body;

    /// <summary>That of the body that was hit, or of the collider when it is static.</summary>
    public Transform Transform => Body?.Transform ?? Collider.Transform;
}
