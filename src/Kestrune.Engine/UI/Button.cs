namespace Kestrune.Engine.UI;

/// <summary>A control that reports clicks.</summary>
public sealed class Button : Control
{
    public event Action? Clicked;

    protected override void OnClick() => Clicked?.Invoke();
}
