using Kestrune.Content.Weapons.Explosives;

namespace Kestrune.Lab.Scenarios.Demolition;

sealed class DemolitionScenario : Scenario
{
    public override string Summary => "Uses every charge, missile and bomb on the default city, and checks what each leaves.";

    public override void Play(LabDriver game)
    {
        game.EnterBuiltCity();
        game.Run(2f);
        game.Measure(() => WeaponTrials.Play(game));
        if (!game.IsBenchmark)
            Consequences.BlastIsHeard(game);

        game.EnterBuiltCity();
        game.Run(2f);
        game.Measure(() =>
        {
            Consequences.Play(game);
            WeaponTrials.DropNuclearBomb(game, ExplosiveWeapons.MiniNuke, new(120f, 0f, -120f), leastBlocks: 100);
        });

        game.EnterBuiltCity();
        game.Run(2f);
        game.Measure(() => WeaponTrials.DropNuclearBomb(game, ExplosiveWeapons.NuclearBomb, new(0f, 0f, 0f), leastBlocks: 1000));
    }
}
