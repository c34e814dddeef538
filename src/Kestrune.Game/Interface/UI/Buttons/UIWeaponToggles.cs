namespace Kestrune.Interface.UI.Buttons;

/// <summary>Makes menu toggles a radio group whose other members go off without running their handlers.</summary>
public sealed class UIWeaponToggles : Component
{
    public Toggle[] _weaponToggle = [];

    /// <summary>To be bound to the toggle's value changes.</summary>
    public void TurnOffAllWeaponToggles(bool isOn)
    {
        foreach (var other in _weaponToggle)
        {
            if (other.SceneObject == SceneObject)
                continue;
            other.SetWithoutNotice(false);
            other.Require<UIToggleMenuItem>().RestoreOriginalColours();
        }

        Require<UIToggleMenuItem>().SetColour(isOn);
    }
}
