/*
 * Plays out what follows a weapon's use and checks its timing and extent. The main sequence runs
 * six trials in one city, so each finds the damage of those before it and must pick or clear its
 * own ground. The sound trial stands apart and is called by itself. Most trials follow one
 * pattern: aim the camera, place weapons by tapping the screen, run until something has vanished,
 * then compare what remains with what was noted before.
 */
using Kestrune.Content.Weapons.Explosives;
using Kestrune.Desktop.Audio;
using Kestrune.Traffic.AI;
using Kestrune.Traffic.AI.Controllers;
using Kestrune.Weapons.Damage;
using Kestrune.Weapons.Environment;
using Kestrune.World.Buildings;

namespace Kestrune.Lab.Scenarios.Demolition;

/// <summary>What follows from a blast: craters, chains, blackouts, fires, falling towers and noise.</summary>
static class Consequences
{
    static readonly Vector3 plaza = new(-60f, 0f, -60f), avenue = new(-60f, 0f, 0f);

    public static void Play(LabDriver game)
    {
        PulseDarkensLamps(game);
        FireSpreads(game);
        ThingsRollIntoACrater(game);
        ChargesGoOffInTurn(game);
        BarrelsAndMinesChain(game);
        TowerFallsOnItsNeighbour(game);
    }

    /// <summary>
    /// Compares one second of blast with one second of the quiet city. Each take covers the sound
    /// since the one before, so the takes whose result is dropped clear away the fall of the
    /// missile and the press of the button.
    /// </summary>
    public static void BlastIsHeard(LabDriver game)
    {
        game.Survey(plaza, yaw: 0f);
        using var mix = new MixRecorder();
        game.Run(1f);
        var city = mix.Take();
        foreach (var side in (float[])[-1f, 1f])
        {
            var missile = game.Place(ExplosiveWeapons.Missile, plaza + Vector3.Right * (side * 55f));
            game.RunUntil(() => !missile.Exists());
            mix.Take();
            game.Run(1f);
            var blast = mix.Take();
            game.CheckBetween(blast.Level, city.Level * 2f, 0.5, "level of a blast, at least twice the city's");
            // Multiplying by the side folds both cases into one range: a balance of -0.3 on the
            // left gives -0.3 × -1 = 0.3.
            game.CheckBetween(blast.Balance * side, 0.1, 1, "its lean to its own side");
            game.CheckBetween(blast.Peak, 0.1, 1, "its peak");
            game.Run(4f);
        }

        game.Use(ExplosiveWeapons.C4, plaza + Vector3.Forward * 20f);
        game.PressDetonate();
        mix.Take();
        game.Run(1f);
        game.CheckBetween(mix.Take().Level, city.Level * 1.5f, 0.5, "level of a remote charge");
    }

    static void PulseDarkensLamps(LabDriver game)
    {
        game.Survey(avenue);
        // Keeps only lamps with a powered material, which the test for light relies on. The check
        // below also asks for more than three, because an empty list would count as all dark.
        var lamps = SceneLoader.FindAll<BreakableObject>()
            .FindAll(prop => prop.poweredMaterial is not null && Vector3.Distance(prop.Transform.Position, avenue) < 50f);
        game.Shot("emp-before");
        game.Use(ExplosiveWeapons.Pulse, avenue);
        // Fetched straight after the tap, while the wave exists, so that its mesh can be followed
        // until it is switched off. The darkness is timed from that moment.
        var wave = game.Find<EmpShockwave>();
        game.Run(0.45f);
        game.Shot("emp-peak");
        game.RunUntil(() => !wave._shockwaveMesh!.SceneObject.ActiveSelf);
        game.Check(lamps.Count > 3 && !lamps.Exists(IsLit), $"a pulse puts out all {lamps.Count} lamps near it");
        game.Shot("emp-after");
        game.CheckBetween(game.RunUntil(() => lamps.TrueForAll(IsLit)), 3.35, 3.55, "seconds of darkness after the wave has passed");

        static bool IsLit(BreakableObject lamp) => lamp.poweredMaterial!.GetFloat("_Power") > 0f;
    }

