using Kestrune.Content.Ground;
using Kestrune.Traffic.Roads;
using Kestrune.World.Terrain;
using Kestrune.World.Terrain.Layout;
using Kestrune.World.Terrain.Tiles;
using static Kestrune.World.Terrain.Tiles.RoadTileExtended;
using static Kestrune.World.Terrain.Tiles.TerrainType;

namespace Kestrune.Tests.Game.World;

/// <summary>A ground of six by six tiles, whose roads get empty lane containers unless real ones are asked for.</summary>
static class SmallGround
{
    static readonly Template<RoadWaypointsContainer> Lanes = new("Lanes", root => root.Add(new RoadWaypointsContainer()));

    static readonly Template<TerrainChunk> Chunk = new("Chunk", root =>
    {
        root.Layer = LayerData.GroundLayer;
        root.Add(new MeshRenderer());
        root.Add(new MeshCollider());
        var road = new RoadTileExtended { TileType = TileTypeEnum.Road, _waypointsContainer = [.. Enumerable.Repeat(Lanes, 15)] };
        return root.Add(new TerrainChunk { tiles = [road, .. GroundTemplates.Kinds] });
    });

    public static TerrainSpawner BuildGround(this TestGame game, string? layout = null, Colour[,]? deformation = null, bool realLanes = false)
    {
        var ground = GroundTemplates.Spawner(chunks: 2);
        ground.terrainChunk = realLanes ? GroundTemplates.Chunk : Chunk;
        game.Add(ground).SceneObject.Add(new TerrainEditor { saveData = layout, terrainDeform = deformation });
        game.RunUntil(() => RoadWaypointsContainer.AllAreSetUp);
        game.Step();
        return ground;
    }

    /// <summary>
    /// Rows from north to south between slashes, whose south-west sign is tile (1, 1): s and L are small and large roads, P a
    /// park, C a car park, B a court and b a bus stop. No record has a piece yet, so every kind has to work its own out.
    /// </summary>
    public static string Layout(string map)
    {
        var rows = map.Split('/').Reverse().ToArray();
        return JsonHelper.ToJson([.. Enumerable.Range(0, 36).Select(n => Record(SignAt(n / 6 - 1, n % 6 - 1)))]);

        char SignAt(int x, int y) => rows.ElementAtOrDefault(y)?.ElementAtOrDefault(x) ?? '.';
    }

    static TerrainTileSaveDataBase_v1 Record(char sign) => new()
    {
        tileType = (int)(sign switch
        {
            's' or 'L' => TileTypeEnum.Road,
            'P' => TileTypeEnum.Park,
            'C' => TileTypeEnum.CarPark,
            'B' => TileTypeEnum.BasketballCourt,
            'b' => TileTypeEnum.BusStop,
            _ => TileTypeEnum.Default,
        }),
        saveDataString = $$"""{"tileID":-1,"roadTileType":{{(int)(sign == 'L' ? RoadTileEnum.Straight_FourLane : 0)}}}""",
    };
}
