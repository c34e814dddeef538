using System.Runtime.CompilerServices;
using Kestrune.World.Buildings.Blocks;

namespace Kestrune.World.Buildings;

/// <summary>One cell of a building's grid.</summary>
public struct BuildingBlocks
{
    /// <summary>The owner of a cell that a detachment pass has reached and no chunk has claimed yet.</summary>
    public const int Visited = -1;

    /// <summary>The owner of an air cell that a detachment pass has let go of.</summary>
    public const int Dropped = -2;

    public const float FullHealth = 20f;

    static readonly Quaternion[] QuarterTurns = [Quaternion.Identity, Quaternion.Yaw(90f), Quaternion.Yaw(180f), Quaternion.Yaw(270f)];

    public BlockType blockType;
    public AttachmentType? attachmentType;

    /// <summary>0, 90, 180 or 270 degrees about the vertical axis.</summary>
    public int blockRotation;

    /// <summary>The cell in each slot of the kind's table, or −1 at the border of the grid.</summary>
    public NeighbourSlots blockNeighbours;

    /// <summary>The index of the chunk that owns the cell.</summary>
    public int chunkPointsIndex;

    /// <summary>Already emitted in the rebuild in progress.</summary>
    public bool blockSpawned;

    public float blockHealth, glassHealth;

    /// <summary>0 for none.</summary>
    public int graffitiIndex;

    public readonly Quaternion Turn => TurnBy(blockRotation);

    public static Quaternion TurnBy(int blockRotation) => QuarterTurns[blockRotation / 90];

    /// <summary>Six cell indices held in the cell itself, which saves an array per cell.</summary>
    [InlineArray(BuildingLookupTables.Slots)]
    public struct NeighbourSlots
    {
        int first;
    }
}
