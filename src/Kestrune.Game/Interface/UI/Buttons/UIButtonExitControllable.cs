using Kestrune.Vehicles.Player;
using Kestrune.Weapons;

namespace Kestrune.Interface.UI.Buttons;

/// <summary>Leaves the controllable weapon or the vehicle that the player is in.</summary>
public sealed class UIButtonExitControllable : UIButton
{
    public override void OnButtonPressed()
    {
        base.OnButtonPressed();
        ExitControllable();
    }

    internal static void ExitControllable()
    {
        if (WeaponController.instantiatedWeapon is { IsDestroyed: false, spawner.weaponType: WeaponType.CONTROLLABLE } weapon)
            weapon.OnExitWeapon();
        PlayerVehicleControllerVehicle.EndControl();
    }
}
