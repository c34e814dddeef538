namespace Kestrune.Interface.UI.Menus;

/// <summary>Asks the data-use question again, as the question itself promises the player.</summary>
public sealed class UIButtonDataUse : UIButton
{
    public override void OnButtonPressed()
    {
        base.OnButtonPressed();
        UIMainMenu.instance?.ShowDialog(overrideShow: true);
    }
}
