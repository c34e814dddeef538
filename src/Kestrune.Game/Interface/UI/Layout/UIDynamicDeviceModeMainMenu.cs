/*
 * Arranges the main menu by writing one of two stored sets of places over the other. Each
 * Configure method scales the canvases, then sets the band, buttons, logo and side groups. Both
 * write the same properties, so nothing of the previous orientation stays behind; a property added
 * to one must be added to the other.
 */
namespace Kestrune.Interface.UI.Layout;

/// <summary>Arranges the main menu: its buttons on a dark band in landscape, and larger, with no band, in portrait.</summary>
public sealed class UIDynamicDeviceModeMainMenu : UIDynamicDeviceMode
{
    const float BandAlpha = 0.6f, PortraitButtonScale = 1.25f;

    public required Image menuBack;
    public Vector2 menuBackLandscapeAnchorMin, menuBackLandscapeAnchorMax, menuBackLandscapePosition;
    public Vector2 menuBackPortraitAnchorMin, menuBackPortraitAnchorMax, menuBackPortraitPosition;

    public required AnchoredRect menuButtons, titleLogo, socialRect, otherButtonsRect;
    /// <summary>
    /// Buttons have a stored place for portrait only; landscape puts them at zero with a scale of
    /// 1.
    /// </summary>
    public Vector2 menuButtonsPortraitPosition = new(0f, 750f);
    public Vector2 titleLogoPortraitPosition = new(0f, 500f), titleLogoLandscapePosition = new(600f, 0f);
    public Vector2 socialPortraitPosition = new(-100f, 150f), socialLandscapePosition = new(-100f, 100f);
    public Vector2 otherButtonsPortraitPosition = new(-100f, 150f), otherButtonsLandscapePosition = new(-100f, 100f);

    protected override void ConfigurePortrait()
    {
        ScaleForPortrait();
        PlaceBand(0f, menuBackPortraitAnchorMin, menuBackPortraitAnchorMax, menuBackPortraitPosition);
        PlaceButtons(menuButtonsPortraitPosition, PortraitButtonScale);
        titleLogo.AnchoredPosition = titleLogoPortraitPosition;
        socialRect.AnchoredPosition = socialPortraitPosition;
        otherButtonsRect.AnchoredPosition = otherButtonsPortraitPosition;
    }

    protected override void ConfigureLandscape()
    {
        ScaleForLandscape();
        PlaceBand(BandAlpha, menuBackLandscapeAnchorMin, menuBackLandscapeAnchorMax, menuBackLandscapePosition);
        PlaceButtons(Vector2.Zero, 1f);
        titleLogo.AnchoredPosition = titleLogoLandscapePosition;
        socialRect.AnchoredPosition = socialLandscapePosition;
        otherButtonsRect.AnchoredPosition = otherButtonsLandscapePosition;
    }

    void PlaceBand(float alpha, Vector2 anchorMin, Vector2 anchorMax, Vector2 position)
    {
        // Only the alpha changes, so the band keeps its tint. Portrait passes 0, which leaves the
        // image in place but see-through.
        menuBack.Colour = menuBack.Colour.WithAlpha(alpha);
        (menuBack.Rect.AnchorMin, menuBack.Rect.AnchorMax, menuBack.Rect.AnchoredPosition) = (anchorMin, anchorMax, position);
    }

    /// <summary>
    /// Scales width and height alike and holds z at 1; at the portrait 1.25, a button 400 wide is
    /// drawn 500 wide.
    /// </summary>
    void PlaceButtons(Vector2 position, float scale) =>
        (menuButtons.AnchoredPosition, menuButtons.Transform.LocalScale) = (position, new(scale, scale, 1f));
}
