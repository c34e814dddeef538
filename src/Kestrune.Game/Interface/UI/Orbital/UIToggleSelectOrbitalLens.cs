/*
 * Sets the city's volume profile when this toggle is turned on, and again when a gunship becomes
 * active if it is already on.
 */
using Kestrune.Weapons.Orbital;
using Kestrune.World;

namespace Kestrune.Interface.UI.Orbital;

/// <summary>Chooses the lens through which the gunship sees the city.</summary>
public sealed class UIToggleSelectOrbitalLens : UIToggle
{
    public VolumeProfileType volumeProfile;

    /// <summary>
    /// Fits the event's signature; the ship itself is not used.
    /// </summary>
    public void SetLens(OrbitalShip ship) => ToggleValueChanged(toggle.IsOn);

    public override void ToggleValueChanged(bool isOn)
    {
        base.ToggleValueChanged(isOn);
        if (isOn)
            CityController.SetVolumeProfile(volumeProfile);
    }

    protected override void OnEnable() => OrbitalShip.onOrbitalShipActiveE += SetLens;

    protected override void OnDisable() => OrbitalShip.onOrbitalShipActiveE -= SetLens;
}
