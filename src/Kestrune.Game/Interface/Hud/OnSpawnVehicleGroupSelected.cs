using Kestrune.Weapons;

namespace Kestrune.Interface.Hud;

/// <summary>On the template of a vehicle to place: shows the vehicle badge while that is the selected weapon.</summary>
public sealed class OnSpawnVehicleGroupSelected : Component, IWeaponUISelected
{
    public void OnWeaponUISelected()
    {
        // The same template may also serve a weapon that the player pilots.
        if (WeaponController.SelectedWeaponSpawner?.category != WeaponSpawner.WeaponCategory.SpawnVehicles)
            return;
        WeaponController.UpdateVehicleCount();
        UIMaxCarsReachedNotification.Show();
    }

    public void OnWeaponUIDeselected() => UIMaxCarsReachedNotification.Hide();
}
