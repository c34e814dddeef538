namespace Kestrune.TestScenarios.Cornering;

/// <summary>The cornering car on four of the engine's wheels, so that the two can be driven side by side.</summary>
public sealed class EngineColliderCarController : CorneringCar<WheelCollider, EngineWheelControls>;
