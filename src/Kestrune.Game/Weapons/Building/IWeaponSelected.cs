namespace Kestrune.Weapons.Building;

/// <summary>A placed weapon that the pointer can pick and release.</summary>
public interface IWeaponSelected
{
    void OnWeaponSelected();

    void OnWeaponDeselected();
}
