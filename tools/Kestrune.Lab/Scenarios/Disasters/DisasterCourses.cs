using Kestrune.Content.Audio;
using Kestrune.Content.Disasters;
using Kestrune.Content.Vehicles;
using Kestrune.Traffic.Disasters;
using Kestrune.Vehicles;
using Kestrune.Weapons;
using Kestrune.Weapons.Disasters;
using static Kestrune.Lab.Scenarios.Disasters.DisasterSite;

namespace Kestrune.Lab.Scenarios.Disasters;

/// <summary>Follows each disaster from the click to its removal, each in a quarter of the default city of its own.</summary>
public static class DisasterCourses
{
    static readonly Template<Vehicle> ParkedCar = new("Parked car", root => root.AddRoadVehicle(VehicleKinds.Saloon));

    public static void Play(LabDriver game)
    {
        Lightning(game, new(-45f, 0f, -45f));

        // Its wandering is random: among the towers it meets buildings whichever way it turns, but from the plaza's edge it can
        // cross the open squares and parks and never come within reach of a wall.
        Tornado(game, new(0f, 0f, 120f));
        Meteor(game, new(120f, 0f, -20f));
        Laser(game, new(-170f, 0f, -30f));
        Earthquake(game, new(-85f, 0f, -95f));
        BlackHole(game, new(120f, 0f, -125f));
        Volcano(game, new(-130f, 0f, 60f));
        game.Check(DisasterLocations.HasDisaster(), "the emergency services have heard of it");
    }

    static void Lightning(LabDriver game, Vector3 point) => Follow(game, DisasterSpawners.Lightning, point, leastBlocks: 0, bolt =>
    {
        game.Run(0.15f);
        game.Shot("lightning");
        game.Check(FillLight.All is [{ Intensity: > 0.3f }], "lightning lights the city");
        game.Check(Sounds.Thunder.Any(IsSounding), "it thunders");
        game.CheckBetween(Relief(point, 4).Lowest, -3, -0.1, "depth of the bolt's mark");
        game.RunUntil(() => !bolt.Exists());
    });

    static void Meteor(LabDriver game, Vector3 point) => Follow(game, DisasterSpawners.Meteor, point, leastBlocks: 20, rock =>
    {
        game.RunUntil(() => rock.Transform.Position.Y < 38f);
        game.Shot("meteor");
        game.RunUntil(() => !rock.Exists());
        game.Run(0.45f);
        game.Shot("meteor-impact");
        game.Run(5f);
        game.Shot("meteor-crater");
        game.CheckBetween(Relief(point, 20).Lowest, -7, -2, "depth of the meteor's crater");
    });

    static void Earthquake(LabDriver game, Vector3 point) => Follow(game, DisasterSpawners.Earthquake, point, leastBlocks: 40, quake =>
    {
        game.Run(7.5f);
        game.Shot("earthquake");
        game.CheckBetween(7.5f + game.RunUntil(() => !quake.Exists()), 9.9, 10.1, "seconds of shaking");
        var (fissure, plate) = Relief(point, 20);
        game.CheckBetween(fissure, -7, -2, "depth of the fissures");
        game.CheckBetween(plate, -0.01, 1, "height of the plates between them");
    });

    static void Tornado(LabDriver game, Vector3 point)
    {
        // The traffic may be anywhere when it comes down: a car waits at its foot.
        ParkedCar.Create(point.WithY(CityVisit.GroundHeight(point) + 0.2f), Quaternion.Identity);

        Follow(game, DisasterSpawners.Tornado, point, leastBlocks: 20, aimFromAbove: true, course: funnel =>
        {
            var wander = funnel.SceneObject.Add(new Wander { From = point });
            game.RunUntil(() => HighestVehicle() > 15f, seconds: 12f);
            game.Run(3f);
            game.Shot("tornado");
            game.Check(IsSounding(Sounds.TornadoLoop), "the tornado roars");
            game.RunUntil(() => funnel is Tornado { active: false }, seconds: 20f);
            game.CheckBetween(wander.Farthest, 3, 150, "how far the tornado wandered");
            game.CheckBetween(Relief(funnel.Transform.Position, 12).Lowest, -3, -0.02, "depth of the tornado's scar");
            game.CheckBetween(game.RunUntil(() => !funnel.Exists(), seconds: 16f), 14.9, 15.1, "seconds until the spent tornado is removed");
        });
    }

