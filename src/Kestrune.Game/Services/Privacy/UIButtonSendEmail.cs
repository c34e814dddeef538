namespace Kestrune.Services.Privacy;

/// <summary>Asks for the player's data to be deleted, and says why when no request can be prepared.</summary>
public sealed class UIButtonSendEmail : UIButton
{
    /// <summary>The pop-up that tells the player why nothing opened.</summary>
    public Template<UIDynamicMenuInstance>? errorMenu;

    public override void OnButtonPressed()
    {
        base.OnButtonPressed();
        if (EmailController.Instance is not { } mail)
            return;
        mail.SendEmail();
        if (mail.AddressFault is not null && errorMenu is not null && !UIDynamicMenuController.IsOpen(errorMenu))
            UIDynamicMenuController.ShowMenu(errorMenu, Transform.Root);
    }
}
