namespace Kestrune.Services.Privacy;

/// <summary>Asks for the player's data to be deleted.</summary>
public sealed class UIButtonSendEmail : UIButton
{
    public override void OnButtonPressed()
    {
        base.OnButtonPressed();
        EmailController.Instance?.SendEmail();
    }
}
