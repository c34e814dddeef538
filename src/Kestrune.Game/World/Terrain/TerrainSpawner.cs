using Kestrune.Traffic.Roads;
using Kestrune.World.Terrain.Layout;
using Kestrune.World.Terrain.Tiles;

namespace Kestrune.World.Terrain;

/// <summary>Owns the ground: its tiles and chunks, the height and scorch of every vertex, and each road tile's lanes.</summary>
public sealed class TerrainSpawner : Singleton<TerrainSpawner>
{
    /// <summary>In a chunk's local units, as all heights are.</summary>
    public const float LowestHeight = -3.5f, HighestHeight = 30f;

    // What painting a tile lays down.
    public TerrainType.TileTypeEnum currentTilePlaceType;
    public int tileVariantID;
    public bool forceRotation;
    public bool setStreetLight;
    public int setRotation;

    public Template? streetLight;
    public string? saveFile;

    /// <summary>In chunks.</summary>
    public Vector2Int terrainSize;

    /// <summary>Tiles along one side of a chunk.</summary>
    public int terrainChunkSize = 3;

    /// <summary>World units in one local unit, which is one step of the height grid.</summary>
    public int terrainChunkScale = 2;

    /// <summary>Local units along one side of a tile.</summary>
    public int terrainBlockSize = 20;

    public Template<TerrainChunk>? terrainChunk;
    public float atlasSize = 4f;

    /// <summary>A crater's profile, from its centre at 0 to its edge at 1.</summary>
    public Curve crater = Curve.Constant(0f);

    public bool loadSavedTerrainData;

    readonly Dictionary<Vector2Int, TerrainChunk> terrainChunkDictionary = new(256);
    readonly Dictionary<Vector2Int, RoadWaypointsContainer> _wayPointContainerDictionary = new(256);
    float[,] density = new float[0, 0], damage = new float[0, 0];

    public bool IsInitialised { get; private set; }
    public Bounds Bounds { get; private set; }
    public TerrainTile[,] Tiles { get; private set; } = new TerrainTile[0, 0];

    public int MaxXCoordinates => terrainSize.X * terrainChunkSize - 1;
    public int MaxYCoordinates => terrainSize.Y * terrainChunkSize - 1;

    /// <summary>The index of the last vertex along each axis.</summary>
    public Vector2Int LastVertex => terrainSize * (terrainChunkSize * terrainBlockSize);

    public Dictionary<Vector2Int, TerrainChunk>.ValueCollection Chunks => terrainChunkDictionary.Values;

    /// <summary>The chunk whose local frame is the frame of the whole grid.</summary>
    public TerrainChunk? FirstChunk => terrainChunkDictionary.GetValueOrDefault(default);

    public static void DestroyExistingTerrainBlock()
    {
        foreach (var chunk in SceneLoader.FindAll<TerrainChunk>())
        {
            if (chunk.SceneObject.Tag != Tags.TerrainBlock)
                continue;
            chunk.SceneObject.SetActive(false);
            chunk.SceneObject.Destroy();
        }
    }

    /// <summary>Starts building the ground; <see cref="IsInitialised"/> tells when it stands.</summary>
    public void Initialise(string? layout, Material? material, Colour[,]? deformation) => StartRoutine(BuildGround(layout, material, deformation));

    public TerrainType CloneTerrainTile(TerrainType.TileTypeEnum kind) => terrainChunk!.Prototype.CloneTerrainTile(kind);

    /// <summary>Has a tile choose its piece again, and its chunk remesh after the frame.</summary>
    public void UpdateTile(Vector2Int coordinates)
    {
        coordinates = Clamped(coordinates);
        TileAt(coordinates).type.Initialise(this, coordinates);
        GetTerrainChunk(coordinates)!.updateChunk = true;
    }

