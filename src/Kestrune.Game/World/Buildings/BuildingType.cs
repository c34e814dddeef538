using Kestrune.World.Buildings.Blocks;

namespace Kestrune.World.Buildings;

/// <summary>A building style: the block kinds of each level, its colours and its roof props.</summary>
public sealed class BuildingType
{
    public BlockType? doorway;

    /// <summary>The walls above a door are blank.</summary>
    public bool aboveDoorBlank;

    public required FloorType groundFloor, middleFloors, roofFloor;
    public required Colour[] wallColourTypes, roofColourTypes;

    /// <summary>Each inner roof cell draws one; an empty entry leaves the cell bare.</summary>
    public AttachmentType?[] attachments = [];

    /// <summary>The kinds of one level.</summary>
    public sealed record FloorType(
        BlockType floorBlock, BlockType cornerBlock, BlockType wallBlockBlank, BlockType wallBlockWindow, AttachmentType? wallAttachment = null);
}
