namespace Kestrune.Engine.UI;

/// <summary>A control that each click switches on or off.</summary>
public sealed class Toggle : Control
{
    bool isOn;

    /// <summary>Raised by clicks and by code alike, after the other members of its group have gone off.</summary>
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value == isOn)
                return;
            SetWithoutNotice(value);
            ValueChanged?.Invoke(value);
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            field?.Members.Add(this);
        }
    }

    /// <summary>Raises no event of its own; a member of its group that goes off still does.</summary>
    public void SetWithoutNotice(bool value)
    {
        isOn = value;
        if (value)
            Group?.SwitchOff(except: this);
    }

    protected override void OnClick()
    {
        if (!isOn || Group is not { AllowSwitchOff: false })
            IsOn = !isOn;
    }

    protected override void OnDestroy() => Group = null;
}
