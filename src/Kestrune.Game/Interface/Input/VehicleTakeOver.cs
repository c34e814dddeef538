using Kestrune.Services.Progress;
using Kestrune.Traffic.AI;
using Kestrune.Traffic.AI.Controllers;
using Kestrune.Vehicles;
using Kestrune.Vehicles.Engine;
using Kestrune.Weapons;

namespace Kestrune.Interface.Input;

/// <summary>Puts the player in the vehicle that was tapped with no weapon selected.</summary>
public static class VehicleTakeOver
{
    /// <summary>The AI of the vehicle last taken, until the HUD returns to its default layout.</summary>
    public static StateControllerBase? SelectedVehicle { get; set; }

    /// <summary>The vehicle last taken when it is a police car, whose siren the player may have switched on.</summary>
    static PoliceCarStateController? SelectedPoliceCar => SelectedVehicle as PoliceCarStateController;

    /// <summary>A police car does not keep the siren that the player switched on.</summary>
    internal static void ClearSelection()
    {
        if (SelectedPoliceCar is { IsDestroyed: false } police)
            police.TurnOnSiren(false);
        SelectedVehicle = null;
    }

    internal static void SelectControllableVehicle()
    {
        if (WeaponController.SelectedWeaponSpawner is not null || EngineBase.IsPlayerControllingAnyVehicle
            || !InputController.GetRaycastHit(out var hit, 1 << LayerData.VehicleLayer, useSphereCast: true))
            return;
        var vehicle = hit.Collider.GetInParent<Vehicle>() ?? hit.Collider.GetInParent<Trailer>()?.AttachedVehicle;
        if (!vehicle.Exists() || !CanBeTaken(vehicle))
            return;

        vehicle.Engine.AddPlayerController();
        SelectedVehicle = vehicle.StateController ?? SelectedVehicle;
        var drives = vehicle.Engine is not HelicopterEngine;
        UICity.instance?.SetLayout(UICity.UILayout.Crosshair, vehicle.showSecondJoystick, drives && vehicle.StateController is not null, drives);
        StatisticsController.CarsHijacked++;
        AchievementsController.Instance?.FindAndUnlockAchievement(StatisticsController.CarsHijacked, AchievementType.Hijacked);
    }

    static bool CanBeTaken(Vehicle vehicle) =>
        vehicle is { destroyed: false, IsFading: false, Engine: { CanBeControlledByPlayer: true } and not WheelBasedEngine { WheelsGrounded: false } };

    [OnLaunch]
    static void ResetStatics() => SelectedVehicle = null;
}
