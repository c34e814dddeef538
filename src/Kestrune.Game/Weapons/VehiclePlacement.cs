namespace Kestrune.Weapons;

/// <summary>
/// Sets a new vehicle down where the player pointed, facing away from the camera. From whatever is in its way there it steps aside, at
/// about the same level; only with no room for that is it put on top. A tree holds nothing up: pointed at one, it goes beside the trunk.
/// </summary>
static class VehiclePlacement
{
    const float DropSearchHeight = 100f, Clearance = 0.15f, HelicopterHeight = 14f;

    /// <summary>The spots tried beside an obstacle lie on rings this far apart, out to the last, on ground within a kerb's step up or down.</summary>
    const float AsideStep = 0.5f, FurthestAside = 6f, StepUp = 0.4f, StepDown = 1f;

    /// <summary>In the vehicle's frame, sideways first, since a vehicle is longer than it is wide.</summary>
    static readonly Vector3[] Asides =
    [
        Vector3.Right, Vector3.Left, Vector3.Back, Vector3.Forward,
        new(0.7071f, 0f, -0.7071f), new(-0.7071f, 0f, -0.7071f), new(0.7071f, 0f, 0.7071f), new(-0.7071f, 0f, 0.7071f),
    ];

    public static void Place(SceneObject vehicle, RaycastHit hit)
    {
        var rotation = GetSpawnVehicleRotation(vehicle);
        vehicle.Transform.SetPose(GetSpawnVehiclePosition(hit, vehicle, rotation), rotation);
    }

    static Quaternion GetSpawnVehicleRotation(SceneObject newInstance) =>
        Quaternion.Euler(newInstance.Transform.EulerAngles.WithY(Camera.Main?.Transform.EulerAngles.Y ?? 0f));

    static Vector3 GetSpawnVehiclePosition(RaycastHit hit, SceneObject newInstance, Quaternion newRotation)
    {
        if (Footprint.Of(newInstance, newRotation) is not { } footprint)
            return hit.Point;

        var lift = Vector3.Up * (newInstance.Tag == Tags.NewsHelicopter ? HelicopterHeight : Clearance);
        var point = IsTree(hit.Collider) ? footprint.OnTop(hit.Point) : hit.Point;
        if (footprint.Fits(point))
            return point + lift;
        return (footprint.Aside(point) ?? footprint.OnTop(point)) + lift;
    }

    static bool IsTree(Collider? collider) => collider?.SceneObject.Tag == Tags.Tree;

    /// <summary>The box round a vehicle's solid colliders, in its own frame, and the room it needs wherever it is put.</summary>
    readonly record struct Footprint(Transform Vehicle, Vector3 Centre, Vector3 HalfExtents, Quaternion Rotation, int Solids)
    {
        /// <summary>How far the bottom of the box is above the point on which the vehicle stands.</summary>
        float Underside => Centre.Y - HalfExtents.Y;

        /// <summary>Measured before the vehicle is turned: the box is turned by itself, and would otherwise grow with the angle.</summary>
        public static Footprint? Of(SceneObject vehicle, Quaternion rotation)
        {
            Bounds? box = null;
            foreach (var collider in vehicle.GetAllInChildren<Collider>())
            {
                if (collider is { Enabled: true, IsTrigger: false })
                    box = box is { } grown ? grown.Including(collider.Bounds) : collider.Bounds;
            }

            if (box is not { } bounds)
                return null;
            var solids = 0;
            for (var layer = 0; layer < 32; layer++)
            {
                if (PhysicsWorld.LayersCollide(vehicle.Layer, layer))
                    solids |= 1 << layer;
            }

            return new(vehicle.Transform, bounds.Centre - vehicle.Transform.Position, bounds.Extents, rotation, solids);
        }

        /// <summary>Whether it stands there, a little above the point, without meeting anything that it would collide with.</summary>
        public bool Fits(Vector3 point)
        {
            var count = PhysicsWorld.OverlapBox(BoxCentre(point + Vector3.Up * Clearance), HalfExtents, Rotation, PhysicsUtility.Colliders, Solids);
            for (var i = 0; i < count; i++)
            {
                if (!PhysicsUtility.Colliders[i].Transform.IsChildOf(Vehicle))
                    return false;
            }

            return true;
        }

        /// <summary>On the highest thing under it other than a tree, which may lie below the point when that is on a tree.</summary>
        public Vector3 OnTop(Vector3 point) => point.WithY(Floor(point + Vector3.Up * DropSearchHeight, 2f * DropSearchHeight) ?? point.Y);

        /// <summary>The nearest spot round the point where it fits, on ground that is neither far above nor far below.</summary>
        public Vector3? Aside(Vector3 point)
        {
            for (var reach = AsideStep; reach <= FurthestAside; reach += AsideStep)
            {
                foreach (var way in Asides)
                {
                    var spot = point + Rotation * way * reach;
                    if (Floor(spot + Vector3.Up * (StepUp - Underside), StepUp + StepDown) is { } floor && Fits(spot.WithY(floor)))
                        return spot.WithY(floor);
                }
            }

            return null;
        }

        Vector3 BoxCentre(Vector3 point) => point + Rotation * Centre;

        /// <summary>
        /// The height at which the box, let down from the point, first touches something other than itself or a tree. Only the height is
        /// taken: on level ground the box touches at any corner, a vehicle's length from the pointer.
        /// </summary>
        float? Floor(Vector3 from, float depth)
        {
            var count = PhysicsWorld.BoxCastAll(BoxCentre(from), HalfExtents, Rotation, Vector3.Down, PhysicsUtility.RaycastHits, depth, Solids);
            for (var i = 0; i < count; i++)
            {
                var found = PhysicsUtility.RaycastHits[i];
                if (!found.Collider.Transform.IsChildOf(Vehicle) && !IsTree(found.Collider))
                    return found.Point.Y;
            }

            return null;
        }
    }
}
