using Kestrune.Interface.News;
using Kestrune.Services.Progress;
using Kestrune.Weapons.Menu;

namespace Kestrune.Weapons;

/// <summary>A weapon's definition: what a use creates, how it is fired and limited, and its place in the menu.</summary>
public sealed class WeaponSpawner(string name)
{
    public const int Unlimited = -1;

    /// <summary>Weather weapons are placed at its height.</summary>
    public Vector3 offset;

    /// <summary>A template without a <see cref="Weapon"/> is a plain vehicle to place.</summary>
    public Template? spawnObj;

    public WeaponType weaponType;
    public int MaximumInstances = 1;
    public float CoolDownTime;
    public WeaponData? weaponData;

    /// <summary>Definitions that share it share their instance limit.</summary>
    public string WeaponName = name;

    public bool showInUI = true;
    public Sprite? icon;
    public WeaponCategory category;
    public WeaponStatus status;
    public List<WeaponSpawner> variants = [];
    public bool showSecondaryWeapon = true;
    public bool showRightJoystick;

    /// <summary>The menu sorts it by <see cref="order"/> instead of by its place in the list.</summary>
    public bool overrideOrdering;

    public int order;
    public UnlockType unlockType;

    /// <summary>What the news channels, and then the public, say when it is used.</summary>
    public AlternateTexts? newsEventAlternateTexts, newsEventReactiveTexts;

    public Achievement? achievement;
    public int levelRequired;
    public bool glow = true;

    /// <summary>The groups of the weapon menu.</summary>
    public enum WeaponCategory
    {
        Controllable,
        Elemental,
        Explosive,
        Special,
        BuildAndEdit,
        SpawnVehicles,
    }

    /// <summary>Whether a weapon has a button of its own or stands under another's.</summary>
    public enum WeaponStatus
    {
        Primary,
        Variant,
    }

    public string Name { get; } = name;

    /// <summary>The key of the name that the menu shows: "Black hole" has WEAPON_BLACK_HOLE.</summary>
    public string NameKey => $"WEAPON_{Name.ToUpperInvariant().Replace(' ', '_')}";

    public IReadOnlyList<UIWeaponCustomisationOptionType> customisationOptions { get; init; } = [];

    public void ConfigureGlow(SceneObject obj) => obj.SetActive(glow);

    public override string ToString() => Name;
}
