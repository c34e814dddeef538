namespace Kestrune.Services.Adverts;

/// <summary>
/// Closes the data-use dialog once the question has an answer. Until then neither it nor Back sends the question away, so it is
/// not drawn and cannot be clicked: the question is answered with one of its two buttons.
/// </summary>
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

    protected override void OnStart()
    {
        base.OnStart();
        var shown = ConsentController.HasConsentBeenRequested();
        foreach (var graphic in SceneObject.GetAllInChildren<Graphic>())
            graphic.Enabled = shown;
    }
}
