/*
 * Passes the fire buttons to the helicopter's engine, calling a weapon's shoot method at each
 * check for as long as its button is held.
 */
using Kestrune.Vehicles.Engine;

namespace Kestrune.Vehicles.Player;

/// <summary>Puts the player in an armed helicopter, which blows up when it is left.</summary>
public sealed class PlayerApacheHelicopterControllerVehicle : PlayerHelicopterControllerVehicle
{
    public override (string Primary, string Secondary) CaptionKeys => ("HUD_FIRE", "HUD_ROCKETS");

    protected override bool BlowsUpWhenLeft => true;

    /// <summary>
    /// The cast throws if the vehicle has another kind of engine, and does so only when a weapon is
    /// fired.
    /// </summary>
    ApacheHelicopterEngine Helicopter => (ApacheHelicopterEngine)_vehicle.Engine;

    protected override void HandlePrimaryWeapon()
    {
        if (InputManager.primaryShoot.IsHeld)
            Helicopter.ShootPrimaryWeapon();
    }

    protected override void HandleSecondaryWeapon()
    {
        if (InputManager.secondaryShoot.IsHeld)
            Helicopter.ShootSecondaryWeapon();
    }
}
