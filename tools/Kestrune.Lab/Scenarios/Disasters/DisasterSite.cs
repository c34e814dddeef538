using Kestrune.Traffic.Spawning;
using Kestrune.Vehicles.Engine;
using Kestrune.Weapons;
using Kestrune.World.Buildings;

namespace Kestrune.Lab.Scenarios.Disasters;

/// <summary>Setting disasters loose as a player does, and taking stock of the city afterwards.</summary>
public static class DisasterSite
{
    /// <summary>As far away as the view with which a city opens.</summary>
    const float StartZoom = 170f, StartYaw = -30f;

    public static int StandingBlocks() =>
        SceneLoader.FindAll<BuildingGenerator>().Sum(building => building.buildingBlocks.Count(block => block.blockHealth > 0f));

    /// <summary>How high the highest car, lorry or tank is; aircraft fly high of their own accord.</summary>
    public static float HighestVehicle() => VehicleManager.Vehicles.Where(vehicle => vehicle.Engine is GroundBasedEngine)
        .Select(vehicle => vehicle.Transform.Position.Y).DefaultIfEmpty().Max();

    public static bool IsSounding(AudioClip clip) => SceneLoader.FindAll<AudioSource>().Exists(source => source.Clip == clip && source.IsPlaying);

    /// <summary>The lowest and the highest ground in a square.</summary>
    public static (float Lowest, float Highest) Relief(Vector3 centre, int reach)
    {
        var steps = Enumerable.Range(-reach, 2 * reach + 1).ToArray();
        float[] heights = [.. steps.SelectMany(x => steps.Select(z => CityVisit.GroundHeight(centre + new Vector3(x, 0f, z)))).Where(float.IsFinite)];
        return (heights.Min(), heights.Max());
    }

    extension(GameDriver game)
    {
        public void LookFromAfar(Vector3 point) => game.View(point, StartZoom, StartYaw);

        /// <summary>As far away, but from so high that no building, however tall, stands between the camera and the point.</summary>
        public void LookFromAbove(Vector3 point) => game.View(point, StartZoom, StartYaw, pitch: 85f);

        /// <summary>Chooses it in the menu and clicks on a point; a held weapon is left firing. Null when nothing came of it.</summary>
        public Weapon? Unleash(WeaponSpawner disaster, Vector3 point)
        {
            if (WeaponController.SelectedWeaponSpawner != disaster)
                game.ChooseWeapon(disaster);
            WeaponController.instantiatedWeapon = null;

            // A view that still shakes from the last one would spoil the aim.
            CameraShaker.instance!.StopAllShakes();
            game.Step();
            game.MoveMouse(game.OnScreen(point));
            game.Press(MouseButton.Left);
            if (disaster.weaponType == WeaponType.HOLD_TO_FIRE)
                game.Run(0.3f);
            else
                game.Release(MouseButton.Left);
            return WeaponController.instantiatedWeapon;
        }
    }
}
