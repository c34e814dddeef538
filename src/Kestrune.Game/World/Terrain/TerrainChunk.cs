using Kestrune.Interface.News;
using Kestrune.Traffic.Spawning;
using Kestrune.Weapons.Environment;
using Kestrune.World.Terrain.Tiles;
using static Kestrune.World.Terrain.Tiles.TerrainType;

namespace Kestrune.World.Terrain;

/// <summary>A square of tiles that is drawn, and collides, as one mesh.</summary>
public sealed class TerrainChunk : Component
{
    /// <summary>One asset of each tile kind, from which the cells' clones are made.</summary>
    public TerrainType[] tiles = [];

    /// <summary>What damage to the ground costs.</summary>
    public EnvironmentData? environmentDataTerrain;

    /// <summary>Remesh after this frame.</summary>
    public bool updateChunk;

    MeshRenderer meshRenderer = null!;
    MeshCollider meshCollider = null!;
    GroundMesher mesher = null!;
    Mesh mesh = null!;
    bool allTilesDamaged, colliderIsBehind;
    int lastReshapedFrame = int.MinValue;

    public TerrainSpawner spawner { get; private set; } = null!;
    public Vector2Int coords { get; private set; }

    /// <summary>No two chunks that touch have the same turn.</summary>
    bool IsCollidersTurn => Time.FrameCount % 4 == coords.X % 2 + coords.Y % 2 * 2;

    int TileCount => spawner.terrainChunkSize * spawner.terrainChunkSize;

    public void Initialise(TerrainSpawner terrainSpawner, Vector2Int chunkCoordinates, Material? material)
    {
        (spawner, coords) = (terrainSpawner, chunkCoordinates);
        SceneObject.Name = $"TerrainBlock({coords.X}, {coords.Y})";
        Transform.LocalScale = new(spawner.terrainChunkScale);
        (meshRenderer, meshCollider) = (Require<MeshRenderer>(), Require<MeshCollider>());
        meshRenderer.Mesh = mesh = new(SceneObject.Name, this);
        meshRenderer.Material = material;
        mesher = new(spawner, coords);
        for (var n = 0; n < TileCount; n++)
        {
            ref var tile = ref spawner.TileAt(TileCoordinates(n));
            (tile.type, tile.damaged) = (CloneTerrainTile(TileTypeEnum.Default), false);
        }

        updateChunk = true;
    }

    /// <summary>The asset of a kind, if the chunk template has one.</summary>
    public TerrainType? FindKind(TileTypeEnum kind)
    {
        foreach (var asset in tiles)
        {
            if (asset.TileType == kind)
                return asset;
        }

        return null;
    }

    public TerrainType CloneTerrainTile(TileTypeEnum kind) =>
        FindKind(kind)?.Clone() ?? throw new InvalidOperationException($"The ground has no tile kind {kind}.");

    /// <summary>Paints the tile at a world position with the spawner's painting settings.</summary>
    public void UpdateTile(Vector3 position)
    {
        if (spawner.setStreetLight)
            return;
        var painted = spawner.GetTileCoordinatesFromPosition(position);
        Paint(ref spawner.TileAt(painted));

        var holder = spawner.GetTerrainChunk(painted)!;
        holder.Transform.Clear();
        spawner.UpdateTile(painted);
        holder.RelayLanes();
        VehicleEdgeSpawner.UpdateRoadEdgeTileCoordinates();
    }

