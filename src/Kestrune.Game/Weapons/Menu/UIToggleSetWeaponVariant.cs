namespace Kestrune.Weapons.Menu;

/// <summary>One toggle of a variant row. Once its level or achievement is reached, the next tap unlocks and selects it.</summary>
public sealed class UIToggleSetWeaponVariant : WeaponToggle
{
    const float DimmedIcon = 0.25f;

    public required SceneObject levelObj, rewardedObj;
    public required Label levelText;

    bool isUnlocked;

    public UIToggleSetWeapon parentWeaponToggle { get; internal set; } = null!;

    public override void ToggleValueChanged(bool isOn)
    {
        if (isOn && !isUnlocked)
        {
            if (spawner.unlockType == UnlockType.Achievement)
                ToggleAchievement();

            // Left on, it would take two taps to choose it once it is unlocked.
            toggle.SetWithoutNotice(false);
        }

        if (!isUnlocked)
            return;
        base.ToggleValueChanged(isOn);
        PlaySound();
        if (isOn)
        {
            // The parent button then names what it will place, as well as showing it.
            parentWeaponToggle.weaponIconObj.Sprite = weaponIconObj.Sprite;
            parentWeaponToggle.nameText.jsonKey = nameText.jsonKey;
            parentWeaponToggle.nameText.UpdateLocale();
        }
        if (IsFree)
            WeaponController.SelectWeaponSpawner(spawner, isOn);
    }

    public override void SetAchievementStatus()
    {
        var rule = spawner.unlockType;
        isUnlocked = rule == UnlockType.None;
        if (rule == UnlockType.Achievement)
            CheckAchievementsUnlocked();
        else if (rule == UnlockType.Level)
            CheckLevelAchieved();
        SetWeaponLocked(rule == UnlockType.Achievement && !isUnlocked);
        rewardedObj.SetActive(rule == UnlockType.Rewarded);
        LevelOverlay(rule == UnlockType.Level && !isUnlocked);
    }

    protected override void OnDisable()
    {
        if (!SceneObject.IsBeingDestroyed && !parentWeaponToggle.toggle.IsOn)
            SwitchOffSilently();
    }

    /// <summary>Lets it be chosen.</summary>
    void UnlockWeapon() => isUnlocked = true;

    /// <summary>Free once its achievement is won, or an advert has stood in for it.</summary>
    void CheckAchievementsUnlocked()
    {
        if (IsFree)
            UnlockWeapon();
    }

    void CheckLevelAchieved()
    {
        if (UIWeaponMenu.PipUnlocked(spawner))
            AllowUnlockLevel();
    }

    void AllowUnlockLevel() => isUnlocked = true;

    /// <summary>A tap on a variant whose achievement is still to be won offers the advert that unlocks it.</summary>
    void ToggleAchievement()
    {
        if (!IsFree)
            OfferUnlock();
    }

    void LevelOverlay(bool show)
    {
        weaponIconObj.Colour = weaponIconObj.Colour.WithAlpha(show ? DimmedIcon : 1f);
        levelText.Text = $"{spawner.levelRequired}";
        levelObj.SetActive(show);
    }
}
