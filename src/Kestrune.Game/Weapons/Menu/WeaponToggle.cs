using Kestrune.Services.Adverts;
using Kestrune.Services.Progress;

namespace Kestrune.Weapons.Menu;

/// <summary>What a weapon's button and a variant's share: the definition's icon and name, and the lock of its achievement.</summary>
public abstract class WeaponToggle : UIToggle
{
    public required Image weaponIconObj, achievementIcon;
    public required UILocalisedText nameText;

    /// <summary>The lock badge.</summary>
    public required SceneObject achievementObj;

    /// <summary>The pop-up that a tap on the lock opens.</summary>
    public required Template<UIDynamicMenuInstance> dynamicInstance;

    bool shouldPlaySound = true;

    public WeaponSpawner spawner { get; private set; } = null!;

    /// <summary>No achievement stands in the way.</summary>
    protected bool IsFree =>
        spawner.achievement is not { } achievement || AchievementsController.GetUnlockStatus(achievement) || UnlockOverrides.KeyExists(achievement);

    /// <summary>Brings the lock up to date.</summary>
    public abstract void SetAchievementStatus();

    public void SwitchOffSilently()
    {
        shouldPlaySound = false;
        toggle.IsOn = false;
        shouldPlaySound = true;
    }

    /// <summary>Makes it stand for a definition. It stays inactive and without size until a tween shows it.</summary>
    internal void Present(WeaponSpawner definition, ToggleGroup group)
    {
        (spawner, toggle.Group, Transform.LocalScale) = (definition, group, Vector3.Zero);
        (weaponIconObj.Sprite, nameText.jsonKey) = (definition.icon, definition.NameKey);
        achievementIcon.Sprite = definition.achievement?.icon ?? achievementIcon.Sprite;
    }

    protected override void OnEnable() => SetAchievementStatus();

    protected override void OnStart()
    {
        base.OnStart();
        SetAchievementStatus();
    }

    protected void PlaySound()
    {
        if (shouldPlaySound)
            AudioController.controller?.PlayButtonSound();
    }

    protected void SetWeaponLocked(bool locked)
    {
        achievementObj.SetActive(locked);
        weaponIconObj.SceneObject.SetActive(!locked);
        ColourController.Paint(image, icon, flourish, toggle.IsOn);
        if (!locked)
            return;
        image.SetColor(ColourController.LockedColour);
        flourish.SetColor(ColourController.LockedFlourishColour);
    }

    protected void OfferUnlock()
    {
        UnlockOverrides.SetAchievement(this);
        if (!UIDynamicMenuController.IsOpen(dynamicInstance))
            UIDynamicMenuController.ShowMenu(dynamicInstance, Transform.Root);
        toggle.IsOn = false;
    }
}