    static void Volcano(LabDriver game, Vector3 point) => Follow(game, DisasterSpawners.Volcano, point, leastBlocks: 100, weapon =>
    {
        var volcano = (Volcano)weapon;
        game.Run(3.5f);
        game.Shot("volcano-rising");
        game.RunUntil(() => volcano._volcanoSequence == Weapons.Disasters.Volcano.Sequence.Shoot);
        game.Run(5.5f);
        game.Shot("volcano");
        game.CheckBetween(Relief(volcano.Transform.Position, 10).Highest, 25, 33, "height of the volcano");
        game.Check(Weapon.All.OfType<VolcanicBomb>().Any(), "bombs are in the air");
        game.RunUntil(() => volcano._volcanoSequence == Weapons.Disasters.Volcano.Sequence.Cool, seconds: 20f);
        game.Run(5f);
        game.Shot("volcano-cooling");
        game.RunUntil(() => !volcano.Exists());
        game.CheckBetween(Relief(point, 10).Highest, 25, 33, "height of the mountain that stays");
    });

    static void BlackHole(LabDriver game, Vector3 point) => Follow(game, DisasterSpawners.BlackHole, point, leastBlocks: 100, hole =>
    {
        game.Run(6f);
        game.Shot("black-hole");
        game.RunUntil(() => !hole.Exists());
        game.CheckBetween(Relief(point, 30).Lowest, -7, -0.5, "depth of the pit under the black hole");
    });

    static void Laser(LabDriver game, Vector3 point) => Follow(game, DisasterSpawners.Laser, point, leastBlocks: 3, weapon =>
    {
        game.SweepMouse(game.OnScreen(point + new Vector3(-35f, 0f, 20f)), frames: 70);
        game.SweepMouse(game.OnScreen(point + new Vector3(10f, 0f, -25f)), frames: 90);
        game.Shot("laser");
        game.Check(IsSounding(Sounds.LaserLoop), "the laser hums");
        game.Release(MouseButton.Left);
        game.Run(0.3f);
        game.Check(weapon is Laser { beam.Enabled: false }, "the beam goes out on release");
        game.CheckBetween(Relief(point, 30).Lowest, -7, -0.5, "depth of the laser's trench");
    });

    /// <param name="aimFromAbove">
    /// For a course that a moving view does not spoil: from afar, a tower between the camera and the point takes the click when the
    /// city's towers come out tall, so the click comes from above and the course is watched from afar.
    /// </param>
    static void Follow(LabDriver game, WeaponSpawner disaster, Vector3 point, int leastBlocks, Action<Weapon> course, bool aimFromAbove = false)
    {
        if (aimFromAbove)
            game.LookFromAbove(point);
        else
            game.LookFromAfar(point);
        var blocks = StandingBlocks();
        game.Measure(() =>
        {
            var weapon = game.Unleash(disaster, point) ?? throw new CheckFailedException($"{disaster} did not start.");
            if (aimFromAbove)
                game.LookFromAfar(point);
            course(weapon);
        });
        game.CheckBetween(blocks - StandingBlocks(), leastBlocks, blocks / 4, $"blocks destroyed by {disaster}");
        if (disaster.weaponData!.InstantiatedAudio is { } sound)
            game.RunUntil(() => !IsSounding(sound), seconds: 1f, $"{disaster} falls silent");
    }

    /// <summary>
    /// How far from a point the object has gone. A wandering tornado ends up back where it began now and then, so its last position
    /// does not tell whether it wandered.
    /// </summary>
    sealed class Wander : Component
    {
        public Vector3 From { get; init; }

        public float Farthest { get; private set; }

        protected override void OnUpdate() => Farthest = MathF.Max(Farthest, Vector2.Distance(Transform.Position.XZ, From.XZ));
    }
}
