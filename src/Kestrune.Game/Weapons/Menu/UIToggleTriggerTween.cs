namespace Kestrune.Weapons.Menu;

/// <summary>A category of the weapon menu: its panel is open while it is on, and any change puts its weapon down.</summary>
public sealed class UIToggleTriggerTween : UIToggle
{
    public required ScaleTween scaleTween;

    IEnumerable<UIToggleSetWeapon> childToggles => scaleTween.objectsToTween.Select(child => child.SceneObject.Require<UIToggleSetWeapon>());

    public override void ToggleValueChanged(bool isOn)
    {
        var menu = UIWeaponMenu.instance!;
        menu.GenerateWeapons();
        AudioController.controller?.PlayButtonSound();
        base.ToggleValueChanged(isOn);
        foreach (var child in childToggles)
            child.SwitchOffSilently();
        if (isOn || menu.primaryWeaponToggleTween == this)
            menu.primaryWeaponToggleTween = isOn ? this : null;
        FollowToggle();
    }

    // A tween drops what it is asked while it runs.
    protected override void OnUpdate() => FollowToggle();

    void FollowToggle()
    {
        if (scaleTween.CheckOpen() != toggle.IsOn)
            scaleTween.TriggerTransition(close: !toggle.IsOn);
    }
}
