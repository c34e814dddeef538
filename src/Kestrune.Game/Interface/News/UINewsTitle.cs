namespace Kestrune.Interface.News;

/// <summary>The title bar that opens and closes the feed.</summary>
public sealed class UINewsTitle : UIToggle
{
    public override void ToggleValueChanged(bool isOn)
    {
        base.ToggleValueChanged(isOn);
        UINewsEvent.instance?.ToggleBody(isOn);
    }
}
