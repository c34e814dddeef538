/*
 * Makes the menu entries for the emergency vehicles and the news helicopter, and groups three of
 * them under one entry.
 */
using Kestrune.Content.Interface;
using Kestrune.Content.Vehicles.Aircraft;
using Kestrune.Weapons;
using static Kestrune.Content.Vehicles.VehicleSpawners;

namespace Kestrune.Content.Vehicles;

/// <summary>The weapon-menu entries that place those who answer disasters.</summary>
public static class ResponderSpawners
{
    public static readonly WeaponSpawner Ambulance = Placing(EmergencyVehicles.Ambulance, Icons.Ambulance);
    public static readonly WeaponSpawner FireEngine = Placing(EmergencyVehicles.FireEngine, Icons.FireEngine);
    public static readonly WeaponSpawner PoliceCar = Placing(EmergencyVehicles.PoliceCar, Icons.PoliceCar);
    public static readonly WeaponSpawner NewsHelicopter = Placing(Helicopters.News, Icons.NewsHelicopter);

    /// <summary>
    /// Runs after the fields above are set, which it relies on. A further variant needs both steps:
    /// a place in the police car's list and the Variant status.
    /// </summary>
    static ResponderSpawners()
    {
        PoliceCar.variants = [Ambulance, FireEngine];
        Ambulance.status = FireEngine.status = WeaponSpawner.WeaponStatus.Variant;
    }
}