    /// <summary>Stands a light on one side of a tile, facing its centre.</summary>
    public void SpawnStreetLight(Vector2Int coordinates, int rotation)
    {
        if (streetLight is null)
            return;
        var side = rotation switch { 0 => Vector3.Back, 90 => Vector3.Right, 180 => Vector3.Forward, 270 => Vector3.Left, _ => default };
        var facing = Quaternion.Yaw(-rotation) * streetLight.PrototypeObject.Transform.Rotation;
        streetLight.CreateObject(GetTileCenter(coordinates) + side * 6f, facing);
    }

    public float GetDensity(int i, int j) => density[i, j];

    /// <summary>The world height of the surface, read from the grid without a ray; far below everything beyond the edge.</summary>
    public float SurfaceHeight(Vector3 position)
    {
        var at = (position - Bounds.Min).XZ / terrainChunkScale;
        if (!(at.X >= 0f && at.Y >= 0f && at.X < density.GetLength(0) - 1 && at.Y < density.GetLength(1) - 1))
            return -10000f;
        int i = (int)at.X, j = (int)at.Y;
        var near = Scalar.BlendUnclamped(density[i, j], density[i + 1, j], at.X - i);
        var far = Scalar.BlendUnclamped(density[i, j + 1], density[i + 1, j + 1], at.X - i);
        return Scalar.BlendUnclamped(near, far, at.Y - j) * terrainChunkScale;
    }

    public float GetDamage(int i, int j) => damage[i, j];

    public void SetDensity(int i, int j, float value) => density[i, j] = Scalar.Clamp(value, LowestHeight, HighestHeight);

    public void SetDamage(int i, int j, float value) => damage[i, j] = value;

    public ref TerrainTile TileAt(Vector2Int coordinates) => ref Tiles[coordinates.X, coordinates.Y];

    /// <summary>Beyond the border this is the border cell itself, so roads run on off the map.</summary>
    public TerrainTile GetNeighbour(Vector2Int coordinates) => TileAt(Clamped(coordinates));

    /// <summary>False when the cell already shows this atlas cell.</summary>
    public bool SetTileUV(Vector2Int coordinates, Vector2 uv)
    {
        ref var tile = ref TileAt(coordinates);
        if (Vector2.DistanceSquared(tile.uvCoords, uv) < 1e-10f)
            return false;
        tile.uvCoords = uv;
        return true;
    }

    public TerrainChunk? GetTerrainChunk(Vector2Int coordinates) =>
        terrainChunkDictionary.GetValueOrDefault(Clamped(coordinates / terrainChunkSize));

    public Vector2Int GetTileCoordinatesFromPosition(Vector3 position)
    {
        if (FirstChunk is not { } frame)
            return default;
        var local = frame.Transform.InverseTransformPoint(position) / terrainBlockSize;
        return Clamped(new(Scalar.FloorToInt(local.X), Scalar.FloorToInt(local.Z)));
    }

    public Vector3 GetTileCenter(Vector2Int coordinates)
    {
        var (i, j) = coordinates * terrainBlockSize + new Vector2Int(terrainBlockSize / 2, terrainBlockSize / 2);
        return FirstChunk!.Transform.TransformPoint(new(i, density[i, j], j));
    }

    /// <summary>Brings x and z over the ground; true when they were not.</summary>
    public bool ClampPosition(Vector3 position, out Vector3 clamped)
    {
        clamped = Bounds.ClosestPoint(position).WithY(position.Y);
        return Vector3.DistanceSquared(position, clamped) >= 1e-10f;
    }

    public int GetTerrainXEdge() => LastVertex.X * terrainChunkScale / 2;

    public int GetTerrainYEdge() => LastVertex.Y * terrainChunkScale / 2;

    /// <summary>Replaces the list's contents with the tiles on the border.</summary>
    public void GetEdgesOfTileCoordinates(List<Vector2Int> edges)
    {
        edges.Clear();
        for (var x = 0; x <= MaxXCoordinates; x++)
        {
            for (var y = 0; y <= MaxYCoordinates; y++)
            {
                if (x == 0 || y == 0 || x == MaxXCoordinates || y == MaxYCoordinates)
                    edges.Add(new(x, y));
            }
        }
    }

