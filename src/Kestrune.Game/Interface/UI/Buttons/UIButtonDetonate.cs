/*
 * Follows the remote weapon event while enabled, showing or hiding itself by the flag that it
 * carries.
 */
using Kestrune.Weapons;

namespace Kestrune.Interface.UI.Buttons;

/// <summary>Sets off the remote weapons, and shows only while some are armed.</summary>
public sealed class UIButtonDetonate : UIButton
{
    CanvasGroup group => field ??= Require<CanvasGroup>();

    public void SetVisibility(bool visible) => group.SetVisibility(visible);

    public override void OnButtonPressed()
    {
        base.OnButtonPressed();
        SetVisibility(false);
        // Called after hiding, so that a visibility report raised during this call has the last
        // word.
        WeaponController.UseRemoteWeapon();
    }

    protected override void OnEnable() => WeaponController.onRemoteWeaponUsedE += SetVisibility;

    protected override void OnDisable() => WeaponController.onRemoteWeaponUsedE -= SetVisibility;
}
