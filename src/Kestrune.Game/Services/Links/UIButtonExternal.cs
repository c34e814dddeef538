namespace Kestrune.Services.Links;

/// <summary>Names a page outside the game, which the link controller opens.</summary>
public sealed class UIButtonExternal : UIButton
{
    public ExternalLink link;

    public delegate void UIButtonExitPressedHandler(ExternalLink externalLink);

    public static event UIButtonExitPressedHandler? onButtonPressedE;

    public override void OnButtonPressed()
    {
        base.OnButtonPressed();
        onButtonPressedE?.Invoke(link);
    }

    [OnLaunch]
    static void ResetStatics() => onButtonPressedE = null;
}
