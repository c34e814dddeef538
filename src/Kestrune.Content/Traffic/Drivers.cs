using Kestrune.Traffic.AI.Actions;
using Kestrune.Traffic.AI.Controllers;
using Kestrune.Traffic.AI.LaneChanging;
using Kestrune.Traffic.AI.States;
using Kestrune.Traffic.Spawning;
using Kestrune.Vehicles;
using Kestrune.Vehicles.Engine;

namespace Kestrune.Content.Traffic;

/// <summary>Puts an AI driver in a road vehicle.</summary>
public static class Drivers
{
    /// <summary>Other vehicles, props and rubble; not the ground.</summary>
    public const int Obstacles = 1 << LayerData.DefaultLayer | 1 << LayerData.VehicleLayer | 1 << LayerData.ControllableLayer | 1 << LayerData.BreakableObjectLayer;

    public static readonly State<VehicleStateController> NormalDrive = new() { _actions = [new NormalDriveAction()] };

    /// <summary>Pops up a little too large and settles. It never reaches 0, where colliders would have no shape.</summary>
    static readonly Curve Bounce = Curve.Smooth((0f, 0.05f), (0.65f, 1.06f), (1f, 1f));

    /// <summary>Adds a controller of any kind to the vehicle's root, with the sensor and the rest of what it needs.</summary>
    public static T Seat<T>(T controller) where T : VehicleStateController
    {
        var vehicle = controller.Vehicle;
        var root = vehicle.SceneObject;
        vehicle.StateController = root.Add(controller);
        (controller._currentState, controller._scaleBounce) = (NormalDrive, Bounce);
        (controller.StartTurnSensor, controller.SteersFrom, controller.KeepDistance) = (Wheelbase(vehicle.Engine), FrontAxle(vehicle.Engine), 1.8f);
        controller._preCollisionSensor = root.Add(new PreCollisionSensor
        {
            _vehicleController = controller,
            _preCollisionMask = Obstacles,

            // Nearly a car's width, or a nose that pokes into the lane would be clipped unseen.
            _spherecastRadius = 0.85f,

            // Close enough together that the sweeps follow the tightest turn at a junction.
            _roadSamplingPoints = 6,
        });
        root.Add<UniqueTemplateTracker>();
        AddIndicators(vehicle);
        return controller;
    }

    /// <summary>Tracks and hover pads steer well enough with a car's.</summary>
    static float Wheelbase(EngineBase engine) => engine is WheelBasedEngine { _frontWheels: [var front, ..], _backWheels: [var back, ..] }
        ? front.Transform.LocalPosition.Z - back.Transform.LocalPosition.Z
        : 3f;

    /// <summary>Where the front wheels are, ahead of the middle; the middle itself for tracks and hover pads.</summary>
    static float FrontAxle(EngineBase engine) => engine is WheelBasedEngine { _frontWheels: [var front, ..] } ? front.Transform.LocalPosition.Z : 0f;

    static void AddIndicators(Vehicle vehicle)
    {
        vehicle.SceneObject.Add<ReactToOtherChangingLane>();
        vehicle.SceneObject.Add(new ChangeLane
        {
            _vehicle = vehicle,
            _offsetSide = Roads.RoadWidth.LaneWidth,
            _notifyOtherOverlap = Bounds.Around(new(0f, 1f, -4f), new(3f, 2f, 24f)),
            _checkClearToChangeLaneOverlap = Bounds.Around(Vector3.Up, new(3f, 2f, 14f)),
        });
    }
}
