namespace Kestrune.Interface.UI.Buttons;

/// <summary>Switches the map view on and off, and shows as selected while it is on.</summary>
public sealed class UIButtonSetOrthographic : UIButton
{
    public override void OnButtonPressed()
    {
        base.OnButtonPressed();
        ColourController.Paint(image, icon, flourish, selected: CameraControl.Instance?.SetOrthographicCamera() == true);
    }
}
