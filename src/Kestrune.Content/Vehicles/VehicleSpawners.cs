/*
 * Wraps vehicle templates as entries of the spawn menu's vehicle category. Placing takes the
 * entry's name from the template, so renaming a template renames its entry, and All pairs each
 * template with its icon.
 */
using Kestrune.Content.Interface;
using Kestrune.Weapons;

namespace Kestrune.Content.Vehicles;

/// <summary>The weapon-menu entries that place the everyday traffic.</summary>
public static class VehicleSpawners
{
    /// <summary>
    /// Kept by hand apart from VehicleTemplates.All, so a new vehicle must be added to both. The
    /// trailer has no entry because the lorry brings its own.
    /// </summary>
    public static readonly IReadOnlyList<WeaponSpawner> All =
    [
        Placing(VehicleTemplates.Hatchback, Icons.Hatchback),
        Placing(VehicleTemplates.Saloon, Icons.Saloon),
        Placing(VehicleTemplates.Taxi, Icons.Taxi),
        Placing(VehicleTemplates.SportsCar, Icons.SportsCar),
        Placing(VehicleTemplates.Van, Icons.Van),
        Placing(VehicleTemplates.Pickup, Icons.Pickup),
        Placing(VehicleTemplates.Bus, Icons.Bus),
        Placing(VehicleTemplates.Lorry, Icons.Lorry),
        Placing(Motorbike.Template, Icons.Motorbike),
        Placing(Bulldozer.Template, Icons.Bulldozer),
    ];

    /// <summary>Only the limit on live vehicles holds it back.</summary>
    public static WeaponSpawner Placing(Template vehicle, Sprite icon) => new(vehicle.Name)
    {
        category = WeaponSpawner.WeaponCategory.SpawnVehicles,
        spawnObj = vehicle,
        icon = icon,
        MaximumInstances = WeaponSpawner.Unlimited,
        glow = false,
    };
}
