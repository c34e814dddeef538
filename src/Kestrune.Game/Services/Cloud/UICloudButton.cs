namespace Kestrune.Services.Cloud;

/// <summary>Switches the game services on and off, and is highlighted while they are on.</summary>
public sealed class UICloudButton : UIButton
{
    Image? buttonImage;
    bool internalStatus;

    public override void OnButtonPressed()
    {
        base.OnButtonPressed();
        CloudController.Instance?.CloudEnabled = !internalStatus;
        CloudController.Instance?.AuthenticateUser();
        ShowStatus();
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
