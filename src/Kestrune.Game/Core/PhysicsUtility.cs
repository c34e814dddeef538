namespace Kestrune.Core;

/// <summary>The result buffers that physics queries share. Results last only until the next query into the same buffer.</summary>
public sealed class PhysicsUtility : IOnStaticResetCallback
{
    public const int Capacity = 1000;

    public static Wait EndOfFrameWait => Wait.EndOfFrame;

    public static Collider[] Colliders { get; } = new Collider[Capacity];
    public static RaycastHit[] RaycastHits { get; } = new RaycastHit[Capacity];
    public static ContactPoint[] ContactPoint { get; } = new ContactPoint[Capacity];

    /// <summary>Whether the point is within range of the segment; never for a segment of no length.</summary>
    public static bool IsWithinLine(Vector3 point, float range, Vector3 point1, Vector3 point2)
    {
        var line = point2 - point1;
        if (line == Vector3.Zero)
            return false;
        var nearest = Vector3.Blend(point1, point2, Vector3.Dot(point - point1, line) / line.LengthSquared());
        return Vector3.Distance(point, nearest) <= range;
    }

    [OnLaunch]
    static void OnStaticResetCallback()
    {
        Array.Clear(Colliders);
        Array.Clear(RaycastHits);
        Array.Clear(ContactPoint);
    }
}
