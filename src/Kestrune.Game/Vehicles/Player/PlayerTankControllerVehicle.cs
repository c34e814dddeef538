using Kestrune.Vehicles.Armament;

namespace Kestrune.Vehicles.Player;

/// <summary>The player in a tank: one stick drives, the other aims, and the camera looks along the gun. Leaving blows the tank up.</summary>
public class PlayerTankControllerVehicle : PlayerVehicleControllerVehicle
{
    public override (string Primary, string Secondary) CaptionKeys => ("HUD_FIRE", "HUD_GUN");

    protected override bool YInputMovement => true;

    protected override bool BlowsUpWhenLeft => true;

    protected override float CameraYaw => Tank.Gunner.Turret.Transform.EulerAngles.Y;

    ITurretEngine Tank => (ITurretEngine)_vehicle.Engine;

    protected override void OnFixedUpdate()
    {
        var aim = _vehicle.Engine.movementRightInput.Normalised;
        Tank.Gunner.RotateBarrelXAxis(aim.Y);
        Tank.Gunner.RotateTurretNode(aim.X);
    }

    protected override void HandlePrimaryWeapon()
    {
        if (InputManager.primaryShoot.WasPressed)
            Tank.Gunner.ShootPrimaryWeapon();
    }

    protected override void HandleSecondaryWeapon()
    {
        if (InputManager.secondaryShoot.IsHeld)
            Tank.ShootSecondaryWeapon();
    }
}
