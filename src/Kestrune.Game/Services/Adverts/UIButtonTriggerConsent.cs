namespace Kestrune.Services.Adverts;

/// <summary>Closes the data-use dialog once the question has an answer; until then neither it nor Back sends the question away.</summary>
public sealed class UIButtonTriggerConsent : UIButton
{
    public required WindowTween windowTween;
    public bool exitTween;

    public override void OnButtonPressed()
    {
        if (!ConsentController.HasConsentBeenRequested())
            return;
        base.OnButtonPressed();
        windowTween.TriggerTransition(exitTween);
    }
}
