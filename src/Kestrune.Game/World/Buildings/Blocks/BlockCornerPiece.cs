namespace Kestrune.World.Buildings.Blocks;

/// <summary>A block on a vertical edge of a building; unturned, its outsides face −z and −x.</summary>
public sealed class BlockCornerPiece : BlockBuildingPiece
{
    protected override Vector3Int[] NeighbourTable => BuildingLookupTables.NeighbourIndexesCorner;

    protected override int TestedSlots => 4;

    protected override bool TakesAttachment => false;

    public override void SetFloor(in BuildingBlocks block, Quaternion rot, Vector3 pos, BuildingChunk chunk, int configIndex)
    {
        base.SetFloor(block, rot, pos, chunk, configIndex);
        AddPiece(6, (configIndex & 0x08) != 0, block, rot, pos, chunk);
    }
}
