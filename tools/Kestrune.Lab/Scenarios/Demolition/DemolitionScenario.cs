/*
 * Runs the demolition trials in order, each group in a newly entered city so that no damage
 * carries over. The trials themselves live in two helper classes; this one decides their grouping
 * and measures them. Its own trial drops ten bombs in a row and times the frames after each. The
 * sound trial is left out of benchmarks.
 */
using System.Diagnostics;
using Kestrune.Content.Weapons.Explosives;
using Kestrune.World;

namespace Kestrune.Lab.Scenarios.Demolition;

sealed class DemolitionScenario : Scenario
{
    public override string Summary => "Uses every charge, missile and bomb on the default city, and checks what each leaves.";

    public override void Play(LabDriver game)
    {
        InFreshCity(() => WeaponTrials.Play(game));
        InFreshCity(() =>
        {
            Consequences.Play(game);
            WeaponTrials.DropNuclearBomb(game, ExplosiveWeapons.MiniNuke, new(120f, 0f, -120f), leastBlocks: 100);
        });
        InFreshCity(() => DropTenBombs(game));
        InFreshCity(() => WeaponTrials.DropNuclearBomb(game, ExplosiveWeapons.NuclearBomb, Vector3.Zero, leastBlocks: 1000));
        if (!game.IsBenchmark)
            InFreshCity(() => Consequences.BlastIsHeard(game));

        // Entering the city and its first two seconds stay outside the measurement.
        void InFreshCity(Action play)
        {
            game.EnterBuiltCity();
            game.Run(2f);
            game.Measure(play);
        }
    }

    /// <summary>Wreckage must not pile up into a cost: reports the mean frame after the first bomb and after the tenth.</summary>
    static void DropTenBombs(LabDriver game)
    {
        const int Frames = 3 * GameDriver.FramesPerSecond;
        var costs = new List<double>();
        // The targets are all chosen before the first bomb falls, so the wreckage does not affect
        // the choice. The tenth cost reported below needs ten of them.
        foreach (var target in WeaponTrials.Doorsteps().Take(10))
        {
            game.Survey(target);
            var bomb = game.Place(ExplosiveWeapons.BunkerBuster, target);
            game.RunUntil(() => !bomb.Exists());
            // Started once the bomb is gone, so its fall is not in the mean.
            var clock = Stopwatch.StartNew();
            game.Step(Frames);
            costs.Add(clock.Elapsed.TotalMilliseconds / Frames);
        }

        game.CheckBetween(LiveDebris.Count, 1, LiveDebris.Limit + LiveDebris.LitterLimit, "pieces of debris after ten bombs");
        if (!game.IsBenchmark)
            return;
        game.Report("firstBombMs", costs[0]);
        game.Report("tenthBombMs", costs[9]);
    }
}
