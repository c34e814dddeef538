/*
 * While enabled, the toggle listens for the static ship event, which hands it the ship whose gun
 * it selects and whose ammunition it first displays. Switching it on then selects that gun on the
 * remembered ship.
 */
using Kestrune.Weapons.Orbital;

namespace Kestrune.Interface.UI.Orbital;

/// <summary>Chooses one of the gunship's guns, and shows its magazine and reload.</summary>
public sealed class UIToggleSelectOrbitalWeapon : UIToggle
{
    public OrbitalShip.OrbitalWeapons weapon;
    public required Label ammoText;
    public required Image reloadImage;

    OrbitalShip? orbitalShip;

    public void SetShip(OrbitalShip ship)
    {
        orbitalShip = ship;
        // Replays the toggle's present state, since a toggle switched on before any ship was known
        // could not select its gun then.
        ToggleValueChanged(toggle.IsOn);
        UpdateAmmo(ship[weapon].Ammo, ship[weapon].Data.MaxAmmo);
    }

    public void UpdateAmmo(int currentAmmo, int maxAmmo) => ammoText.Text = $"{currentAmmo}/{maxAmmo}";

    public void ReloadProgress(float currentReload, float reloadTime) => reloadImage.FillAmount = currentReload / reloadTime;

    public override void ToggleValueChanged(bool isOn)
    {
        base.ToggleValueChanged(isOn);
        if (isOn && orbitalShip.Exists())
            orbitalShip.SetWeapon(weapon);
    }

    protected override void OnEnable() => OrbitalShip.onOrbitalShipActiveE += SetShip;

    protected override void OnDisable() => OrbitalShip.onOrbitalShipActiveE -= SetShip;
}
