namespace Kestrune.TestScenarios.Rig;

/// <summary>The same rig on one of the engine's wheels.</summary>
public sealed class TestingMachineEngineCollider : RigMachine<WheelCollider, EngineWheelControls>;
