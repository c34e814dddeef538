/*
 * Handles taps on a primary weapon's button, its cooldown fill and the pips for its variants. A
 * tap goes through ToggleValueChanged, which opens the variant row, records the weapon with the
 * menu or offers the unlock, then moves the highlight if the weapon is free. The menu must have
 * called Present first, since nearly everything here reads the spawner. OnUpdate then keeps the
 * row's tween in step with the toggle.
 */
namespace Kestrune.Weapons.Menu;

/// <summary>The button of a primary weapon: it selects the weapon, or opens the row of its variants.</summary>
public sealed class UIToggleSetWeapon : WeaponToggle
{
    static readonly Colour LockedPip = new(1f, 0.25f, 0.25f, 1f);

    /// <summary>Animates its variant row.</summary>
    public required ScaleTween scaleTween;

    public required Image _coolDownFillEffect;

    /// <summary>One for each entry of the row, in <see cref="defaultColour"/> while that is unlocked.</summary>
    public Image[] pips = [];

    public Colour defaultColour;

    Routine? coolDown;

    /// <summary>The row's toggles, the weapon itself first.</summary>
    public List<UIToggleSetWeaponVariant> childVariants { get; } = [];

    bool HasVariants => spawner.variants.Count > 0;

    public override void ToggleValueChanged(bool isOn)
    {
        PlaySound();
        base.ToggleValueChanged(isOn);
        var menu = UIWeaponMenu.instance;
        // Variants are tested before the lock, so the row of a locked weapon still opens and each
        // variant applies its own lock.
        if (isOn && HasVariants)
            menu?.SetVariants(this);
        else if (isOn && IsFree)
            menu?.setWeapon = this;
        else if (isOn)
            OfferUnlock();
        else if (menu?.setWeapon == this)
            menu.CloseChildVariantTween();

        if (IsFree)
        {
            // With a row, selection is left to the variant toggles, whose first entry is this same
            // weapon.
            if (!HasVariants)
                WeaponController.SelectWeaponSpawner(spawner, toggle.IsOn);
            menu?.SelectedWeaponIcon(this, spawner, variantTriggered: false, masterOverride: toggle.IsOn, isUnlocked: true);
        }

        SetAchievementStatus();
    }

    public override void SetAchievementStatus() => SetWeaponLocked(spawner.unlockType == UnlockType.Achievement && !IsFree);

    /// <summary>
    /// Goes straight to the base, so the menu can move the highlight without a sound, a selection
    /// or another call back into the menu.
    /// </summary>
    public void SetToggleSetActive(bool isOn) => base.ToggleValueChanged(isOn);

    public void SetPip(int index, bool unlocked)
    {
        // An index beyond the pips is ignored, so a row may hold more variants than there are
        // pips.
        if (pips.ElementAtOrDefault(index) is not { } pip)
            return;
        pip.SceneObject.SetActive(true);
        pip.Colour = unlocked ? defaultColour : LockedPip;
    }

    /// <summary>The menu runs the fill, so that it goes on while the button is hidden.</summary>
    public void InitiateCoolDownFillEffect(float cooldownTime)
    {
        // Two fills running at once would both write the amount, so a new cooldown replaces the
        // old one.
        coolDown?.Stop();
        coolDown = UIWeaponMenu.instance?.StartRoutine(ProcessCoolDownFillEffect(cooldownTime));
    }

    public void RestoreTween()
    {
        UIWeaponMenu.instance?.setWeapon = this;
        if (HasVariants)
            scaleTween.TriggerTransition(close: false);
    }

    protected override void OnDisable()
    {
        if (!SceneObject.IsBeingDestroyed)
            SwitchOffSilently();
    }

    protected override void OnUpdate()
    {
        if (!HasVariants || !scaleTween.CheckIdle())
            return;
        // Opening another row deactivates this one's variants, so they may be hidden though the
        // tween counts as open. Index 0 exists because a row starts with the weapon itself.
        if (scaleTween.CheckOpen() != toggle.IsOn)
            scaleTween.TriggerTransition(close: !toggle.IsOn);
        else if (toggle.IsOn && !childVariants[0].SceneObject.ActiveInHierarchy)
            childVariants.ForEach(static variant => variant.SceneObject.SetActive(true));
    }

    IEnumerator<Wait> ProcessCoolDownFillEffect(float cooldownTime)
    {
        _coolDownFillEffect.SceneObject.SetActive(true);
        for (var timer = 0f; timer <= cooldownTime; timer += Time.Delta)
        {
            // The image fills up as time passes: 1 second into a cooldown of 4 gives 0.25.
            _coolDownFillEffect.FillAmount = timer / cooldownTime;
            yield return Wait.NextFrame;
        }

        _coolDownFillEffect.SceneObject.SetActive(false);
    }
}
