namespace Kestrune.Engine.Physics.Geometry;

/// <summary>A ray made ready for testing against many aligned boxes.</summary>
readonly struct Slabs(Vector3 origin, Vector3 direction)
{
    // A tiny slope in place of none keeps the arithmetic clear of 0 × infinity.
    readonly Vector3 inverse = Vector3.One / Vector3.CopySign(Vector3.Max(Vector3.Abs(direction), new(1e-20f)), direction);

    /// <summary>The distance at which the ray comes between the box's two faces, for each axis.</summary>
    public Vector3 Entries(in Bounds box) => Vector3.MinNative((box.Min - origin) * inverse, (box.Max - origin) * inverse);

    public bool Crosses(in Bounds box, float length, out float enter, out float leave)
    {
        var (low, high) = ((box.Min - origin) * inverse, (box.Max - origin) * inverse);
        var (near, far) = (Vector3.MinNative(low, high), Vector3.MaxNative(low, high));
        enter = float.MaxNative(float.MaxNative(near.X, near.Y), float.MaxNative(near.Z, 0f));
        leave = float.MinNative(float.MinNative(far.X, far.Y), float.MinNative(far.Z, length));
        return enter <= leave;
    }
}
