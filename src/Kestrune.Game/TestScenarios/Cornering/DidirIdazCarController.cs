using Kestrune.Vehicles.Tyre;

namespace Kestrune.TestScenarios.Cornering;

/// <summary>The cornering car on four modelled tyres.</summary>
public sealed class DidirIdazCarController : CorneringCar<DidirIdaz, TyreControls>;
