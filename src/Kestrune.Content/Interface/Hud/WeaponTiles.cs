/*
 * Defines the templates from which weapon and variant buttons are made. Both start from AddFace,
 * which lays out the icon, name and lock badge on the root, then add their own parts and finish
 * with AsToggle, whose component is the template's result. That component receives the parts as
 * fields, so the same layout serves any weapon.
 */
using Kestrune.Weapons.Menu;

namespace Kestrune.Content.Interface.Hud;

/// <summary>The button of a weapon and that of a variant, with their locks, pips and cool-down fill.</summary>
static class WeaponTiles
{
    const int Pips = 8;
    const float PipSize = 14f, NameText = 36f;

    public static readonly Vector2 Size = new(212f, 188f);

    public static Template<UIToggleSetWeapon> Weapon { get; } = new("Weapon", root =>
    {
        var (face, badge, trophy) = AddFace(root);
        // The radial fill begins inactive and is handed to the toggle as its cool-down effect.
        var fill = face.Rect.AddChild("Cool-down", active: false).Add(new Image
        {
            Colour = Theme.Night.WithAlpha(0.5f),
            CornerRadius = Theme.ButtonRadius,
            FillMethod = FillMethod.Radial,
        });
        // The pips hang from the top right corner, in a column as wide as one pip.
        var pips = face.Rect.AddColumn("Pips", 5f, Align.Top).Pin(Align.TopRight, -14f, -18f, PipSize, Size.Y / 2f);
        return face.AsToggle(new UIToggleSetWeapon
        {
            weaponIconObj = face.Icon!,
            nameText = face.Label!.Require<UILocalisedText>(),
            achievementObj = badge,
            achievementIcon = trophy,
            dynamicInstance = UnlockMenu.Template,
            scaleTween = root.Add(new ScaleTween()),
            _coolDownFillEffect = fill,
            pips = [.. Enumerable.Range(0, Pips).Select(_ => AddPip(pips))],
            defaultColour = Theme.Ink,
        });
    });

    public static Template<UIToggleSetWeaponVariant> Variant { get; } = new("Variant", root =>
    {
        var (face, badge, trophy) = AddFace(root);
        var level = face.Rect.AddPill("Level", Theme.Night).Rect.Pin(Align.Top, 0f, -30f, 180f, 64f);
        // In a pill 180 wide the word runs from 16 to 114 and the number from 116 to 170, so a
        // longer word cannot run under the number unless these insets change.
        level.AddText("HUD_LEVEL", 32f).Rect.Fill(new(Left: 16f, Right: 66f));
        var number = level.AddLabel("Number", size: Theme.SmallText);
        number.Rect.Fill(new(Left: 116f, Right: 10f));
        number.Colour = Theme.Accent;
        return face.AsToggle(new UIToggleSetWeaponVariant
        {
            weaponIconObj = face.Icon!,
            nameText = face.Label!.Require<UILocalisedText>(),
            achievementObj = badge,
            achievementIcon = trophy,
            dynamicInstance = UnlockMenu.Template,
            levelObj = level.SceneObject,
            levelText = number,
            rewardedObj = face.Rect.AddIcon(Icons.Advert, "Rewarded").Rect.Pin(Align.TopRight, -12f, -12f, 52f, 52f).SceneObject,
        });
    });

    /// <summary>
    /// Returns the badge as an object, so that the toggle can show or hide the trophy and padlock
    /// together, and the trophy as an image, so that its picture can be changed.
    /// </summary>
    static (ButtonFace Face, SceneObject Badge, Image Trophy) AddFace(SceneObject root)
    {
        // The face is made on the root itself, with no icon yet; the toggle component gets the
        // icon and label to fill in.
        var face = root.Add<AnchoredRect>().AsTileFace(null, key: "");
        face.Flourish!.SceneObject.SetActive(false);
        // On a tile 188 high the icon gets about 92 units and the name about 81 below it, meeting
        // at 45% of the height.
        face.Icon!.Rect.Span(new(0.1f, 0.45f), new(0.9f, 0.94f));
        face.Label!.Rect.Span(new(0f, 0.02f), new(1f, 0.45f), new(Left: 6f, Right: 6f));
        face.Label.FontSize = NameText;

        // Lies just inside the icon's area, and is added later so that it is drawn over it.
        var badge = face.Rect.AddChild("Lock").Span(new(0.1f, 0.48f), new(0.9f, 0.91f));
        var trophy = badge.AddIcon(Icons.Trophy);
        trophy.Colour = Theme.Groove;
        var padlock = badge.AddIcon(Icons.Lock, "Padlock");
        padlock.Colour = Theme.MutedInk;
        padlock.Rect.Pin(Align.TopRight, 8f, 4f, 52f, 52f);
        return (face, badge.SceneObject, trophy);
    }

    static Image AddPip(AnchoredRect column)
    {
        var pip = column.AddPill("Pip", Theme.Ink);
        // Each pip is made in advance but switched off, so the toggle only has to turn on as many
        // as it needs.
        pip.Rect.Sized(PipSize, PipSize).SceneObject.SetActive(false);
        return pip;
    }
}
