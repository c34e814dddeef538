using Kestrune.Vehicles.Tyre;

namespace Kestrune.TestScenarios.StraightLine;

/// <summary>Drives two modelled tyres through the traction test.</summary>
public sealed class DidirIdazCarController : TractionTestCar<DidirIdaz, TyreControls>;
