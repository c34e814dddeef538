using Kestrune.Content.Audio;
using Kestrune.Content.Disasters;
using Kestrune.Weapons;
using Kestrune.Weapons.Disasters;
using Kestrune.World.Buildings;
using Kestrune.World.Terrain;
using static Kestrune.Lab.Scenarios.Disasters.DisasterSite;

namespace Kestrune.Lab.Scenarios.Disasters;

/// <summary>Every disaster in the awkward places, and cut short by a reset.</summary>
public sealed class DisasterLimitsScenario : Scenario
{
    /// <summary>The tornado, which lasts longest, is removed a little sooner.</summary>
    const float LongestCourse = 40f;

    static readonly WeaponSpawner[] Disasters = DisasterSpawners.All;

    public override string Summary => "Every disaster at the edge, in a corner, on a roof, on top of the others and through a reset";

    static float Edge => TerrainSpawner.Instance!.GetTerrainXEdge() - 3f;

    public override void Play(LabDriver game)
    {
        game.EnterBuiltCity();
        ResetInTheMiddle(game);
        AlongTheEdge(game);
        InTheCorner(game);
        WaitUntilOver(game, "at the edge and in the corner");
        OnRoofs(game);
    }

    static void ResetInTheMiddle(LabDriver game)
    {
        var plaza = new Vector3(-60f, 0f, -60f);
        var (blocks, relief) = (StandingBlocks(), Relief(plaza, 20));
        game.LookFromAfar(plaza);
        foreach (var disaster in Disasters.SelectMany(primary => primary.variants).Concat(Disasters))
            Start(game, disaster, plaza, "on top of the others");
        game.Shot("all-at-once");
        game.Check(StandingBlocks() < blocks && Relief(plaza, 20) != relief, "together they wreck the plaza");

        game.Click("Reset");
        game.FinishSwitch();
        game.WaitUntilBuilt();
        game.Check(Weapon.All.Count == 0 && FillLight.All.IsEmpty, "a reset leaves no disaster behind");
        game.Check(Relief(plaza, 20) == relief, "a reset levels the ground");
        CheckSilence(game, "after the reset");
    }

    static void AlongTheEdge(LabDriver game)
    {
        var places = Disasters.Select((disaster, n) => (Disaster: disaster, Point: new Vector3(-270f + 75f * n, 0f, Edge))).ToArray();
        foreach (var (disaster, point) in places)
        {
            game.LookFromAfar(point);
            var before = Relief(point, 45);
            var scorch = ScorchAround(point);
            Start(game, disaster, point.WithY(CityVisit.GroundHeight(point)), "at the edge");
            game.RunUntil(() => ScorchAround(point) > scorch, what: $"{disaster} marks the ground at the edge");
            if (disaster != DisasterSpawners.Volcano)
                continue;
            game.Run(9f);
            game.Shot("volcano-at-the-edge");
            game.Check(Relief(point, 45).Highest > MathF.Max(before.Highest, 25f), "the volcano rises just inside the edge");
        }
    }

    static void InTheCorner(LabDriver game)
    {
        var corner = new Vector3(-Edge, 0f, -Edge);

        // From above, or the rim of the first crater would hide the corner.
        game.View(corner, zoom: 170f, yaw: 20f, pitch: 75f);

        // A rising volcano shakes the view too much for so fine an aim.
        foreach (var disaster in Disasters.OrderBy(disaster => disaster == DisasterSpawners.Volcano))
            Start(game, disaster, corner.WithY(CityVisit.GroundHeight(corner)), "in the corner");
        game.Run(5f);
        game.Shot("corner");
        game.Check(ScorchAround(corner) > 0f, "the corner is scorched");
    }

    static void OnRoofs(LabDriver game)
    {
        var struck = new List<Vector3>();
        foreach (var disaster in Disasters)
        {
            // The disasters at the edge and in the corner leave ruins, whose bounds still stand as high as their highest column
            // and whose roofs are gone: aimed at the middle of one, a click goes through to the street behind it.
            var building = SceneLoader.FindAll<BuildingGenerator>()
                .Where(candidate => IsWhole(candidate) && struck.TrueForAll(earlier => Vector3.Distance(earlier, RoofOf(candidate)) > 110f))
                .MinBy(candidate => MathF.Abs(RoofOf(candidate).Y - 24f))!;
            var (roof, health) = (RoofOf(building), HealthOf(building));
            struck.Add(roof);
            game.View(roof, zoom: 170f, pitch: 70f);
            var weapon = Start(game, disaster, roof, "on a roof");
            game.RunUntil(() => HealthOf(building) < health, what: $"{disaster} damages the building under it");
            if (weapon is not Meteor)
                continue;
            game.RunUntil(() => !weapon.Exists(), seconds: 2f, "the meteor comes through the building");
            game.Check(ScorchAround(roof) > 0f, "the meteor reaches the ground");
        }

        WaitUntilOver(game, "on roofs");
    }

    static Weapon? Start(LabDriver game, WeaponSpawner disaster, Vector3 point, string where)
    {
        var weapon = game.Unleash(disaster, point);
        game.Check(weapon.Exists(), $"{disaster} starts {where}");
        game.Release(MouseButton.Left);
        return weapon;
    }

    static void WaitUntilOver(LabDriver game, string where)
    {
        // The laser is kept for its next use, and a bomb that lands softly stays as a rock.
        game.RunUntil(() => Weapon.All.All(weapon => weapon is Laser or VolcanicBomb), LongestCourse, $"the disasters {where} remove themselves");
        CheckSilence(game, where);
    }

    static void CheckSilence(LabDriver game, string where) =>
        game.Check(!IsSounding(Sounds.TornadoLoop) && !IsSounding(Sounds.LaserLoop), $"no loop plays on {where}");

    static Vector3 RoofOf(BuildingGenerator building) =>
        building.Chunks is [var chunk, ..] && chunk.GetInChildren<MeshRenderer>() is { Bounds: var bounds } ? bounds.Centre.WithY(bounds.Max.Y - 2f) : default;

    /// <summary>
    /// Nothing has broken a block or a window of it yet. The tornado's column reaches a standing building only through its windows,
    /// which a ruin may have lost.
    /// </summary>
    static bool IsWhole(BuildingGenerator building) => !building.IsBreached && building.Chunks is [{ DrawsItsOwnPanes: true, HasGlass: true }];

    static float HealthOf(BuildingGenerator building) => building.buildingBlocks.Sum(block => MathF.Max(block.blockHealth, 0f));

    static float ScorchAround(Vector3 point)
    {
        const int Reach = 25;
        var ground = TerrainSpawner.Instance!;
        var centre = (point - ground.Bounds.Min) / ground.terrainChunkScale;
        return Near(centre.X, ground.LastVertex.X).Sum(i => Near(centre.Z, ground.LastVertex.Y).Sum(j => ground.GetDamage(i, j)));

        static IEnumerable<int> Near(float middle, int last) => Enumerable.Range((int)middle - Reach, 2 * Reach).Where(n => n >= 0 && n <= last);
    }
}
