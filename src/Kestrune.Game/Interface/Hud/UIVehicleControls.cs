/*
 * Listens while enabled for the engine initialised event, then copies the caption keys and the use
 * of the swipe pad from the player's vehicle controller.
 */
using Kestrune.Vehicles.Engine;
using Kestrune.Vehicles.Player;

namespace Kestrune.Interface.Hud;

/// <summary>Fits the fire buttons' captions and the swipe pad to the vehicle that has been taken.</summary>
public sealed class UIVehicleControls : Component
{
    public required UILocalisedText primaryCaption, secondaryCaption;
    public required SceneObject swipePad;

    protected override void OnEnable() => EngineBase.onInitialisedEvent += FitToVehicle;

    protected override void OnDisable() => EngineBase.onInitialisedEvent -= FitToVehicle;

    void FitToVehicle()
    {
        // The event carries no engine, so the controller is looked up from the player's own;
        // without one, captions and pad stay as they were.
        if (EngineBase.PlayerControlled?.SceneObject.Get<PlayerVehicleControllerVehicle>() is not { } controller)
            return;
        (primaryCaption.jsonKey, secondaryCaption.jsonKey) = controller.CaptionKeys;
        primaryCaption.UpdateLocale();
        secondaryCaption.UpdateLocale();
        swipePad.SetActive(controller.UsesSwipePad);
    }
}
