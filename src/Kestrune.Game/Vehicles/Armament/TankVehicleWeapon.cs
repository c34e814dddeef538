using Kestrune.Services.Progress;
using Kestrune.Weapons.Environment;

namespace Kestrune.Vehicles.Armament;

/// <summary>Drops a tank where the player points, flattening the cars and props under it, and notices when it drives over a car.</summary>
public sealed class TankVehicleWeapon : VehicleWeapon
{
    const float SweepHeight = 100f, SweepLength = 110f;

    /// <summary>The tracks hang down on both sides of a car that it is on, so the look downwards starts inside the hull.</summary>
    const float BellyHeight = 1f;

    public int carLayerMask;

    /// <summary>Seconds between looks for a car underneath.</summary>
    public float raycastCheck = 1f;

    public bool droveOverVehicle;

    float currentTimer;

    public override void OnInitialiseWeapon(RaycastHit hit)
    {
        Transform.SetPose(hit.Point, RigRotation);
        Transform.Position = hit.Point.WithY(CheckVehicleOverlaps() + vehicleBoundary.Y);
        base.OnInitialiseWeapon(hit);
    }

    protected override void OnUpdate()
    {
        if (droveOverVehicle || (currentTimer += Time.Delta) <= raycastCheck)
            return;
        currentTimer = 0f;
        droveOverVehicle = PhysicsWorld.Raycast(Transform.Position + Vector3.Up * BellyHeight, Vector3.Down, out var hit, mask: carLayerMask)
            && hit.Body != Vehicle.Body;
        if (droveOverVehicle)
            AchievementsController.Instance?.FindAndUnlockAchievement(1, AchievementType.WhatTraffic);
    }

    /// <summary>Clears the place, and returns the height of what is left to stand on.</summary>
    float CheckVehicleOverlaps()
    {
        var place = Transform.Position;
        var count = PhysicsWorld.BoxCastAll(place + Vector3.Up * SweepHeight + vehicleBoundaryCentre, vehicleBoundary, Transform.Rotation,
            Vector3.Down, PhysicsUtility.RaycastHits, SweepLength, PhysicsWorld.DefaultLayers & ~(1 << LayerData.DragLayer));
        var height = place.Y;
        foreach (var hit in PhysicsUtility.RaycastHits.AsSpan(0, count))
        {
            var struck = hit.Transform.SceneObject;
            if (struck == SceneObject)
                continue;
            if (struck.Layer == LayerData.BreakableObjectLayer)
                struck.Get<BreakableObject>()?.InstantDestroy(0f);
            else if (struck.Layer == LayerData.VehicleLayer)
                struck.Get<Vehicle>()?.InstantDestroy();
            else
                height = MathF.Max(height, hit.Point.Y);
        }

        return height;
    }
}
