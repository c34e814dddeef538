using Kestrune.Vehicles.Tyre;

namespace Kestrune.TestScenarios.Rig;

/// <summary>The rig on one modelled tyre.</summary>
public sealed class TestingMachine : RigMachine<DidirIdaz, TyreControls>;
