namespace Kestrune.TestScenarios.StraightLine;

/// <summary>Drives two of the engine's wheels through the traction test.</summary>
public sealed class NormalCarController : TractionTestCar<WheelCollider, EngineWheelControls>;
