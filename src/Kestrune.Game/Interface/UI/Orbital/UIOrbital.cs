/*
 * Listens to the gunship's ammunition and reload events while enabled, and looks up the toggle of
 * the gun concerned to show the new figures.
 */
using Kestrune.Weapons.Orbital;

namespace Kestrune.Interface.UI.Orbital;

/// <summary>The gunship's HUD: it passes each gun's ammunition and reload on to that gun's toggle.</summary>
public sealed class UIOrbital : Component
{
    public required UIToggleSelectOrbitalWeapon _orbitalWeapon105mm, _orbitalWeapon40mm, _orbitalWeapon25mm;

    public void AmmoUpdatedEvent(OrbitalShip.OrbitalWeapons weapon, OrbitalShip ship) =>
        ToggleOf(weapon).UpdateAmmo(ship[weapon].Ammo, ship[weapon].Data.MaxAmmo);

    public void ReloadEvent(OrbitalShip.OrbitalWeapons weapon, OrbitalShip ship) =>
        ToggleOf(weapon).ReloadProgress(ship[weapon].ReloadProgress, ship[weapon].Data.ReloadTime);

    /// <summary>
    /// Empties the three reload images only; the ammunition shown is not touched.
    /// </summary>
    public void ResetFill() =>
        _orbitalWeapon105mm.reloadImage.FillAmount = _orbitalWeapon40mm.reloadImage.FillAmount = _orbitalWeapon25mm.reloadImage.FillAmount = 0f;

    /// <summary>
    /// The events belong to the OrbitalShip type, so OnDisable must remove exactly what is added
    /// here, or a disabled HUD would still be called.
    /// </summary>
    protected override void OnEnable()
    {
        OrbitalShip.onAmmoUpdatedE += AmmoUpdatedEvent;
        OrbitalShip.onReloadE += ReloadEvent;
    }

    protected override void OnDisable()
    {
        OrbitalShip.onAmmoUpdatedE -= AmmoUpdatedEvent;
        OrbitalShip.onReloadE -= ReloadEvent;
    }

    /// <summary>
    /// Any value other than the two named falls to the 25mm toggle.
    /// </summary>
    UIToggleSelectOrbitalWeapon ToggleOf(OrbitalShip.OrbitalWeapons weapon) => weapon switch
    {
        OrbitalShip.OrbitalWeapons.Cannon_105MM => _orbitalWeapon105mm,
        OrbitalShip.OrbitalWeapons.Gatlin_40MM => _orbitalWeapon40mm,
        _ => _orbitalWeapon25mm,
    };
}
