using Kestrune.Content.Disasters;
using Kestrune.Content.Weapons.Explosives;
using Kestrune.Content.Weather;
using Kestrune.Lab.Scenarios.Disasters;
using Kestrune.Lab.Scenarios.Traffic;
using Kestrune.Traffic.AI;
using Kestrune.Weapons;
using Kestrune.Weapons.Environment;
using static Kestrune.Lab.Scenarios.Disasters.DisasterSite;

namespace Kestrune.Lab.Scenarios;

/// <summary>The worst that the game has to bear: everything at once, on a full city in a storm.</summary>
public sealed class DoomsdayScenario : Scenario
{
    const int Traffic = 300;

    /// <summary>What falls on the city, when and where: all within half a minute, each bomb as soon as the last one's cloud has cleared, since only one may be live.</summary>
    static readonly (float At, WeaponSpawner What, Vector3 Where)[] Blows =
    [
        (0f, ExplosiveWeapons.NuclearBomb, new(160f, 0f, 160f)),
        (2f, DisasterSpawners.Tornado, new(0f, 0f, 120f)),
        (5f, DisasterSpawners.Volcano, new(-150f, 0f, -90f)),
        (8f, DisasterSpawners.Earthquake, new(110f, 0f, -110f)),
        (11f, DisasterSpawners.BlackHole, new(-40f, 0f, 30f)),
        (14f, ExplosiveWeapons.NuclearBomb, new(-120f, 0f, 100f)),
        (27f, ExplosiveWeapons.NuclearBomb, new(40f, 0f, -200f)),
    ];

    public override string Summary => "The default city with 300 vehicles in a storm, under a tornado, a volcano, an earthquake, a black hole and three nuclear bombs";

    /// <summary>As far out as the player can zoom, so that as much as can be is in view and drawn.</summary>
    static void WholeCity(LabDriver game) => game.View(Vector3.Zero, zoom: 400f, yaw: -30f);

    public override void Play(LabDriver game)
    {
        game.EnterBuiltCity();
        game.SetWeather(Climate.Storm);
        RushHourScenario.FillTo(game, Traffic);
        WholeCity(game);
        game.Run(2f);
        game.Shot("before");
        var blocks = StandingBlocks();

        game.Measure(() =>
        {
            var start = Time.Elapsed;
            foreach (var (at, what, where) in Blows)
            {
                game.Run(MathF.Max(at - (float)(Time.Elapsed - start), 0f));
                game.RunUntil(() => WeaponController.Instance!.ActiveWeaponCountInScene(what) < what.MaximumInstances, seconds: 5f);
                game.Check(game.Unleash(what, where) is not null, $"{what} falls at {at} s");
                WholeCity(game);
            }

            game.CheckBetween(Time.Elapsed - start, 27, 30, "seconds from the first blow to the last");
            game.Run(6f);
            game.Shot("height");

            // Each blow allocates the pieces and debris that it breaks off; a ruined city in the storm should allocate next to nothing.
            var settled = game.AllocatedPerFrame(() => game.Run(10f));
            game.CheckBetween(settled, 0, 4096, "bytes allocated a frame once the last blow has passed");
        });

        game.Shot("after");
        game.CheckBetween(blocks - StandingBlocks(), blocks / 10, blocks, "blocks destroyed");
        game.CheckBetween(EnvironmentController.Instance!.CurrentDamage, 1e6, 1e12, "damage done");
        game.Check(StateControllerBase.Instances.Count > 0, "some traffic is left to flee");
        game.Check(SceneLoader.Roots.All(root => float.IsFinite(root.Position.LengthSquared())), "nothing has left the world of numbers");
    }
}
