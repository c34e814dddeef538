using Kestrune.Weapons;

namespace Kestrune.Vehicles.Armament;

/// <summary>A weapon that is a vehicle: it sits on the vehicle's own object, and placing it puts the player at the controls.</summary>
public abstract class VehicleWeapon : Weapon
{
    /// <summary>The half extents of the box that it needs to stand in, and that box's centre.</summary>
    public Vector3 vehicleBoundary, vehicleBoundaryCentre;

    public required Vehicle Vehicle { get; init; }

    /// <summary>The way that the player is looking.</summary>
    protected static Quaternion RigRotation => CameraControl.GetTransform()?.Rotation ?? Quaternion.Identity;

    public override void OnInitialiseWeapon(RaycastHit hit)
    {
        isActive = true;
        UpdateBodyPositionAndRotation();
    }

    /// <summary>Its guns are fired by the vehicle's own controls.</summary>
    public override void OnUseWeapon() { }

    protected override void OnStart()
    {
        base.OnStart();
        if (spawner is not null)
            OnConfigureWeapon(spawner);
    }
}
