namespace Kestrune.Weapons;

/// <summary>Sets a new vehicle down where the player pointed, facing away from the camera and on top of whatever is in the way.</summary>
static class VehiclePlacement
{
    const float DropSearchHeight = 100f, Clearance = 0.15f, HelicopterHeight = 14f;

    public static void Place(SceneObject vehicle, RaycastHit hit)
    {
        var rotation = GetSpawnVehicleRotation(vehicle);
        vehicle.Transform.SetPose(GetSpawnVehiclePosition(hit, vehicle, rotation), rotation);
    }

    static Quaternion GetSpawnVehicleRotation(SceneObject newInstance) =>
        Quaternion.Euler(newInstance.Transform.EulerAngles.WithY(Camera.Main?.Transform.EulerAngles.Y ?? 0f));

    /// <summary>Measured before the vehicle is turned: the box is turned by itself, and would otherwise grow with the angle.</summary>
    static Vector3 GetSpawnVehiclePosition(RaycastHit hit, SceneObject newInstance, Quaternion newRotation)
    {
        var colliders = newInstance.GetAllInChildren<Collider>();
        if (colliders.Count == 0)
            return hit.Point;
        var halfExtents = colliders
            .Where(collider => collider is { Enabled: true, IsTrigger: false })
            .Aggregate(colliders[0].Bounds, (bounds, collider) => bounds.Including(collider.Bounds)).Extents;

        var position = hit.Point;
        if (PhysicsWorld.OverlapBox(position, halfExtents, newRotation, PhysicsUtility.Colliders) > 0)
        {
            var above = position + Vector3.Up * DropSearchHeight;
            var count = PhysicsWorld.BoxCastAll(above, halfExtents, newRotation, Vector3.Down, PhysicsUtility.RaycastHits, DropSearchHeight);
            var top = PhysicsUtility.RaycastHits.Take(count).Where(found => !found.Collider.Transform.IsChildOf(newInstance.Transform));

            // Only the height is taken: on level ground the box touches at any corner, a vehicle's length from the pointer.
            position.Y = top.OrderBy(found => found.Distance).Select(found => found.Point.Y).FirstOrDefault(position.Y);
        }

        return position + Vector3.Up * (newInstance.Tag == Tags.NewsHelicopter ? HelicopterHeight : Clearance);
    }
}
