using Kestrune.Content.Disasters;
using Kestrune.Content.Vehicles.Aircraft;
using Kestrune.Content.Vehicles.Armour;
using Kestrune.Content.Weapons;
using Kestrune.Content.Weapons.Explosives;
using Kestrune.Lab.Scenarios.Demolition;
using Kestrune.Lab.Scenarios.Disasters;
using Kestrune.Vehicles.Engine;
using Kestrune.Weapons;
using Kestrune.Weapons.Damage;

namespace Kestrune.Lab.Scenarios;

/// <summary>
/// Whatever a weapon needs the first time that a game uses it (its models, its effects, its surfaces on the graphics card) must be
/// ready before the player reaches for it. One round uses each weapon in turn on a fresh city; as a benchmark, a second round in
/// another fresh city does the same again, so that each weapon's longest frame can be set against the same moment a second time.
/// </summary>
public sealed class FirstUseScenario : Scenario
{
    /// <summary>Long enough for a bomb to fall and its blast, cloud and wreckage to show.</summary>
    const float Watched = 2.5f;

    static readonly WeaponSpawner[] Struck = [ExplosiveWeapons.Barrel, ExplosiveWeapons.Mine, ExplosiveWeapons.Present];

    static readonly WeaponSpawner[] Piloted = [.. Tanks.All, ArmedHelicopters.AttackHelicopter, FlyingSaucer.Saucer];

    static readonly WeaponSpawner[] Weapons = [.. ExplosiveWeapons.All, .. DisasterSpawners.All, .. Piloted, Gunship.Ship];

    public override string Summary => "Every bomb, disaster and armed vehicle used once in a fresh game; as a benchmark, its longest frame then and the second time";

    public override void Play(LabDriver game)
    {
        game.EnterBuiltCity();
        var preparing = game.WaitForSurfaces();
        var first = Round(game);
        if (!game.IsBenchmark)
            return;

        var again = Round(game);
        for (var i = 0; i < Weapons.Length; i++)
        {
            game.Report($"{Slug(Weapons[i])}FirstMs", first[i]);
            game.Report($"{Slug(Weapons[i])}AgainMs", again[i]);
        }

        game.Report("surfaceWarmUpSeconds", preparing);
        game.Report("longestFirstUseMs", first.Max());
        game.Report("largestHitchMs", first.Zip(again, (once, twice) => once - twice).Max());
    }

    /// <summary>The longest frame of each weapon, from choosing it until its work is seen, each at a place of its own.</summary>
    static double[] Round(LabDriver game)
    {
        game.EnterBuiltCity();
        var places = WeaponTrials.Doorsteps();
        var longest = new double[Weapons.Length];
        for (var i = 0; i < Weapons.Length; i++)
        {
            var (weapon, site) = (Weapons[i], places[i % places.Count]);
            game.RunUntil(() => WeaponController.Instance!.ActiveWeaponCountInScene(weapon) < weapon.MaximumInstances, seconds: 10f);
            game.Survey(site);
            game.Run(0.3f);
            game.Measure(() => longest[i] = game.LongestFrame(() => Use(game, weapon, site)));
            game.Shot(Slug(weapon));
        }

        return longest;
    }

    static void Use(LabDriver game, WeaponSpawner weapon, Vector3 site)
    {
        var made = game.Unleash(weapon, site);
        game.Check(made is not null, $"{weapon} is used");
        if (weapon.weaponType == WeaponType.HOLD_TO_FIRE)
        {
            game.Run(1f);
            game.Release(MouseButton.Left);
        }
        else if (weapon == ExplosiveWeapons.C4)
            game.PressDetonate();
        else if (Struck.Contains(weapon) && made is not null)
        {
            game.Run(0.5f);
            made.Require<IDamageTaker>().TakeDamage(100f, 0f);
        }
        else if (weapon == Gunship.Ship)
        {
            game.Run(1f);
            game.MoveMouse(game.OnScreen(site));
            game.Press(MouseButton.Left);
            game.Run(1.5f);
            game.Release(MouseButton.Left);
        }
        else if (Piloted.Contains(weapon))
        {
            game.Check(EngineBase.IsPlayerControllingAnyVehicle, $"the player is in the {weapon}");
            game.Tap(Key.Space, seconds: 1f);
            game.Tap(Key.LeftShift, seconds: 0.5f);
        }

        game.Run(Watched);
        if (EngineBase.IsPlayerControllingAnyVehicle || weapon == Gunship.Ship)
            game.Tap(Key.Escape);
        else
            game.PutWeaponDown();
    }

    static string Slug(WeaponSpawner weapon) => string.Concat(weapon.Name.Split(' ').Select((word, i) =>
        i == 0 ? word.ToLowerInvariant() : char.ToUpperInvariant(word[0]) + word[1..]));
}
