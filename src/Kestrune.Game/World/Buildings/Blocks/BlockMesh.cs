namespace Kestrune.World.Buildings.Blocks;

/// <summary>A block kind drawn from cached meshes; on its own it is a floor or a roof.</summary>
/// <remarks>A cached vertex is red on a facade and green on a roof, which picks the atlas offset that it gets.</remarks>
public class BlockMesh : BlockType
{
    public required BlockCacheMix blockCacheMix;

    /// <summary>Draw the block from face pieces once it has lost a neighbour.</summary>
    public bool populateBroken;

    /// <summary>The detail picture lies on the roof faces, not on the others.</summary>
    public bool roofDetail;

    public Vector2 textureOffset, textureOffset2, detail;

    protected virtual Vector3Int[] NeighbourTable => BuildingLookupTables.NeighbourIndexesFloor;

    /// <summary>A gap in one of this many leading slots opens the block up.</summary>
    protected virtual int TestedSlots => 5;

    protected virtual int FacePieces => 4;

    protected virtual bool TakesAttachment => true;

    protected virtual bool ShowsGraffitiWhenWhole => false;

    /// <summary>Whether a neighbour is present. Beyond the grid it counts as present, so that no broken edge faces outwards.</summary>
    public static bool CheckNeighbour(BuildingGenerator generator, int index, int neighbourIndex) =>
        neighbourIndex == -1 || (!generator.buildingBlocks[neighbourIndex].blockType.air && generator.AreLinked(index, neighbourIndex));

    public override void PopulateRule(BuildingChunk chunk, int index) => chunk.generator.buildingBlocks[index].blockType = this;

    public override void PopulateNeighbours(BuildingGenerator generator, ref BuildingBlocks block, Vector3Int voxelPosition, int index)
    {
        var row = NeighbourTable.AsSpan(block.blockRotation / 90 * BuildingLookupTables.Slots, BuildingLookupTables.Slots);
        for (var slot = 0; slot < row.Length; slot++)
        {
            var neighbour = generator.GetIndex(voxelPosition + row[slot]);
            block.blockNeighbours[slot] = neighbour == index ? -1 : neighbour;
            if (neighbour != index)
                generator.SetLinked(index, neighbour, true);
        }
    }

    public override bool CheckBelow(BuildingChunk chunk, int index, in BuildingBlocks block) =>
        block.blockType.checkBelow && !CheckNeighbour(chunk.generator, index, block.blockNeighbours[UnderNeighbour()]);

    public override void SpawnVoxel(BuildingChunk chunk, in BuildingBlocks block, Vector3Int voxelPosition, int index)
    {
        var pos = chunk.generator.offset + voxelPosition;
        var (rot, rotAngle) = (block.blockRotation, block.Turn);
        if (TakesAttachment)
            block.attachmentType?.SpawnAttachment(chunk, pos, rotAngle);
        SpawnGlass(chunk, block, voxelPosition);

        var open = chunk.generator.IsOpen(voxelPosition.Y);
        var gaps = populateBroken && open ? FindGaps(chunk.generator, block, index) : 0;
        if (gaps == 0)
        {
            Emit(blockCacheMix.defaultBlock, rot, rotAngle, pos, chunk, ShowsGraffitiWhenWhole ? block.graffitiIndex : 0, whole: true);
            if (open)
                Emit(blockCacheMix.inside, rot, rotAngle, pos, chunk, 0, whole: false);
            return;
        }

        for (var piece = 0; piece < FacePieces; piece++)
            AddPiece(piece, broken: (gaps & (1 << piece)) != 0, block, rotAngle, pos, chunk);
    }

    public void AddFullTris(int index, int rot, Quaternion rotAngle, Vector3 pos, BuildingChunk chunk, int graffitiIndex) =>
        Emit(blockCacheMix.fullTris[index], rot, rotAngle, pos, chunk, graffitiIndex, whole: false);

    public void AddDamagedTris(int index, int rot, Quaternion rotAngle, Vector3 pos, BuildingChunk chunk, int graffitiIndex) =>
        Emit(blockCacheMix.damagedTris[index], rot, rotAngle, pos, chunk, graffitiIndex, whole: false);

    protected void AddPiece(int index, bool broken, in BuildingBlocks block, Quaternion rotAngle, Vector3 pos, BuildingChunk chunk)
    {
        if (broken)
            AddDamagedTris(index, block.blockRotation, rotAngle, pos, chunk, block.graffitiIndex);
        else
            AddFullTris(index, block.blockRotation, rotAngle, pos, chunk, block.graffitiIndex);
    }

    /// <summary>One bit for each tested slot whose neighbour is missing.</summary>
    int FindGaps(BuildingGenerator generator, in BuildingBlocks block, int index)
    {
        var gaps = 0;
        for (var slot = 0; slot < TestedSlots; slot++)
        {
            if (!CheckNeighbour(generator, index, block.blockNeighbours[slot]))
                gaps |= 1 << slot;
        }

        return gaps;
    }

    void Emit(BlockCache cache, int rot, Quaternion rotAngle, Vector3 pos, BuildingChunk chunk, int graffitiIndex, bool whole)
    {
        BuildingChunk.AddShape(cache, pos, rotAngle);
        var placement = new Vector4(textureOffset2, rot, chunk.generator.VariationAt(pos));
        for (var i = 0; i < cache.vertices.Length; i++)
        {
            var uv = cache.uvs[i];
            var (r, g, b, _) = cache.colours[i];
            var atlasUv = uv + (g > 0f ? g * textureOffset2 : r * textureOffset);
            var detailUv = (uv + detail) * r * (roofDetail ? g : 1f - g);
            BuildingChunk.uv0.Add(new(atlasUv, detailUv.X, detailUv.Y));
            BuildingChunk.uv1.Add(placement);
            BuildingChunk.colours.Add(whole ? new(0f, g, 0f, r * graffitiIndex) : new(r, g, b, r * graffitiIndex));
        }
    }
}
