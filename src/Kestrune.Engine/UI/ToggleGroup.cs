namespace Kestrune.Engine.UI;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a click on the toggle that is on switches it off. Code always may.</summary>
    public bool AllowSwitchOff { get; set; } = true;

    internal List<Toggle> Members { get; } = [];

    public void SwitchOff(Toggle? except = null)
    {
        for (var i = 0; i < Members.Count; i++)
        {
            if (Members[i] != except)
                Members[i].IsOn = false;
        }
    }
}
