namespace Kestrune.Services.Adverts;

/// <summary>One of the two answers of the data-use dialog: it stores the answer, starts the adverts and closes the dialog.</summary>
public sealed class UIButtonDataAcceptance : UIButton
{
    /// <summary>Cleared by accepting, which withdraws an earlier request to delete the player's data.</summary>
    public const string DeletionPreference = "SubmittedDataDeletion";

    public Status status;
    public required WindowTween windowTween;

    public enum Status { Accept, Deny }

    public override void OnButtonPressed()
    {
        base.OnButtonPressed();
        var consent = ConsentController.Instance;
        if (status == Status.Deny)
            consent?.SetConsentRequestedStatus(0);
        else
        {
            Preferences.SetInt(DeletionPreference, 0);
            consent?.SetConsentRequestedStatus(1);
        }

        MediationController.controller?.InitialiseIntegration();
        windowTween.TriggerTransition(close: true);
    }
}
