namespace Kestrune.Interface.Tweens;

/// <summary>Switches between weapon sub-menus, and hides the customisation panel when the marked weapon is unmarked.</summary>
public sealed class UIWeaponTween : SubMenuSwitcher
{
    public Transform? _weaponCustomisation;

    protected override Colour ReleasedColour => ColourController.DefaultColour;

    public void ShowWeaponMenu(Tween tween) => Show(tween);

    public void SelectedWeaponIcon(Image image)
    {
        if (!Mark(image))
            _weaponCustomisation?.LocalScale = Vector3.Zero;
    }
}
