namespace Kestrune.Weapons;

/// <summary>A component of a weapon's template that wants to know when the weapon is selected; it is told on the prototype.</summary>
public interface IWeaponUISelected
{
    void OnWeaponUISelected();

    void OnWeaponUIDeselected();
}
