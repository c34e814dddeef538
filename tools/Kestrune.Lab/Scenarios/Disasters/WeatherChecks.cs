/*
 * Sets one climate after another and checks its look and sound, how far a car rolls before it
 * stops and whether fire jumps between two trees. Each helper sets the weather it needs, and the
 * braking and fire runs put their own car or trees in the same place each time, so their results
 * can be compared. The storm comes last and is left raging, because the reset after it has to
 * clear its grip, rain and sound.
 */
using Kestrune.Content.Audio;
using Kestrune.Content.Props;
using Kestrune.Content.Vehicles;
using Kestrune.Content.Weather;
using Kestrune.Lab.Scenarios.Vehicles;
using Kestrune.Vehicles;
using Kestrune.Vehicles.Engine;
using Kestrune.Weapons;
using Kestrune.Weapons.Environment;
using Kestrune.World.Weather;

namespace Kestrune.Lab.Scenarios.Disasters;

/// <summary>What each kind of weather looks like, and what it does to brakes and fires.</summary>
static class WeatherChecks
{
    /// <summary>
    /// The car is let go in the first frame at or above this speed, so the true speed may be
    /// slightly higher.
    /// </summary>
    const float BrakingFrom = 14f;

    /// <summary>Far enough that a tree has to be heated for longer than a fire spreads in rain.</summary>
    const float TreeGap = 13.5f;

    static readonly Vector3 avenue = new(2f, 0f, -110f), plaza = new(-64f, 0f, -72f);

    public static void Play(LabDriver game)
    {
        game.EnterBuiltCity();
        ShowSkies(game);

        var (dry, wet, icy) = (BrakingDistance(game, Climate.Fair), BrakingDistance(game, Climate.Rain), BrakingDistance(game, Climate.Snow));
        // The margins build on each other: if dry is 10, wet must exceed 11.5, and if wet is then
        // 12, snow must exceed 18.
        game.Check(wet > dry * 1.15f && icy > wet * 1.5f, $"the player stops in {dry:0.0} when dry, {wet:0.0} in rain and {icy:0.0} in snow");
        game.Check(!FireSpreads(game, Climate.Rain), "rain keeps a fire from the next tree");
        game.Check(FireSpreads(game, Climate.Fair), "a dry fire reaches the next tree");

        Storm(game);
        game.EnterBuiltCity();
        game.Check(
            WeatherController.WheelWeatherModifier == 1f && NamedValues.Global.GetFloat("_RainIntensity") == 0f && !Hears(Sounds.RainHeavy),
            "a reset in the middle of a storm leaves none of it behind");
    }

    static void ShowSkies(LabDriver game)
    {
        (string Name, Climate Climate, AudioClip? Sound)[] skies =
        [
            ("sun", Climate.Fair, null), ("drizzle", Climate.Drizzle, Sounds.RainLight), ("rain", Climate.Rain, Sounds.RainMedium),
            ("snow", Climate.Snow, null),
        ];
        foreach (var (name, climate, sound) in skies)
        {
            game.SetWeather(climate);
            game.Run(climate == Climate.Snow ? 20f : 4f);
            ShowCity(game, name);
            AudioClip[] loops = [Sounds.RainLight, Sounds.RainMedium, Sounds.RainHeavy];
            // Silence gives null, which is what sun and snow expect; two rain loops at once make
            // SingleOrDefault throw, so an old loop that plays on beside the new one fails too.
            game.Check(loops.SingleOrDefault(Hears) == sound, $"{name} sounds of {sound?.Name ?? "no rain"}");
        }
    }

    static void ShowCity(LabDriver game, string name)
    {
        game.View(new(-20f, 0f, -20f), zoom: 45f, yaw: -30f, pitch: 20f);
        game.Run(2f);
        game.Shot($"{name}-street");
        game.View(Vector3.Zero, zoom: 200f, yaw: -30f);
        game.Run(2f);
        game.Shot($"{name}-city");
    }

    static void Storm(LabDriver game)
    {
        // The controller's own lightning spawner is kept to tell the storm's bolt from other
        // weapons in the scene.
        var lightning = game.SetWeather(Climate.Storm)._lightningWeaponSpawner;
        game.Run(4f);
        ShowCity(game, "storm");
        game.Check(ParticleWorld.Wind.Length() > 6f && Hears(Sounds.RainHeavy), "a storm blows and pours");
        // The wait is reported and not held to a range; only a storm without a bolt for 180
        // seconds fails. Some 8 seconds of storm have already passed by now.
        game.Report("seconds until the storm struck", game.RunUntil(() => Weapon.All.Any(weapon => weapon.spawner == lightning), seconds: 180f));
    }

    static float BrakingDistance(LabDriver game, Climate climate)
    {
        game.SetWeather(climate);
        // Other vehicles could block the car or push it and so spoil the distance.
        game.ClearTraffic();
        var car = new Template<Vehicle>("Car", root => root.AddRoadVehicle(VehicleKinds.Saloon)).Create(avenue, Quaternion.Identity);
        game.Step(5);
        car.Engine.AddPlayerController();
        // The keys below steer the car only once the player has it.
        game.RunUntil(() => EngineBase.PlayerControlled == car.Engine);

        game.Press(Key.Space);
        game.RunUntil(() => car.Body.Velocity.Length() >= BrakingFrom);
        // No brake key follows: letting go of Space is what brings the car to a stop.
        game.Release(Key.Space);
        var from = car.Transform.Position;
        game.RunUntil(() => car.Body.Velocity.Length() < 0.3f, seconds: 30f);
        game.Tap(Key.Escape);
        game.Run(0.6f);
        // A straight line from where Space was let go, so a skid that curves counts for less than
        // the path driven.
        return Vector3.Distance(from, car.Transform.Position);
    }

    static bool FireSpreads(LabDriver game, Climate climate)
    {
        game.SetWeather(climate);
        ObjectProperties[] trees = [Plant(plaza), Plant(plaza + Vector3.Right * TreeGap)];
        game.Step(3);
        // Only the first tree is heated, so the second can burn only if the fire gets across the
        // gap.
        trees[0].TemperatureDamage(10.5f);
        game.Run(14f);
        // Read before the trees are destroyed; they must go so that the next run finds the plaza
        // without them.
        var spread = trees[1].IsOnFire;
        foreach (var tree in trees)
            tree.SceneObject.Destroy();
        return spread;

        static ObjectProperties Plant(Vector3 at) => PropTemplates.Oak.Create(at, Quaternion.Identity).objectProperties!;
    }

    static bool Hears(AudioClip clip) => SceneLoader.FindAll<AudioSource>().Exists(source => source.Clip == clip && source.IsPlaying);
}
