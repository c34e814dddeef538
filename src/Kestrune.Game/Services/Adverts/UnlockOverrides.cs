using Kestrune.Services.Progress;
using Kestrune.Weapons.Menu;

namespace Kestrune.Services.Adverts;

/// <summary>Unlocks a weapon for good without its achievement, as the reward for an advert.</summary>
public sealed class UnlockOverrides : Component
{
    WeaponToggle? _activeOverride;

    public static UnlockOverrides? instance { get => field.Exists() ? field : null; private set; }

    /// <summary>The locked weapon that was tapped last, until its reward arrives.</summary>
    public static WeaponToggle? Pending => instance?._activeOverride;

    public static void SetAchievement(WeaponToggle toggleSetWeapon) => instance?._activeOverride = toggleSetWeapon;

    public static bool KeyExists(Achievement achievement) => Preferences.Has(KeyOf(achievement));

    /// <summary>Grants the unlock that is pending, and saves it at once: a reward that was watched is never lost.</summary>
    public static void BypassAchievement()
    {
        if (Pending is not { } toggle)
            return;
        if (toggle.spawner.achievement is { } achievement)
        {
            Preferences.SetInt(KeyOf(achievement), 1);
            Preferences.Save();
        }

        toggle.SetAchievementStatus();
        UIWeaponMenu.instance?.UpdatePips();
        instance!._activeOverride = null;
    }

    protected override void OnCreate() => instance = this;

    static string KeyOf(Achievement achievement) => $"{achievement.uid}_instantUnlockUsed";

    [OnLaunch]
    static void ResetStatics() => instance = null;
}
