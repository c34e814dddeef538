/*
 * Holds the template of the unlock pop-up, which the weapon and variant tiles both pass on as
 * their dynamicInstance. Its builder reads the tapped weapon from UnlockOverrides.Pending, adds a
 * card for that weapon's achievement, and ends with the advert button.
 */
using Kestrune.Services.Adverts;

namespace Kestrune.Content.Interface.Hud;

/// <summary>The pop-up that says which achievement unlocks the weapon that was tapped, and offers an advert that unlocks it now.</summary>
public static class UnlockMenu
{
    static readonly Vector2 Size = new(1280f, 1240f);

    public static Template<UIDynamicMenuInstance> Template { get; } =
        new PopUp("Unlock menu", Icons.Lock, "UNLOCK_TITLE", Size, Size) { Highlight = ImageColourType.None, FitsContents = true }.ToTemplate("UNLOCK_EXPLANATION", (rows, tween) =>
        {
            // With nothing pending, or a weapon that has no achievement, the card is left out and
            // the advert button is still added. Pending must therefore be set before the rows are
            // built.
            if (UnlockOverrides.Pending?.spawner.achievement is { } achievement)
            {
                var card = rows.AddPlate("Achievement", Theme.Control, Theme.ButtonRadius).Rect.Sized(0f, 240f);
                var icon = card.AddIcon(achievement.icon ?? Icons.Trophy);
                icon.Colour = Theme.Accent;
                icon.Rect.Pin(Align.Left, Theme.Margin, 0f, 144f, 144f);
                var words = card.AddColumn("Words", 4f).Fill(new(Left: 240f, Right: Theme.Margin));
                words.AddText(achievement.TitleKey, alignment: Align.Left).Rect.Sized(0f, 72f);
                words.AddParagraph(achievement.DescriptionKey);
            }

            // Starts with the same icon and text as the not-loaded state below, so the button
            // reads as waiting until UIButtonRewarded changes it.
            var watch = rows.AddWideFace("Watch advert", Icons.Spinner, "UNLOCK_ADVERT_WAITING");
            watch.Rect.Sized(0f, Theme.ButtonHeight);
            watch.AsButton(new UIButtonRewarded
            {
                rewardedTweenText = watch.Label!.Require<UILocalisedText>(),
                rewardedAdLoadedJsonKey = "UNLOCK_ADVERT_READY",
                rewardedAdNotLoadedJsonKey = "UNLOCK_ADVERT_WAITING",
                rewardedIconImage = watch.Icon!,
                rewardedAdLoadedSprite = Icons.Advert,
                rewardedAdNotLoadedSprite = Icons.Spinner,
                windowTween = tween,
            });
        });
}
