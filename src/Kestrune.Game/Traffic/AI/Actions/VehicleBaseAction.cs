using Kestrune.Traffic.AI.Controllers;

namespace Kestrune.Traffic.AI.Actions;

/// <summary>What a road vehicle's states do in each physics step.</summary>
public abstract class VehicleBaseAction : States.Action<VehicleStateController>;
