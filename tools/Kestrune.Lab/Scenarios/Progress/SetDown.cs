using Kestrune.Traffic.Spawning;
using Kestrune.Vehicles;
using Kestrune.Weapons;

namespace Kestrune.Lab.Scenarios.Progress;

/// <summary>Puts a vehicle from the menu where a check needs it.</summary>
static class SetDown
{
    /// <summary>
    /// Clicks the place from straight above, so that no roof stands between the pointer and it, and returns the vehicle made there.
    /// Off the lanes, in a car park or on a square, an AI vehicle finds no road to follow and waits where it was put.
    /// </summary>
    public static Vehicle Vehicle(LabDriver game, WeaponSpawner vehicle, Vector3 place)
    {
        var before = VehicleManager.Vehicles.ToHashSet();
        game.View(place, zoom: 40f, pitch: 85f);
        game.ClickWeapon(vehicle);
        game.Click(game.OnScreen(place));
        game.PutWeaponDown();
        game.Run(1f);
        return VehicleManager.Vehicles.FirstOrDefault(made => !before.Contains(made) && made.SceneObject.Template == vehicle.spawnObj)
            ?? throw new CheckFailedException($"No {vehicle} was set down at {place}.");
    }
}
