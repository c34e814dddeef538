/*
 * Checks that every city in the catalogue is laid out soundly, and photographs it. For each one it
 * loads the finished city, then tests roads, buildings and props against the plan and the spawned
 * objects. The tiles of all cities are pooled, and only after the last one is the variety of tiles
 * checked. A benchmark run skips all this: it times the loading of the default scene and measures
 * a short flight.
 */
using System.Diagnostics;
using Kestrune.Content.Cities;
using Kestrune.Content.Cities.Planning;
using Kestrune.Content.Props;
using Kestrune.Content.Scenes;
using Kestrune.Weapons.Environment;
using Kestrune.World.Buildings;
using Kestrune.World.Terrain;
using Kestrune.World.Terrain.Tiles;
using static Kestrune.World.Terrain.Tiles.RoadTileExtended;
using static Kestrune.World.Terrain.Tiles.TerrainType;

namespace Kestrune.Lab.Scenarios.Cities;

/// <summary>Visits every city; as a benchmark, loads the default one and flies over it.</summary>
public sealed class CityTourScenario : Scenario
{
    public override string Summary => "Each city from the start view, from the street and in the orthographic view";

    static TerrainSpawner Ground => TerrainSpawner.Instance!;

    public override void Play(LabDriver game)
    {
        if (game.IsBenchmark)
        {
            LoadAndFlyOver(game);
            return;
        }

        // Pooled over all cities, so a kind of tile may be absent from one as long as another uses
        // it. The lower and upper bounds of the two final checks are equal, so a kind added to or
        // dropped from use means changing the 8 or the 15.
        List<TerrainType> laid = [];
        foreach (var city in CityCatalogue.All)
        {
            game.EnterBuiltCity(city);
            laid.AddRange(CityMap.Tiles.Select(tile => Ground.TileAt(tile).type));
            CheckRoads(game, city);
            CheckBuildings(game, city);
            CheckProps(game, city);
            Photograph(game, city.Data.Name.ToLowerInvariant().Replace(' ', '-'));
            // Nothing has been fired yet, so any cost here would come from the city harming itself
            // while it is built or settles.
            game.CheckBetween(EnvironmentController.Instance!.CurrentDamage, 0, 0, $"{city}: damage done by nobody");
        }

        game.CheckBetween(laid.DistinctBy(kind => kind.TileType).Count(), 8, 8, "tile kinds in use");
        game.CheckBetween(laid.OfType<RoadTileExtended>().DistinctBy(road => road.RoadTileType).Count(), 15, 15, "road pieces in use");
    }

    static void LoadAndFlyOver(LabDriver game)
    {
        game.Load(MenuScene.Definition);
        var scenes = SceneController.Instance!;
        scenes.LoadScene(SceneController.SceneName.Game);
        game.RunUntil(() => scenes.ActiveScene == SceneController.SceneName.Game);
        // Started only once the game scene is active, so the menu does not count. If the ground is
        // ready after 2 seconds and 30 frames, the figure reported is 2 + 30 / 60 = 2.5.
        var (clock, firstFrame) = (Stopwatch.StartNew(), Time.FrameCount);
        game.RunUntil(() => TerrainSpawner.Instance is { IsInitialised: true });

        // The lab does not wait for the display, so each loading frame is charged the wait that a player would have on top.
        game.Report("groundReadySeconds", clock.Elapsed.TotalSeconds + (Time.FrameCount - firstFrame) / 60.0);
        game.FinishSwitch();
        // The buildings are finished before the measuring starts, so the flight alone is measured.
        game.WaitUntilBuilt();
        game.Measure(() =>
        {
            game.Run(1f);
            game.View(new(80f, 0f, 60f), zoom: 140f, yaw: 60f);
            game.View(new(-60f, 0f, -60f), zoom: 60f, yaw: 20f);
        });
    }

    static void CheckRoads(LabDriver game, CityPlan city)
    {
        List<Vector2Int> border = [];
        Ground.GetEdgesOfTileCoordinates(border);
        var exits = border.Select(tile => Ground.TileAt(tile).type).OfType<RoadTileExtended>().ToList();
        // Goes through the enum itself, so a road size added later must also reach the border of
        // every city, at least twice.
        foreach (var size in Enum.GetValues<RoadSizeEnum>())
            game.CheckBetween(exits.Count(road => road.RoadSize == size), 2, 30, $"{city}: {size} roads off the map");
        // Tiles that are not road pass whatever their state; a single damaged road tile fails the
        // city.
        game.Check(
            CityMap.Tiles.Select(tile => Ground.TileAt(tile)).All(tile => tile.type.TileType != TileTypeEnum.Road || !tile.damaged),
            $"{city}: no hill reaches a road");
    }

