namespace Kestrune.Interface.Cameras;

/// <summary>Keeps the camera out of buildings and hills.</summary>
static class CameraClearance
{
    /// <summary>
    /// How far the following camera keeps from what it comes in front of. Its near plane reaches 0.7 from the eye at the corners of a
    /// wide screen, and the camera must not see through a wall that it stands against.
    /// </summary>
    public const float Gap = 0.75f;

    /// <summary>The following camera heads for a place this much further from walls than the gap, so that it comes in smoothly.</summary>
    public const float Lead = 1f;

    const float ProbeHeight = 50f, ProbeRadius = 1f, ProbeBelow = 0.5f;

    /// <summary>The radii that a cast may be thinned to, widest first.</summary>
    static readonly float[] Spheres = [Gap + Lead, Gap, Gap / 2f, Gap / 4f, Gap / 8f];

    /// <summary>The widest sphere that fits at the last origin asked about; the following camera casts from one origin many times a frame.</summary>
    static (Vector3 Origin, int Mask, int Frame, int Widest) fitting = (default, 0, -1, 0);

    /// <summary>Whether something stands where the camera is, or over it. A meteor starts there, so it never counts.</summary>
    public static bool HasCameraCollided(Vector3 camera, int mask)
    {
        var hits = PhysicsUtility.RaycastHits;
        var count = PhysicsWorld.SphereCastAll(camera + Vector3.Up * ProbeHeight, ProbeRadius, Vector3.Down, hits, ProbeHeight + ProbeBelow, mask);
        foreach (var hit in hits.AsSpan(0, count))
        {
            if (hit.Collider.SceneObject.Tag == Tags.Meteor)
                return false;
        }

        return count > 0;
    }

    /// <summary>
    /// Where the camera looks at the target from: over its roof, or over the point that the view turns about when that is higher, as it
    /// is over a tank's turret.
    /// </summary>
    public static Vector3 GetLookOrigin(Transform target, Vector3 pivot) =>
        target.Position + Vector3.Up * MathF.Max(target.SceneObject.Get<ICameraSubject>()?.HeightUsed ?? 0f, pivot.Y - target.Position.Y);

    /// <summary>The point, or the last place on the way there from the origin that keeps the gap to anything in the way.</summary>
    public static Vector3 GetRayCastTargetPosition(Transform target, Vector3 origin, Vector3 point, int mask, float gap = Gap)
    {
        var layer = SetAside(target, mask);
        var way = point - origin;
        var length = way.Length();
        if (length > 1e-5f)
            point = origin + way / length * GetClearDistance(origin, way / length, length, mask, gap);

        target.SceneObject.Layer = layer;
        return point;
    }

    /// <summary>Whether nothing but the target stands between the eye and the point.</summary>
    public static bool IsInSight(Transform target, Vector3 eye, Vector3 point, int mask)
    {
        var layer = SetAside(target, mask);
        var seen = !PhysicsWorld.Linecast(eye, point, out _, mask);
        target.SceneObject.Layer = layer;
        return seen;
    }

    /// <summary>The index of the widest sphere that touches nothing at the origin, or the number of them if none fits.</summary>
    static int GetWidestFitting(Vector3 origin, int mask)
    {
        if (fitting.Origin == origin && fitting.Mask == mask && fitting.Frame == Time.FrameCount)
            return fitting.Widest;
        var widest = 0;
        while (widest < Spheres.Length && PhysicsWorld.OverlapSphere(origin, Spheres[widest], PhysicsUtility.Colliders.AsSpan(0, 1), mask) > 0)
            widest++;
        fitting = (origin, mask, Time.FrameCount, widest);
        return widest;
    }

    [OnLaunch]
    static void ResetStatics() => fitting = (default, 0, -1, 0);

    /// <summary>Takes the target out of the casts' way, and returns the layer to put it back on.</summary>
    static int SetAside(Transform target, int mask)
    {
        // Changing a layer disturbs the physics, so it is done only when the casts could meet the target.
        var layer = target.SceneObject.Layer;
        if ((mask & 1 << layer) != 0)
            target.SceneObject.Layer = LayerData.IgnoreRaycast;
        return layer;
    }

    /// <summary>How far the camera can go from the origin along the direction, up to the length, and keep the gap.</summary>
    static float GetClearDistance(Vector3 origin, Vector3 direction, float length, int mask, float gap = Gap)
    {
        var clear = length;
        if (PhysicsWorld.Raycast(origin, direction, out var hit, length + gap, mask))
            clear = MathF.Max(hit.Distance - gap, 0f);

        // A cast ignores what it starts in, and a wall that it starts against would let it through, so such a sphere is made thinner.
        // Every gap thins on the same steps, so that a wider one never finds a way that a narrower one does not.
        for (var i = GetWidestFitting(origin, mask); i < Spheres.Length; i++)
        {
            if (Spheres[i] > gap)
                continue;
            if (PhysicsWorld.SphereCast(origin, Spheres[i], direction, out var swept, clear, mask))
                clear = swept.Distance;
            break;
        }

        return clear;
    }
}
