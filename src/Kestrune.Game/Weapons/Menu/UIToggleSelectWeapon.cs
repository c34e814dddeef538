namespace Kestrune.Weapons.Menu;

/// <summary>A plain toggle that selects one fixed weapon.</summary>
public sealed class UIToggleSelectWeapon : UIToggle
{
    public required WeaponSpawner weapon;

    public override void ToggleValueChanged(bool isOn)
    {
        base.ToggleValueChanged(isOn);
        WeaponController.SelectWeaponSpawner(weapon, isOn);
    }
}