    public void SetWayPointContainer(Vector2Int coordinates, RoadWaypointsContainer container) =>
        _wayPointContainerDictionary[coordinates] = container;

    /// <summary>None for a tile that has no lanes, or whose lanes have been destroyed.</summary>
    public RoadWaypointsContainer? GetWayPointContainer(Vector2Int coordinates) =>
        _wayPointContainerDictionary.TryGetValue(coordinates, out var container) && container.Exists() ? container : null;

    /// <inheritdoc cref="GetWayPointContainer(Vector2Int)"/>
    public RoadWaypointsContainer? GetWayPointContainer(Vector3 position) => GetWayPointContainer(GetTileCoordinatesFromPosition(position));

    protected override void OnStart() => Initialise();

    protected override void OnEnable() => ParticleWorld.Ground = SurfaceHeight;

    protected override void OnDisable() => ParticleWorld.Ground = null;

    Vector2Int Clamped(Vector2Int coordinates) =>
        new(Math.Clamp(coordinates.X, 0, MaxXCoordinates), Math.Clamp(coordinates.Y, 0, MaxYCoordinates));

    IEnumerator<Wait> BuildGround(string? layout, Material? material, Colour[,]? deformation)
    {
        (IsInitialised, saveFile) = (false, layout);
        Bounds = Bounds.Around(Vector3.Zero, new Vector3(GetTerrainXEdge(), 0f, GetTerrainYEdge()) * 2f);
        CameraControl.moveBounds = Bounds.Extents.WithY(CameraControl.moveBounds.Y);
        density = new float[LastVertex.X + 1, LastVertex.Y + 1];
        damage = new float[LastVertex.X + 1, LastVertex.Y + 1];
        Tiles = new TerrainTile[MaxXCoordinates + 1, MaxYCoordinates + 1];
        if (terrainChunk is null)
        {
            Log.Error("The ground cannot be built without a chunk template.");
            yield break;
        }

        CreateChunks(terrainChunk, material);
        if (loadSavedTerrainData)
            yield return Wait.For(SaveManager.LoadTerrainData(Tiles, this));
        if (deformation is not null)
            this.ApplyTerrainDeformTex(deformation);
        IsInitialised = true;
    }

    void CreateChunks(Template<TerrainChunk> template, Material? material)
    {
        terrainChunkDictionary.Clear();
        DestroyExistingTerrainBlock();
        var spacing = terrainChunkScale * terrainChunkSize * terrainBlockSize;
        for (var x = 0; x < terrainSize.X; x++)
        {
            for (var y = 0; y < terrainSize.Y; y++)
            {
                var chunk = template.Create(Bounds.Min + new Vector3(x, 0f, y) * spacing, Quaternion.Identity, Transform);
                chunk.SceneObject.Tag = Tags.TerrainBlock;
                chunk.Initialise(this, new(x, y), material);
                terrainChunkDictionary[new(x, y)] = chunk;
            }
        }
    }

    /// <summary>One cell of the tile grid.</summary>
    public struct TerrainTile
    {
        /// <summary>The cell's own clone of its kind.</summary>
        public TerrainType type;

        /// <summary>The lower-left corner of the atlas cell that it shows.</summary>
        public Vector2 uvCoords;

        /// <summary>The index that its kind last worked out from the neighbours.</summary>
        public int tileID;

        public int rotation;
        public int variantID;

        /// <summary>Meshed in unit quads, so that it can take a shape.</summary>
        public bool damaged;

        /// <summary>Takes its picture again at the next check, even if the index is unchanged.</summary>
        public bool forceUpdate;

        /// <summary>Keeps its rotation when its piece changes.</summary>
        public bool forceRotation;

        public bool spawnStreetLight;
        public int streetLightRot;
    }
}
