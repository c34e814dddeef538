namespace Kestrune.Interface.Tweens;

/// <summary>Switches between the sub-menus of links, whose buttons stay lit once visited.</summary>
public sealed class UISocialMenu : SubMenuSwitcher
{
    protected override Colour ReleasedColour => ColourController.SelectedColour;

    public void ShowSocialMenu(Tween tween) => Show(tween);

    public void SelectedWeaponIcon(Image image) => Mark(image);
}
