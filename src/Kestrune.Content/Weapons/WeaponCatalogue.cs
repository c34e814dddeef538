using Kestrune.Content.BuildTool;
using Kestrune.Content.Disasters;
using Kestrune.Content.Vehicles;
using Kestrune.Content.Vehicles.Aircraft;
using Kestrune.Content.Vehicles.Armour;
using Kestrune.Content.Weapons.Explosives;
using Kestrune.Weapons;

namespace Kestrune.Content.Weapons;

/// <summary>Every weapon with a button of its own, in the menu's order; variants hang under these.</summary>
public static class WeaponCatalogue
{
    public static readonly WeaponSpawner[] All =
    [
        .. DisasterSpawners.All,
        .. ExplosiveWeapons.All,
        Gunship.Ship,
        ArmedHelicopters.AttackHelicopter,
        FlyingSaucer.Saucer,
        .. Tanks.All,
        .. VehicleSpawners.All,
        ResponderSpawners.PoliceCar,
        ResponderSpawners.NewsHelicopter,
        .. BuildPieces.All,
    ];
}