    static void ThingsRollIntoACrater(LabDriver game)
    {
        // Searches a grid of 30 by 30 places, 15 units apart, for the first with no collider but
        // the ground within 16 units. Index 0 is (-225, -225) and index 31 is (-210, -210). If no
        // place is free, the search throws.
        var centre = Enumerable.Range(0, 900).Select(i => new Vector3(i % 30 - 15, 0f, i / 30 - 15) * 15f)
            .First(place => PhysicsWorld.OverlapSphere(place, 16f, PhysicsUtility.Colliders, PhysicsWorld.DefaultLayers & ~(1 << LayerData.GroundLayer)) == 0);
        game.View(centre, zoom: 70f);
        game.Use(ExplosiveWeapons.Missile, centre);
        game.Run(7f);
        game.CheckBetween(CityVisit.GroundHeight(centre), -5, -1, "depth of a missile's crater");

        var rim = centre + Vector3.Right * 11f;
        var ball = new SceneObject("Ball");
        ball.Transform.Position = rim.WithY(CityVisit.GroundHeight(rim) + 1f);
        ball.Add(new SphereCollider { Radius = 0.8f });
        ball.Add(new Body { Mass = 50f });
        // The ball starts 11 units from the centre and has arrived at 7. The lower bound of half a
        // second rules out a ball that was dropped straight to the floor.
        game.CheckBetween(game.RunUntil(() => Vector2.Distance(ball.Transform.Position.XZ, centre.XZ) < 7f), 0.5, 5,
            "seconds for a ball to roll from its side to its floor");
        game.Shot("crater");
    }

    static void ChargesGoOffInTurn(LabDriver game)
    {
        var middle = new Vector3(-120f, 0f, -60f);
        game.Survey(middle, yaw: 0f);

        // A charge set on a car would ride off with it, into another's blast: the traffic along the line is taken away first.
        foreach (var driver in StateControllerBase.Instances.OfType<VehicleStateController>().ToList())
        {
            var (across, along) = (MathF.Abs(driver.Transform.Position.X - middle.X), MathF.Abs(driver.Transform.Position.Z - middle.Z));
            if (across < 20f && along < 80f)
                driver.SceneObject.Destroy();
        }

        // Five charges stand at -48, -24, 0, 24 and 48 units along the line, so the strip cleared
        // above reaches 32 units past either end.
        var charges = Enumerable.Range(-2, 5).Select(i => game.Place(ExplosiveWeapons.C4, middle + Vector3.Forward * (i * 24f))).ToList();
        game.PressDetonate();
        game.RunUntil(() => !charges[0].Exists());
        // Each wait begins where the last one ended, so it measures the gap between two neighbours
        // in the order of placing. A charge that went off early would give a gap near zero and
        // fail.
        foreach (var charge in charges.Skip(1))
            game.CheckBetween(game.RunUntil(() => !charge.Exists()), 0.08, 0.12, "seconds to the next charge");
        game.Shot("five-charges");
        game.Run(3f);
    }

    static void BarrelsAndMinesChain(LabDriver game)
    {
        var start = plaza + new Vector3(-24f, 0f, 22f);
        game.View(start + Vector3.Right * 20f, zoom: 80f);
        // Barrels take the even places and mines the odd ones, 6 units apart, so the last is 42
        // units from the first.
        var row = Enumerable.Range(0, 8)
            .Select(i => game.Place(i % 2 == 0 ? ExplosiveWeapons.Barrel : ExplosiveWeapons.Mine, start + Vector3.Right * (i * 6f))).ToList();
        game.Run(1f);
        game.Check(row.TrueForAll(charge => charge.Exists()), "a row of barrels and mines waits");
        game.Shot("row");

        // The missile falls from high above, where a news helicopter may be crossing: one near is taken away first.
        foreach (var pilot in StateControllerBase.Instances.OfType<HelicopterStateController>().ToList())
        {
            if (Vector2.Distance(pilot.Transform.Position.XZ, start.XZ) < 60f)
                pilot.SceneObject.Destroy();
        }

        game.Use(ExplosiveWeapons.Missile, start + Vector3.Left * 3f);
        game.RunUntil(() => !row[0].Exists());
        // The whole row has 0.4 seconds from the loss of its first barrel; anything still there
        // after that counts as a broken chain.
        game.Run(0.4f);
        game.Shot("row-chains");
        game.Check(!row.Exists(charge => charge.Exists()), "a missile at one end sets off the whole row");
        game.Run(3f);
    }

