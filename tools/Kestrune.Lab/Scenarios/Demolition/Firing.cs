using Kestrune.Weapons;

namespace Kestrune.Lab.Scenarios.Demolition;

/// <summary>Using weapons as a player does.</summary>
static class Firing
{
    /// <summary>As far off as a city is first seen from.</summary>
    const float StartZoom = 160f;

    extension(LabDriver game)
    {
        public void Survey(Vector3 point, float yaw = -30f) => game.View(point, StartZoom, yaw);

        /// <summary>Chooses the weapon and taps each point.</summary>
        public void Use(WeaponSpawner weapon, params Vector3[] points)
        {
            if (WeaponController.SelectedWeaponSpawner != weapon)
            {
                game.ChooseWeapon(weapon);
                game.Run(0.5f);
            }

            foreach (var point in points)
                game.Click(game.OnScreen(point));
        }

        /// <summary>Taps a point, and returns the weapon that this made.</summary>
        public Weapon Place(WeaponSpawner weapon, Vector3 point)
        {
            var earlier = WeaponController.instantiatedWeapon;
            game.Use(weapon, point);
            return WeaponController.instantiatedWeapon is { } made && made != earlier && made.spawner == weapon
                ? made
                : throw new CheckFailedException($"The tap made no {weapon}.");
        }

        public void PressDetonate()
        {
            game.Run(0.5f);
            game.Click("Detonate");
        }
    }
}
