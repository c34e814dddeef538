namespace Kestrune.Services.Reminders;

/// <summary>The card that shows a reminder in the game, where the desktop cannot show it.</summary>
public sealed class UIReminderNotice : TweenMoveUIRect
{
    public required UILocalisedText heading, text;

    public void Show(string titleKey, string textKey)
    {
        (heading.jsonKey, text.jsonKey) = (titleKey, textKey);
        heading.UpdateLocale();
        text.UpdateLocale();
        ShowForAWhile();
    }
}
