using Kestrune.Vehicles.Engine;

namespace Kestrune.Vehicles.Player;

/// <summary>Puts the player in a helicopter. One that was placed as a weapon ends when it comes down out of control.</summary>
public class PlayerHelicopterControllerVehicle : PlayerVehicleControllerVehicle, ICollisionEnter
{
    const float CrashSpeed = 5f;

    protected override bool YInputMovement => true;

    public void OnCollisionEnter(Collision collision)
    {
        if (_vehicle.Engine is HelicopterEngine { inControl: false } engine && collision.RelativeVelocity.Length() >= CrashSpeed)
            engine.Weapon?.OnExitWeapon();
    }
}
