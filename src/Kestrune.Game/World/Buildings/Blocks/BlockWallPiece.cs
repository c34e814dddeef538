/*
 * Gives its base class the neighbour table and settings of a wall, and adds two more pieces after
 * the base's own, each switched by bits of configIndex.
 */
namespace Kestrune.World.Buildings.Blocks;

/// <summary>A block in a side of a building; unturned, its outside faces −z.</summary>
public sealed class BlockWallPiece : BlockBuildingPiece
{
    protected override Vector3Int[] NeighbourTable => BuildingLookupTables.NeighbourIndexesWall;

    protected override int FacePieces => 5;

    protected override bool ShowsGraffitiWhenWhole => true;

    public override void SetFloor(in BuildingBlocks block, Quaternion rot, Vector3 pos, BuildingChunk chunk, int configIndex)
    {
        base.SetFloor(block, rot, pos, chunk, configIndex);
        AddPiece(6, (configIndex & 0x10) != 0, block, rot, pos, chunk);
        // Either bit 3 or bit 7 is enough: 0x08 gives true here but false for piece 6.
        AddPiece(7, (configIndex & 0x88) != 0, block, rot, pos, chunk);
    }
}
