namespace Kestrune.Interface.Tweens;

/// <summary>Opens or closes a window, which then colours this button by its state.</summary>
public sealed class UIButtonTriggerTweenImage : UIButtonTriggerTween
{
    public override void OnButtonPressed()
    {
        windowTween.buttonImage = image ?? windowTween.buttonImage;
        base.OnButtonPressed();
    }
}
