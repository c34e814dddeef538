/*
 * Builds a pop-up with a paragraph and two answers side by side, both wired up by AddAnswer. Each
 * answer's status and the window's tween go into a UIButtonDataAcceptance, which handles the
 * press.
 */
using Kestrune.Content.Interface;
using Kestrune.Services.Adverts;

namespace Kestrune.Content.Adverts;

/// <summary>The data-use question, which the main menu asks once; either answer starts the adverts.</summary>
public static class DataUseDialog
{
    public static Template<UIDynamicMenuInstance> Template { get; } =
        new PopUp("Data dialog", Icons.Privacy, "DATA_TITLE", new(1600f, 1240f), new(1280f, 2200f))
        {
            Highlight = ImageColourType.None,
            AsksForConsent = true,
            FitsContents = true,
        }
            .ToTemplate((body, tween) =>
            {
                var rows = body.AddColumn("Rows", Theme.Margin, Align.Top);
                rows.AddParagraph("DATA_QUESTION", Theme.BodyText);
                var buttons = rows.AddRow("Answers").Sized(0f, Theme.ButtonHeight);
                AddAnswer(buttons.AddWideFace("Decline", Icons.Close, "DATA_DENY"), UIButtonDataAcceptance.Status.Deny, tween);
                AddAnswer(buttons.AddWideFace("Accept", Icons.Check, "DATA_ACCEPT"), UIButtonDataAcceptance.Status.Accept, tween);
                // The transition is returned as a callback rather than run here, so that it can
                // start after the contents have been built.
                return () => tween.TriggerTransition(close: false);
            });

    /// <summary>
    /// Both answers get the same flex and so share the row evenly. Only Accept becomes the main
    /// button; any other status gets a plain one.
    /// </summary>
    static void AddAnswer(ButtonFace face, UIButtonDataAcceptance.Status status, WindowTween tween)
    {
        face.Rect.Flex = 1f;
        var answer = new UIButtonDataAcceptance { status = status, windowTween = tween };
        if (status == UIButtonDataAcceptance.Status.Accept)
            face.AsMainButton(answer);
        else
            face.AsButton(answer);
    }
}
