using Kestrune.World.Buildings.Blocks;

namespace Kestrune.World.Buildings;

/// <summary>Generates one building and then owns its grid of cells, which all of its chunks share.</summary>
public sealed class BuildingGenerator : Component
{
    /// <summary>World units along a cell: the scale of every generator.</summary>
    public const int CellSize = 4;

    /// <summary>The links between neighbouring cells, keyed by the smaller and the larger index.</summary>
    public readonly Dictionary<Vector2Int, bool> blocksConnected = [];

    /// <summary>Cells along x and z; y is overwritten by the chosen height.</summary>
    public Vector3Int buildingSize;

    /// <summary>The range of levels, the upper bound excluded.</summary>
    public Vector2Int variableHeight = new(4, 9);

    public bool entranceFront, entranceBack, entranceLeft, entranceRight;
    public bool blankFront, blankBack, blankLeft, blankRight;

    /// <summary>A side with an entrance has doors along its whole length.</summary>
    public bool clearWholeSide;

    /// <summary>Nothing of this building detaches or collapses.</summary>
    public bool ignoreDetach;

    public bool breaksEasily;
    public required Template<BuildingChunk> buildingChunk;
    public required Template<BuildingGlass> buildingGlass;
    public required BlockType airBlock;
    public required BuildingType[] buildingTypes;
    public required Material glassMaterial;

    public BuildingBlocks[] buildingBlocks = [];
    public BoxCollider?[] blockCollider = [], attachmentCollider = [];

    /// <summary>The local position of cell (0, 0, 0).</summary>
    public Vector3 offset;

    public BuildingType buildingType = null!;
    public Colour wallColour, roofColour;
    public int sizeX, sizeY, sizeZ, arrayLength;

    readonly List<BuildingChunk> chunks = [];
    bool[] openLevels = [];
    int chunkIndex;

    /// <summary>Whether it has lost a block.</summary>
    public bool IsBreached => openLevels.Contains(true);

    /// <summary>Its live chunks, oldest first.</summary>
    public IReadOnlyList<BuildingChunk> Chunks => chunks;

    /// <summary>Generates the building. A cached array only gives the cells their kinds: no links, health or chunk.</summary>
    public void Initialise(BlockType[]? cachedBlockArray = null)
    {
        buildingType = Rng.Pick(buildingTypes);
        buildingSize.Y = Rng.Range(variableHeight.X, variableHeight.Y);
        wallColour = Rng.Pick(buildingType.wallColourTypes);
        roofColour = Rng.Pick(buildingType.roofColourTypes);

        (sizeX, sizeY, sizeZ) = buildingSize;
        offset = new(0.5f - sizeX * 0.5f, 0.5f, 0.5f - sizeZ * 0.5f);
        arrayLength = sizeX * sizeY * sizeZ;
        buildingBlocks = new BuildingBlocks[arrayLength];
        openLevels = new bool[sizeY];
        blockCollider = new BoxCollider?[arrayLength];
        attachmentCollider = new BoxCollider?[arrayLength];

        if (cachedBlockArray is null)
        {
            PopulateTerrain();
            return;
        }

        for (var index = 0; index < cachedBlockArray.Length; index++)
            buildingBlocks[index].blockType = cachedBlockArray[index];
    }

    /// <summary>Hands cells to a new chunk placed like <paramref name="spawnedObject"/>. A lone air cell makes none.</summary>
    public BuildingChunk? SpawnChunk(List<int> blockIndexes, Transform spawnedObject)
    {
        if (blockIndexes is [var only] && buildingBlocks[only].blockType.air)
        {
            buildingBlocks[only].chunkPointsIndex = BuildingBlocks.Dropped;
            return null;
        }

        foreach (var index in blockIndexes)
        {
            buildingBlocks[index].chunkPointsIndex = chunkIndex;
            RemoveCollider(index);
        }

        var chunk = buildingChunk.Create(spawnedObject.Position, spawnedObject.Rotation);
        chunk.Transform.LocalScale = spawnedObject.LocalScale;
        chunks.Add(chunk);
        chunk.Initialise(this, blockIndexes, chunkIndex++);
        return chunk;
    }

    /// <summary>The chunk that a cell belongs to; none for air.</summary>
    public BuildingChunk? OwnerOf(int index)
    {
        foreach (var chunk in chunks)
        {
            if (chunk.Owns(index))
                return chunk;
        }

        return null;
    }

    /// <summary>Lets go of a destroyed chunk. If it was swallowed or fell off the map, its cells go with it.</summary>
    public void Forget(BuildingChunk chunk)
    {
        chunks.Remove(chunk);
        foreach (var index in chunk.Cells)
        {
            if (chunk.Owns(index))
                Empty(index);
        }
    }