    static void CheckBuildings(LabDriver game, CityPlan city)
    {
        var buildings = SceneLoader.FindAll<BuildingGenerator>();
        // A ground floor of 5 by 5 cells gives 6 × 6 = 36 corners, set from -2.5 to 2.5 about the
        // middle of the building. Corners are tested because a slope shows there first. The list
        // must not be empty, since the minimum below has no value then.
        var feet = buildings.SelectMany(GroundFloorCorners).ToList();
        game.CheckBetween(buildings.Count, city == CityCatalogue.Default ? 150 : 100, 250, $"{city}: buildings");
        // The distance is negative between the kerbs, so the lower bound keeps every corner at
        // least 3.5 units clear of the road.
        game.CheckBetween(feet.Min(foot => city.Site.Map.DistanceFromKerb(foot.XZ)), 3.5, 20, $"{city}: from kerb to nearest building");
        var gaps = feet.Select(foot => MathF.Abs(foot.Y - CityVisit.GroundHeight(foot)));
        game.CheckBetween(gaps.Aggregate(MathF.Max), 0, 0.05, $"{city}: widest gap under a building");
    }

    static void CheckProps(LabDriver game, CityPlan city)
    {
        var standing = SceneLoader.FindAll<MeshRenderer>().Select(renderer => renderer.SceneObject).ToLookup(prop => prop.Template);
        // Reads the templates from the public fields by reflection, so a new one is covered
        // without a change here; fields that hold anything else are dropped. A template with
        // nothing standing yields an empty group and not an error. Stop signs are left out of the
        // count and of the lane check.
        var props = typeof(PropTemplates).GetFields().Select(field => field.GetValue(null)).OfType<Template>()
            .Where(template => template != PropTemplates.StopSign).SelectMany(template => standing[template]).ToList();
        game.CheckBetween(props.Count, city == CityCatalogue.Default ? 600 : 300, 2000, $"{city}: props");
        game.CheckBetween(standing[PropTemplates.StreetLamp].Count(), 40, 400, $"{city}: street lights");
        game.CheckBetween(props.Count(prop => PropTemplates.Trees.Contains(prop.Template)), 100, 1000, $"{city}: trees");
        game.Check(props.TrueForAll(prop => !IsInALane(city, prop.Transform.Position)), $"{city}: no prop stands in a lane");
    }

    static void Photograph(LabDriver game, string name)
    {
        game.Shot($"{name}-start");
        // Picks the road piece of this type nearest to the origin; squared lengths give the same
        // order as lengths. Every city needs at least one, as there is no fallback.
        var junction = CityMap.Tiles
            .Where(tile => Ground.TileAt(tile).type is RoadTileExtended { RoadTileType: RoadTileEnum.TransitionFromFourLaneToTwoLane_BothSide })
            .Select(CityMap.CentreOf).MinBy(centre => centre.LengthSquared());
        game.View(junction.AtHeight(0f), zoom: 34f, pitch: 12f);
        game.Shot($"{name}-street");
        game.View(new(-150f, 0f, -230f), zoom: 200f, yaw: 35f, pitch: 22f);
        game.Shot($"{name}-edge");
        game.View(junction.AtHeight(0f), zoom: 200f);
        CameraControl.Instance!.SetOrthographicCamera();
        game.Run(1f);
        game.Shot($"{name}-orthographic");
    }

    /// <summary>Every corner of every cell of the ground floor.</summary>
    static IEnumerable<Vector3> GroundFloorCorners(BuildingGenerator building) =>
        from x in Enumerable.Range(0, building.sizeX + 1)
        from z in Enumerable.Range(0, building.sizeZ + 1)
        select building.Transform.TransformPoint(new(x - building.sizeX / 2f, 0f, z - building.sizeZ / 2f));

    /// <summary>The island of a turning circle lies between the kerbs, but is no lane.</summary>
    static bool IsInALane(CityPlan city, Vector3 position) =>
        city.Site.Map.DistanceFromKerb(position.XZ) < 0f && Vector2.Distance(position.XZ, CityMap.CentreOf(CityMap.TileAt(position.XZ))) > 0.1f;
}
