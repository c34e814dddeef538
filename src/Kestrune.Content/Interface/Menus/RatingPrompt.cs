/*
 * Puts two answers under the question; both hold the pop-up's own WindowTween, and the rate flag
 * tells UIButtonRating which one was pressed.
 */
using Kestrune.Services.Rating;

namespace Kestrune.Content.Interface.Menus;

/// <summary>The pop-up that asks for a rating in the store.</summary>
public static class RatingPrompt
{
    /// <summary>
    /// The height is fixed, as FitsContents is not set: 248 is left under the title, of which the
    /// answers take 132.
    /// </summary>
    static readonly Vector2 Size = new(1280f, 500f);

    public static Template<UIDynamicMenuInstance> Template { get; } =
        new PopUp("Rating prompt", Icons.Star, "RATING_TITLE", Size, Size) { Highlight = ImageColourType.None }.ToTemplate("RATING_QUESTION", (rows, tween) =>
        {
            var answers = rows.AddRow("Answers").Sized(0f, Theme.ButtonHeight);
            var rate = answers.AddWideFace("Rate", Icons.Star, "RATING_ACCEPT");
            rate.AsMainButton(new UIButtonRating { rate = true, windowTween = tween });
            var deny = answers.AddWideFace("Not now", Icons.Close, "RATING_DENY");
            deny.AsButton(new UIButtonRating { rate = false, windowTween = tween });
            rate.Rect.Flex = deny.Rect.Flex = 1f;
        });
}
