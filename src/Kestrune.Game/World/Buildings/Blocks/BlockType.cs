namespace Kestrune.World.Buildings.Blocks;

/// <summary>A kind of building cell: what it looks like, what it links to and what it leaves behind. The plain kind draws nothing.</summary>
public class BlockType
{
    public Template? breakEffect, glassBreak;
    public bool air;

    /// <summary>Whether support passes from a cell of this kind to the one above, and to the one below.</summary>
    public bool checkAbove, checkBelow;

    /// <summary>The panes of its windows, if it has any.</summary>
    public BlockCache? glass;

    /// <summary>Its box in a loose piece.</summary>
    public Vector3 colliderSize = Vector3.One, colliderCentre;

    /// <summary>The debris body thrown out when it is destroyed.</summary>
    public Template? bodyObject;

    public Vector2 glassOffset;

    /// <summary>The neighbour slot of the cell below.</summary>
    public virtual int UnderNeighbour() => 5;

    public virtual void PopulateRule(BuildingChunk chunk, int index) { }

    /// <summary>Emits the cell's geometry into the chunk being rebuilt.</summary>
    public virtual void SpawnVoxel(BuildingChunk chunk, in BuildingBlocks block, Vector3Int voxelPosition, int index) { }

    /// <summary>Adds the cell's window to the chunk's glass, unless it is broken.</summary>
    public virtual void SpawnGlass(BuildingChunk chunk, in BuildingBlocks block, Vector3Int voxelPosition) { }

    /// <summary>Fills the cell's neighbour slots and registers its links.</summary>
    public virtual void PopulateNeighbours(BuildingGenerator generator, ref BuildingBlocks block, Vector3Int voxelPosition, int index) { }

    /// <summary>Whether the cell has lost the one below it.</summary>
    public virtual bool CheckBelow(BuildingChunk chunk, int index, in BuildingBlocks block) => false;
}