    /// <summary>Turns a cell to air.</summary>
    public void Empty(int index)
    {
        buildingBlocks[index].blockType = airBlock;

        // A gap shows the storey below it, and past its torn edge the storey above, with that one's ceiling.
        var level = GetIndexCoords(index).Y;
        openLevels.AsSpan(Math.Max(level - 1, 0)..Math.Min(level + 3, sizeY)).Fill(true);
    }

    /// <summary>Whether a gap lets the inside of a level be seen.</summary>
    public bool IsOpen(int level) => openLevels[level];

    /// <summary>A steady number from 0 to 1 for the cell at a local position, by which the shader tells neighbours apart.</summary>
    public float VariationAt(Vector3 local) =>
        Noise.Cell((int)(2f * local.X + 61f * local.Y + Transform.Position.X), (int)(2f * local.Z + Transform.Position.Z));

    /// <summary>Gives the cell's boxes back to the pool.</summary>
    public void RemoveCollider(int index)
    {
        ColliderManager.ReleaseCollider(blockCollider[index]);
        ColliderManager.ReleaseCollider(attachmentCollider[index]);
        blockCollider[index] = attachmentCollider[index] = null;
    }

    /// <summary>The index of a cell; coordinates outside the grid land on its border.</summary>
    public int GetIndex(int x, int y, int z) =>
        Math.Clamp(z, 0, sizeZ - 1) + sizeZ * (Math.Clamp(y, 0, sizeY - 1) + Math.Clamp(x, 0, sizeX - 1) * sizeY);

    /// <inheritdoc cref="GetIndex(int, int, int)"/>
    public int GetIndex(Vector3Int cell) => GetIndex(cell.X, cell.Y, cell.Z);

    public Vector3Int GetIndexCoords(int index) => new(index / (sizeY * sizeZ), index / sizeZ % sizeY, index % sizeZ);

    public bool Contains(Vector3Int cell) => (uint)cell.X < sizeX && (uint)cell.Y < sizeY && (uint)cell.Z < sizeZ;

    public bool AreLinked(int first, int second) => blocksConnected.TryGetValue(LinkKey(first, second), out var linked) && linked;

    public void SetLinked(int first, int second, bool linked) => blocksConnected[LinkKey(first, second)] = linked;

    /// <summary>Sets a cell's kind, or empties it, without rebuilding anything.</summary>
    public void PlaceVoxel(Vector3Int position, bool add, BlockType selectedBlock)
    {
        if (!Contains(position))
            return;
        if (add)
            buildingBlocks[GetIndex(position)].blockType = selectedBlock;
        else
            Empty(GetIndex(position));
    }

    /// <summary>Removes the block whose grid coordinates are the point's local ones, without cost or rebuild.</summary>
    public void DamageVoxel(Vector3 position)
    {
        var cell = Vector3Int.Round(Transform.InverseTransformPoint(position));
        if (Contains(cell))
            RemoveBlock(cell);
    }

    /// <summary>Removes the blocks round a point and cuts their links, without cost or rebuild.</summary>
    public void DamageVoxelRange(Vector3 position, float range)
    {
        var point = Transform.InverseTransformPoint(position) - offset + new Vector3(0.5f);
        foreach (var (cell, _) in new CellRange(this, point, range, radius: range))
        {
            if (!RemoveBlock(cell))
                continue;
            var index = GetIndex(cell);
            foreach (var neighbour in buildingBlocks[index].blockNeighbours)
                SetLinked(index, neighbour, false);
        }
    }

    static Vector2Int LinkKey(int first, int second) => new(Math.Min(first, second), Math.Max(first, second));

    void PopulateTerrain()
    {
        var solid = new BuildingLayout(this).Fill();
        blocksConnected.EnsureCapacity(3 * arrayLength);
        for (var index = 0; index < arrayLength; index++)
            buildingBlocks[index].blockType.PopulateNeighbours(this, ref buildingBlocks[index], GetIndexCoords(index), index);
        SpawnChunk(solid, Transform);
    }

    bool RemoveBlock(Vector3Int cell)
    {
        ref var block = ref buildingBlocks[GetIndex(cell)];
        if (block.blockType.air)
            return false;
        var position = Transform.TransformPoint(cell);
        block.blockType.breakEffect?.CreateObject(position, Transform.Rotation);
        block.blockType.bodyObject?.CreateObject(position, Transform.Rotation);
        Empty(GetIndex(cell));
        return true;
    }
}
