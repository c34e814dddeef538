using Kestrune.Vehicles.Engine;

namespace Kestrune.Interface.Hud;

/// <summary>Shows the steering stick for as long as a vehicle is driven.</summary>
public sealed class UIGame : Singleton<UIGame>
{
    public required CanvasGroup joystickCanvasGroup, joystickButtonCanvasGroup;

    /// <summary>Putting the stick away also leaves whatever it steered.</summary>
    public static void ToggleJoystick()
    {
        if (!InstanceExists)
            return;
        var wasShown = Instance.joystickCanvasGroup.Interactable;
        Instance.ShowPanel(!wasShown);
        if (wasShown)
            UIButtonExitControllable.ExitControllable();
    }

    public static void HideJoystick() => Instance?.ShowPanel(false);

    protected override void OnCreate() => Initialise();

    protected override void OnEnable() => EngineBase.onInitialisedEvent += ShowJoystick;

    protected override void OnDisable() => EngineBase.onInitialisedEvent -= ShowJoystick;

    // Not a toggle: a panel that was still up would throw the player out of the vehicle just taken.
    void ShowJoystick() => ShowPanel(true);

    void ShowPanel(bool shown)
    {
        if (joystickCanvasGroup.Interactable == shown)
            return;
        joystickCanvasGroup.SetVisibility(shown);
        joystickButtonCanvasGroup.SetVisibility(shown);
        UIHideElements.instance?._uiHideButton.Interactable = !shown;
        UIHideElements.instance?.SetLayout(0);
    }
}
