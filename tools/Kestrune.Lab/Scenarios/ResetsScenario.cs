using System.Runtime;
using Kestrune.Content.Disasters;
using Kestrune.Content.Weapons.Explosives;
using Kestrune.Lab.Scenarios.Disasters;
using Kestrune.Weapons;

namespace Kestrune.Lab.Scenarios;

/// <summary>Wrecks the city and resets it, again and again: what a reset leaves behind would pile up over an evening's play.</summary>
sealed class ResetsScenario : Scenario
{
    const int Resets = 20;

    /// <summary>A reset may keep what it built once, but no more with each time.</summary>
    const double Growth = 0.1;

    static readonly (WeaponSpawner What, Vector3 Where)[] Blows =
    [
        (ExplosiveWeapons.NuclearBomb, new(40f, 0f, 40f)),
        (DisasterSpawners.Tornado, new(0f, 0f, 120f)),
        (DisasterSpawners.Meteor, new(-60f, 0f, -20f)),
    ];

    public override string Summary => $"{Resets} resets of a wrecked city leave the managed heap as the second found it.";

    public override void Play(LabDriver game)
    {
        game.EnterBuiltCity();
        long second = 0, most = 0;
        var worst = 0;
        for (var reset = 1; reset <= Resets; reset++)
        {
            foreach (var (what, where) in Blows)
            {
                game.Check(game.Unleash(what, where) is not null, $"{what} falls before reset {reset}");
                game.Run(2f);
            }

            game.Click("Reset");
            game.FinishSwitch();
            game.WaitUntilBuilt();
            game.Run(1f);

            // What one scene leaves behind may be let go by a later one, so every reset is weighed, not only the last.
            var heap = Heap();
            if (reset == 2)
                second = heap;
            else if (reset > 2 && heap > most)
                (most, worst) = (heap, reset);
        }

        game.Check(most <= second * (1 + Growth), $"managed heap at most {most / 1e6:0.0} MB (after reset {worst}), after the second {second / 1e6:0.0} MB");
    }

    /// <summary>What is alive, packed: neither garbage nor gaps count.</summary>
    static long Heap()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: false);
    }
}
