namespace Kestrune.World.Buildings.Blocks;

/// <summary>A block kind on the outside of a building, which may have a window.</summary>
public abstract class BlockBuildingPiece : BlockMesh
{
    public override int UnderNeighbour() => 2;

    public override void SpawnGlass(BuildingChunk chunk, in BuildingBlocks block, Vector3Int voxelPosition)
    {
        if (glass is not null && block.glassHealth > 0f)
            chunk.GetBuildingGlass().AddWindow(chunk.generator.offset + voxelPosition, block.blockRotation, block.glassHealth, this);
    }

    /// <summary>Emits the floor pieces, numbered from 4, each broken when the bits of <paramref name="configIndex"/> say so.</summary>
    public virtual void SetFloor(in BuildingBlocks block, Quaternion rot, Vector3 pos, BuildingChunk chunk, int configIndex)
    {
        AddPiece(4, broken: false, block, rot, pos, chunk);
        AddPiece(5, (configIndex & 0x42) != 0, block, rot, pos, chunk);
    }
}
