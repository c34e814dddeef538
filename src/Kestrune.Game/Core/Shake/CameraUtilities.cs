namespace Kestrune.Core.Shake;

/// <summary>Vector arithmetic for camera effects.</summary>
public static class CameraUtilities
{
    public static Vector3 MultiplyVectors(Vector3 a, Vector3 b) => a * b;

    /// <summary>One frame of smoothing for three angles, each the shorter way round.</summary>
    public static Vector3 SmoothDampEuler(Vector3 current, Vector3 target, Vector3 velocity, float smoothTime) => new(
        Scalar.SmoothDampAngle(current.X, target.X, ref velocity.X, smoothTime, Time.Delta),
        Scalar.SmoothDampAngle(current.Y, target.Y, ref velocity.Y, smoothTime, Time.Delta),
        Scalar.SmoothDampAngle(current.Z, target.Z, ref velocity.Z, smoothTime, Time.Delta));
}
