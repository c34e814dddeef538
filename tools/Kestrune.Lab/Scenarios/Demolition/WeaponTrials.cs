/*
 * Tries weapons one at a time and checks what each costs the city. A queue of doorsteps gives
 * every ordinary weapon a target of its own. Watching a weapon means surveying the city, placing
 * the weapon, setting it off if need be, waiting until it vanishes and returning the loss; trying
 * it adds the demand for enough damage. Nuclear bombs have their own longer sequence, as they are
 * photographed in stages and also judged by the ground and the props at their centre.
 */
using Kestrune.Content.Weapons.Explosives;
using Kestrune.Weapons;
using Kestrune.Weapons.Bombs;
using Kestrune.Weapons.Damage;
using Kestrune.Weapons.Environment;
using Kestrune.World.Buildings;

namespace Kestrune.Lab.Scenarios.Demolition;

/// <summary>Each weapon by itself, on a building of its own, seen from as far off as a player starts.</summary>
static class WeaponTrials
{
    public static void Play(LabDriver game)
    {
        // Each trial takes one doorstep: one for every missile and remote charge, variants
        // included, and seven for the rest. The queue throws when it runs out, so a new variant
        // needs one more suitable building.
        var targets = new Queue<Vector3>(Doorsteps());
        foreach (var missile in WithVariants(ExplosiveWeapons.Missile))
            Try(game, missile, targets.Dequeue(), leastBlocks: 2);
        foreach (var charge in WithVariants(ExplosiveWeapons.C4))
            Try(game, charge, targets.Dequeue(), leastBlocks: 1, _ => game.PressDetonate());
        Try(game, ExplosiveWeapons.ShockBlast, targets.Dequeue(), leastBlocks: 20, peak: 0.25f);
        Try(game, ExplosiveWeapons.GravityBomb, targets.Dequeue(), leastBlocks: 2, peak: 0.25f);

        // Something has to set these off, and a blow does so without a blast of its own to be mistaken for theirs.
        foreach (var charge in (WeaponSpawner[])[ExplosiveWeapons.Barrel, ExplosiveWeapons.PowderKeg, ExplosiveWeapons.Mine])
            Try(game, charge, targets.Dequeue(), leastBlocks: 1, Strike);
        Try(game, ExplosiveWeapons.FireBarrel, targets.Dequeue(), leastBlocks: 0, Strike);
        // Watched and not tried, because a trial demands a cost above zero while here no block may
        // be lost.
        var popped = Watch(game, ExplosiveWeapons.Present, targets.Dequeue(), Strike, peak: 0.5f);
        game.Check(popped.Blocks == 0, "a present harms no building");

        void Strike(Weapon charge)
        {
            game.Run(0.5f);
            charge.Require<IDamageTaker>().TakeDamage(100f, 0f);
        }
    }

    public static void DropNuclearBomb(LabDriver game, WeaponSpawner bomb, Vector3 point, int leastBlocks)
    {
        game.Survey(point);
        var before = CitySurvey.Take();
        var falling = game.Place(bomb, point);
        game.PutWeaponDown();
        game.Run(1.3f);
        game.Shot($"{Slug(bomb)}-before");
        game.RunUntil(() => !falling.Exists());
        // The waits add up, so the pictures come 0.35, 1.55 and 3.75 seconds after the bomb is
        // gone.
        foreach (var (seconds, name) in ((float, string)[])[(0.35f, "flash"), (1.2f, "wave"), (2.2f, "peak")])
        {
            game.Run(seconds);
            game.Shot($"{Slug(bomb)}-{name}");
        }

        game.View(point, zoom: 200f, yaw: -30f, pitch: 20f);
        game.Shot($"{Slug(bomb)}-cloud");
        game.Run(3.5f);
        game.Shot($"{Slug(bomb)}-cloud");
        game.Survey(point);
        game.Run(7f);
        game.Shot($"{Slug(bomb)}-after");
        game.CheckBetween(before.LostSince().Blocks, leastBlocks, before.Blocks, $"{bomb}: blocks lost");
        game.CheckBetween(CityVisit.GroundHeight(point), -7.5, -1.5, $"{bomb}: ground at its centre");
        game.Check(!SceneLoader.FindAll<BreakableObject>().Exists(prop => prop.CanBeEmp && Vector3.Distance(prop.Transform.Position, point) < 25f),
            $"{bomb}: no prop stands near its centre");
    }

    static void Try(LabDriver game, WeaponSpawner weapon, Vector3 point, int leastBlocks, Action<Weapon>? setOff = null, float peak = 0.4f)
    {
        var lost = Watch(game, weapon, point, setOff, peak);
        // A least of 0 blocks also lifts the demand for a broken window, as for the fire barrel;
        // the damage must be above zero in every case.
        game.Check(lost.Blocks >= leastBlocks && (lost.Windows > 0 || leastBlocks == 0) && lost.Damage > 0,
            $"{weapon}: {lost.Blocks} blocks and {lost.Windows} windows lost, at a cost of {lost.Damage:0}");
    }

    static CitySurvey Watch(LabDriver game, WeaponSpawner weapon, Vector3 point, Action<Weapon>? setOff, float peak)
    {
        game.Survey(point);
        // Taken before the weapon is placed, so the loss includes whatever it does from the tap
        // onwards.
        var before = CitySurvey.Take();
        var used = game.Place(weapon, point);

        // Long enough to show it on its way, or at work.
        game.Run(used is GravityBomb ? 4f : used.Exists() ? 0.3f : 0f);
        game.Shot($"{Slug(weapon)}-before");
        setOff?.Invoke(used);
        // Returns at once for a weapon that was used up by the tap. One without a way to set it
        // off has to end by itself.
        game.RunUntil(() => !used.Exists());
        game.Run(peak);
        game.Shot($"{Slug(weapon)}-peak");
        game.Run(6f);
        game.Shot($"{Slug(weapon)}-after");
        return before.LostSince();
    }

    /// <summary>Places at the foot of sizeable buildings, far apart, that the camera has a clear view of.</summary>
    public static List<Vector3> Doorsteps()
    {
        // Points from a target back to the camera. The yaw of -30 must match the default of the
        // survey view, or the places found clear here would be hidden there.
        var towardsCamera = Quaternion.Euler(42f, -30f, 0f) * Vector3.Back;
        var places = new List<Vector3>();
        // Glass is required because most trials expect at least one window to break.
        foreach (var building in CitySurvey.Buildings.Where(building => building.sizeY >= 3 && building.Chunks[0].HasGlass))
        {
            var cells = building.Chunks[0].Cells.Select(building.Chunks[0].WorldPosition).ToList();
            // Lies in front of the wall on the lower z side. The wall is half a cell from the cell
            // centre, so with cells 4 wide the place is 4 - 0.4 - 2 = 1.6 units before it.
            var place = new Vector3(cells.Average(cell => cell.X), 0f, cells.Min(cell => cell.Z) - BuildingGenerator.CellSize + 0.4f);
            // Earlier buildings win: a later one within 60 units of a place already kept is passed
            // over. The ball cast towards the camera has a radius of 1 and starts 1.5 up, which
            // keeps it off level ground.
            if (places.TrueForAll(other => Vector3.Distance(other, place) > 60f)
                && !PhysicsWorld.SphereCast(place + Vector3.Up * 1.5f, 1f, towardsCamera, out _, 150f))
                places.Add(place);
        }

        return places;
    }

    static WeaponSpawner[] WithVariants(WeaponSpawner weapon) => [weapon, .. weapon.variants];

    static string Slug(WeaponSpawner weapon) => weapon.Name.ToLowerInvariant().Replace(' ', '-');
}
