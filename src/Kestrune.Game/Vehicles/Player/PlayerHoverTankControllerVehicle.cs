namespace Kestrune.Vehicles.Player;

/// <summary>The player in a hover tank, whose controls are a tank's.</summary>
public sealed class PlayerHoverTankControllerVehicle : PlayerTankControllerVehicle
{
    public override (string Primary, string Secondary) CaptionKeys => ("HUD_FIRE", "HUD_ROCKETS");
}
