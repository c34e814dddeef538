using Kestrune.Vehicles.Engine;

namespace Kestrune.Vehicles.Armament;

/// <summary>Places the saucer, and holds the tuning of its flight and its beam.</summary>
public sealed class UFOVehicleWeapon : AircraftWeapon
{
    protected override float StartHeight => ((UFOEngine)Vehicle.Engine).YOffset;
}
