namespace Kestrune.Services.Cloud;

/// <summary>Switches the game services on and off, and is highlighted while they are on; each press is announced.</summary>
public sealed class UICloudButton : UIButton
{
    Image? buttonImage;
    bool internalStatus;

    public override void OnButtonPressed()
    {
        base.OnButtonPressed();
        CloudController.Instance?.CloudEnabled = !internalStatus;
        var signedIn = CloudController.IsAuthenticated;
        CloudController.Instance?.AuthenticateUser();
        ShowStatus();

        // The services announce the first sign-in of a run themselves; every later press would otherwise show nothing.
        if (!internalStatus || signedIn)
            SceneLoader.Find<UIServicesNotice>()?.Show(null, internalStatus ? "SERVICES_SIGNED_IN" : "SERVICES_OFF");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        buttonImage = Get<Image>();
    }

    protected override void OnStart()
    {
        base.OnStart();
        ShowStatus();
    }

    void ShowStatus()
    {
        internalStatus = CloudController.Instance?.CloudEnabled ?? false;
        ColourController.Paint(buttonImage, icon, flourish, internalStatus);
    }
}