    /// <summary>Subdivides the tiles within a local range of a world position, and shows the grids' heights and scorch.</summary>
    /// <param name="position">In the world.</param>
    /// <param name="range">In local units.</param>
    /// <param name="spawn">Leaves flat, clean tiles whole.</param>
    public void DamageChunk(Vector3 position, float range, bool spawn = false)
    {
        if (!allTilesDamaged && MarkDamagedTiles(Transform.InverseTransformPoint(position), range, spawn))
        {
            GenerateMesh();

            // A city's own hills are no news.
            if (!spawn)
                NewsController.instance?._terrainWasDamaged = true;
        }
        else if (mesher.Refresh(mesh))
        {
            // Sorting a collider's triangles is most of the cost, so chunks reshaped frame after frame take turns at it.
            colliderIsBehind |= Time.FrameCount == lastReshapedFrame + 1;
            lastReshapedFrame = Time.FrameCount;
            if (colliderIsBehind)
                ShowShape();
            else
                BuildMesh();
        }
    }

    public void GenerateMesh()
    {
        mesher.Generate(mesh);
        BuildMesh();
    }

    public void BuildMesh()
    {
        ShowShape();
        UpdateCollider();
    }

    protected override void OnLateUpdate()
    {
        if (updateChunk)
            GenerateMesh();
        else if (colliderIsBehind && IsCollidersTurn)
            UpdateCollider();
        updateChunk = false;
    }

    // Level ground has nothing to shade.
    void ShowShape() => meshRenderer.CastsShadows = mesh.Bounds.Max.Y > 1f;

    void UpdateCollider() => (meshCollider.Mesh, colliderIsBehind) = (mesh, false);

    Vector2Int TileCoordinates(int n) =>
        coords * spawner.terrainChunkSize + new Vector2Int(n / spawner.terrainChunkSize, n % spawner.terrainChunkSize);

    void Paint(ref TerrainSpawner.TerrainTile tile)
    {
        var kind = spawner.currentTilePlaceType;
        if (kind == TileTypeEnum.Road && tile.type is RoadTileExtended road && spawner.tileVariantID is 0 or 3 or 4)
        {
            road.ToggleSize();
        }
        else
        {
            // The old kind's index could happen to equal the new one's, which would leave the old picture.
            if (tile.type.TileType != kind)
                tile.tileID = -1;
            tile.type = CloneTerrainTile(kind);
        }

        tile.forceUpdate |= tile.variantID >= 1 || spawner.tileVariantID >= 1;
        tile.variantID = spawner.tileVariantID;
        tile.forceRotation = spawner.forceRotation;
        if (spawner.forceRotation)
            tile.rotation = spawner.setRotation;
    }

    /// <summary>Gives lanes back to the road tiles whose lanes went with the chunk's children.</summary>
    void RelayLanes()
    {
        for (var n = 0; n < TileCount; n++)
        {
            if (spawner.GetWayPointContainer(TileCoordinates(n)) is { SceneObject.IsBeingDestroyed: true })
                spawner.UpdateTile(TileCoordinates(n));
        }
    }

    bool MarkDamagedTiles(Vector3 local, float range, bool spawn)
    {
        var corner = coords * (spawner.terrainChunkSize * spawner.terrainBlockSize);
        var centre = local + new Vector3(corner.X - 0.5f, 0f, corner.Y - 0.5f);
        var marked = false;
        allTilesDamaged = true;
        for (var n = 0; n < TileCount; n++)
        {
            ref var tile = ref spawner.TileAt(TileCoordinates(n));
            if (!tile.damaged && Reaches(TileCoordinates(n), centre, range, spawn))
                tile.damaged = marked = true;
            allTilesDamaged &= tile.damaged;
        }

        return marked;
    }

    bool Reaches(Vector2Int tile, Vector3 centre, float range, bool onlyShapedGround)
    {
        var size = spawner.terrainBlockSize;
        for (var i = tile.X * size; i < (tile.X + 1) * size; i++)
        {
            for (var j = tile.Y * size; j < (tile.Y + 1) * size; j++)
            {
                var height = spawner.GetDensity(i, j);
                var skipped = onlyShapedGround && height == 0f && spawner.GetDamage(i, j) == 0f;
                if (!skipped && Vector3.Distance(centre, new(i, height, j)) < range)
                    return true;
            }
        }

        return false;
    }
}
