namespace Kestrune.Weapons.Menu;

/// <summary>What a weapon can offer in the menu's customisation panel.</summary>
public enum UIWeaponCustomisationOptionType
{
    Size,
    Speed,
    Intensity,
    Number,
    Colours,
}
