namespace Kestrune.Interface.Cameras;

/// <summary>Keeps the camera out of buildings and hills.</summary>
static class CameraClearance
{
    const float ProbeHeight = 50f, ProbeRadius = 1f, ProbeBelow = 0.5f;
    const float SpaceAhead = 1.5f, CeilingGap = 0.5f;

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

    /// <summary>The goal, or the last place on the way there from which the target can still be seen.</summary>
    public static Vector3 GetRayCastTargetPosition(Transform target, Vector3 goal, int mask)
    {
        // Changing a layer disturbs the physics, so it is done only when the rays could hit the target.
        var layer = target.SceneObject.Layer;
        if ((mask & 1 << layer) != 0)
            target.SceneObject.Layer = LayerData.IgnoreRaycast;

        var height = target.SceneObject.Get<ICameraSubject>()?.HeightUsed ?? 0f;
        var origin = target.Position + Vector3.Up * height;
        var back = (goal - origin).Normalised;
        var start = PhysicsWorld.Raycast(origin, -back, out var ahead, SpaceAhead, mask) ? ahead.Point : origin - back;
        if (PhysicsWorld.Raycast(start, back, out var wall, Vector3.Distance(origin, goal) + 1f, mask))
            goal = wall.Point + wall.Normal * (Vector3.Dot(wall.Normal, Vector3.Down) > 0.9f ? CeilingGap : height);

        target.SceneObject.Layer = layer;
        return goal;
    }
}