    static void FireSpreads(LabDriver game)
    {
        var trees = SceneLoader.FindAll<BreakableObject>().Where(prop => prop.SceneObject.Tag == Tags.Tree)
            .Select(tree => tree.objectProperties!).ToList();
        // The tree with the most others within 30 units marks the grove. Each tree counts itself
        // too, which does not change the ranking.
        var grove = trees.MaxBy(tree => trees.Count(other => Vector3.Distance(tree.Transform.Position, other.Transform.Position) < 30f))!.Transform.Position;
        game.View(grove, zoom: 110f);
        var unburnt = trees.FindAll(tree => !tree.IsOnFire);

        // Off to one side, so that most of the grove is out of its reach.
        game.Place(ExplosiveWeapons.FireBarrel, grove + Vector3.Back * 40f).Require<IDamageTaker>().InstantDestroy();
        game.Run(0.5f);
        // Counts the trees that the barrel lit and drops them from the list in one step, so the
        // later count holds only trees that caught fire afterwards.
        game.CheckBetween(unburnt.RemoveAll(tree => tree.IsOnFire), 1, trees.Count, "trees lit by a fire barrel");
        // Trees already destroyed or more than 70 units away are dropped, so a fire elsewhere
        // cannot pass for one that spread from here.
        unburnt.RemoveAll(tree => !tree.Exists() || Vector3.Distance(tree.Transform.Position, grove) > 70f);
        game.Run(14f);
        game.CheckBetween(unburnt.Count(tree => tree.IsOnFire), 1, trees.Count, "further trees that the fire spreads to");
        game.Shot("fire-spreads");
    }

    static void TowerFallsOnItsNeighbour(LabDriver game)
    {
        var tower = CitySurvey.Buildings.Take(20).MaxBy(building => building.sizeY)!;
        var cells = tower.Chunks[0].Cells.Select(tower.Chunks[0].WorldPosition).ToList();
        // The foot is the mean of the cell centres, laid at height zero, and the top is the
        // highest centre. Both are taken while the tower stands, as its cells move with it later.
        var (foot, top) = (new Vector3(cells.Average(cell => cell.X), 0f, cells.Average(cell => cell.Z)), cells.Max(cell => cell.Y));
        var neighbours = CitySurvey.Buildings.FindAll(building => building != tower && Vector3.Distance(building.Transform.Position, foot) < 70f);

        // Charges round the ground floor, on every side that no neighbour hides.
        foreach (var yaw in (float[])[0f, 90f, 180f, 270f])
        {
            var outwards = Quaternion.Yaw(yaw) * Vector3.Back;
            // The furthest cell centre in this direction plus half a cell gives the face of the
            // wall; two units up puts the charge on the ground floor.
            var wall = foot + outwards * (cells.Max(cell => Vector3.Dot(cell - foot, outwards)) + BuildingGenerator.CellSize / 2f) + Vector3.Up * 2f;
            var along = Quaternion.Yaw(yaw) * Vector3.Right * 6f;
            // The view has to be set first, since the filter below casts its lines from the
            // camera. A tap on a hidden point would land on whatever stands in front.
            game.View(wall, zoom: 70f, yaw, pitch: 80f);
            game.Use(ExplosiveWeapons.C4, Array.FindAll([wall - along, wall + along], IsInView));
        }

        game.Survey(foot);
        game.Shot("tower-before");
        game.PressDetonate();
        game.Run(1f);
        // Counted a second after the button, so blocks that the charges themselves took from the
        // neighbours are not put down to the fall.
        var standing = neighbours.Sum(CitySurvey.BlocksOf);
        foreach (var seconds in (float[])[1f, 1.5f, 1.5f, 6f])
        {
            game.Run(seconds);
            game.Shot("tower-falls");
        }

        // Only cells that a chunk still owns count. If none are left the height is 0, which passes
        // as a tower wholly gone.
        var highest = tower.Chunks.SelectMany(chunk => chunk.Cells.Where(chunk.Owns).Select(chunk.WorldPosition)).Select(cell => cell.Y)
            .DefaultIfEmpty().Max();
        game.CheckBetween(highest, 0, top * 0.6f, "height of what is left of the tower");
        game.CheckBetween(standing - neighbours.Sum(CitySurvey.BlocksOf), 1, standing, "blocks that its fall takes from its neighbours");

        // The point lies on the wall, so the line may well hit that wall; a hit within 4 units
        // therefore still counts as seen.
        static bool IsInView(Vector3 point) =>
            !PhysicsWorld.Linecast(Camera.Main!.Transform.Position, point, out var hit) || Vector3.Distance(hit.Point, point) < 4f;
    }
}
