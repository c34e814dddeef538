namespace Kestrune.Services.Cloud;

/// <summary>The short notice with which the local game services announce a sign-in or an unlock.</summary>
public sealed class UIServicesNotice : TweenMoveUIRect
{
    public required Image icon;
    public required UILocalisedText text;

    /// <summary>For notices that have no icon of their own.</summary>
    public required Sprite emblem;

    public void Show(Sprite? sprite, string key)
    {
        (icon.Sprite, text.jsonKey) = (sprite ?? emblem, key);
        text.UpdateLocale();
        ShowForAWhile();
    }
}
