using Kestrune.Content.Roads;
using Kestrune.World.Terrain;
using Kestrune.World.Terrain.Tiles;
using static Kestrune.World.Terrain.Tiles.TerrainType;

namespace Kestrune.Content.Ground;

/// <summary>The ground's tile kinds, chunk, material and tuning.</summary>
public static class GroundTemplates
{
    public static readonly TerrainType[] Kinds =
    [
        new() { TileType = TileTypeEnum.Default, UvCoords = GroundAtlas.Bare },
        new ParkTile { TileType = TileTypeEnum.Park },
        new CarParkTile { TileType = TileTypeEnum.CarPark },
        new BasketBallCourtTile { TileType = TileTypeEnum.BasketballCourt },
        new PlazaTile { TileType = TileTypeEnum.Plaza },
        new PavementGrassTile { TileType = TileTypeEnum.PavementGrass },
        new RoadTileExtended { TileType = TileTypeEnum.Road, _waypointsContainer = LaneTemplates.All },
        new BusStopShelterTile { TileType = TileTypeEnum.BusStop },
    ];

    public static readonly Template<TerrainChunk> Chunk = new("TerrainBlock", root =>
    {
        root.Layer = LayerData.GroundLayer;
        root.Add(new MeshRenderer());
        root.Add(new MeshCollider());
        return root.Add(new TerrainChunk { tiles = Kinds, environmentDataTerrain = new() { MinValue = 400, MaxValue = 1200 } });
    });

    /// <summary>Rounds the cone that a blast digs into a bowl, and gives the large ones a lip.</summary>
    static readonly Curve Crater = Curve.Smooth((0f, -0.1f), (0.5f, -0.3f), (0.86f, 0.18f), (1f, 0f));

    static readonly Shader Shader = new("Ground");

    /// <param name="land">What lies under the tile pictures: one pixel for each world unit, centred on the origin.</param>
    public static Material MaterialOver(Texture land)
    {
        var material = new Material(Shader) { Texture = GroundAtlas.Texture, SecondTexture = land };
        material.SetFloat("_LandSize", land.Width);
        return material;
    }

    /// <summary>A spawner that waits to be given a layout of this many chunks each way.</summary>
    public static TerrainSpawner Spawner(int chunks) => new()
    {
        terrainSize = new(chunks, chunks),
        terrainChunk = Chunk,
        atlasSize = TilePicture.AtlasCells,
        crater = Crater,
        loadSavedTerrainData = true,
        currentTilePlaceType = TileTypeEnum.Road,
        streetLight = Props.PropTemplates.StreetLamp,
    };
}
