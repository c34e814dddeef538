using Kestrune.World.Buildings.Blocks;

namespace Kestrune.World.Buildings;

/// <summary>Works out what still holds a chunk together: it splits off unlinked groups and brings down overloaded levels.</summary>
sealed class ChunkSupport(BuildingChunk chunk)
{
    /// <summary>How many blocks one block can carry, its own level included.</summary>
    const int BlocksCarried = 25;

    /// <summary>How many blocks a level of one single block can carry.</summary>
    const int BlocksCarriedAlone = 5;

    const int ShortestSnappingSpan = 5;
    const float CollapsePushRadius = 5f;

    readonly BuildingGenerator generator = chunk.generator;
    readonly int[] levelWeight = new int[chunk.generator.sizeY];

    // Also the queue of the flood: cells are appended as they are reached and taken in that order.
    readonly List<int> chunkPointGroup = [];

    /// <summary>Hands every linked group of fewer than half of the cells last emitted to a chunk of its own.</summary>
    public void CheckDetach(List<int> chunkPoints)
    {
        var half = chunkPoints.Count / 2;
        foreach (var seed in chunkPoints)
        {
            if (generator.buildingBlocks[seed].chunkPointsIndex != chunk.chunkIndex)
                continue;
            Flood(seed);
            if (chunkPointGroup.Count < half)
                generator.SpawnChunk(chunkPointGroup, chunk.Transform)?.BreakAwayFrom(chunk);
        }

        chunkPointGroup.Clear();
    }

    /// <summary>Brings down every level too weak for the weight above it.</summary>
    public void CheckTension(List<int> chunkPoints)
    {
        Array.Clear(levelWeight);
        foreach (var index in chunkPoints)
            levelWeight[generator.GetIndexCoords(index).Y]++;

        var load = chunkPoints.Count;
        var fell = false;
        for (var level = 0; level < levelWeight.Length; level++)
        {
            var blocks = levelWeight[level];

            // An empty level has nothing to lose; queueing for it would rebuild this chunk for ever.
            if (blocks > 0 && (blocks < load / BlocksCarried || (blocks == 1 && load > BlocksCarriedAlone)))
                fell |= DestroyLevel(level, chunkPoints);
            load -= blocks;
        }

        if (fell)
            chunk.SetUpdateChunk();
    }

    /// <summary>Breaks a long piece in two at its middle level.</summary>
    public void Snap(List<int> chunkPoints)
    {
        var (lowest, highest) = (levelWeight.IndexOfAnyExcept(0), levelWeight.LastIndexOfAnyExcept(0));
        if (highest - lowest >= ShortestSnappingSpan && DestroyLevel((lowest + highest) / 2, chunkPoints))
            chunk.SetUpdateChunk();
    }

    bool DestroyLevel(int level, List<int> chunkPoints)
    {
        var destroyed = false;
        foreach (var index in chunkPoints)
        {
            if (generator.GetIndexCoords(index).Y == level)
                destroyed |= chunk.Damage.DamageBlock(index, BuildingBlocks.FullHealth, chunk.WorldPosition(index), CollapsePushRadius, true);
        }

        return destroyed;
    }

    void Flood(int seed)
    {
        chunkPointGroup.Clear();
        Join(seed);
        for (var next = 0; next < chunkPointGroup.Count; next++)
            CheckNeighbours(chunkPointGroup[next]);
    }

    void CheckNeighbours(int index)
    {
        var (x, y, z) = generator.GetIndexCoords(index);
        var kind = generator.buildingBlocks[index].blockType;
        Reach(index, x + 1, y, z);
        Reach(index, x - 1, y, z);
        if (kind.checkAbove)
            Reach(index, x, y + 1, z);
        if (kind.checkBelow)
            Reach(index, x, y - 1, z);
        Reach(index, x, y, z + 1);
        Reach(index, x, y, z - 1);
    }

    void Reach(int from, int x, int y, int z)
    {
        var index = generator.GetIndex(x, y, z);
        if (generator.buildingBlocks[index].chunkPointsIndex == chunk.chunkIndex && BlockMesh.CheckNeighbour(generator, from, index))
            Join(index);
    }

    void Join(int index)
    {
        generator.buildingBlocks[index].chunkPointsIndex = BuildingBlocks.Visited;
        chunkPointGroup.Add(index);
    }
}
