using Kestrune.Vehicles.Engine;

namespace Kestrune.Traffic.AI.Controllers;

/// <summary>The AI of a tank, which keeps to the rules of the road like any car.</summary>
public sealed class TankStateController : VehicleStateController
{
    public TankEngine? Tank => Engine as TankEngine;
}
