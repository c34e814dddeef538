/*
 * Works out a new building's grid cell by cell and stores the result in the generator's array.
 * Every cell starts as the middle-floor kind for its place in the plan; the roof, ground and
 * entrance steps may then swap that kind, and health and attachments follow from the outcome. The
 * roof and ground steps recognise a cell by its middle-floor kind, so their order matters.
 */
using Kestrune.World.Buildings.Blocks;

namespace Kestrune.World.Buildings;

/// <summary>Decides what stands in each cell of a new building: walls, windows, corners, doors, floors and roof.</summary>
sealed class BuildingLayout(BuildingGenerator building)
{
    const int GraffitiPictures = 16;

    readonly BuildingType style = building.buildingType;
    readonly BuildingType.FloorType middle = building.buildingType.middleFloors;
    readonly int lastX = building.sizeX - 1, lastY = building.sizeY - 1, lastZ = building.sizeZ - 1;
    int previousGraffiti;

    /// <summary>Fills the grid, and returns its solid cells.</summary>
    public List<int> Fill()
    {
        var solid = new List<int>(building.arrayLength);
        for (var index = building.arrayLength - 1; index >= 0; index--)
        {
            var cell = building.buildingBlocks[index] = MakeCell(building.GetIndexCoords(index));
            if (!cell.blockType.air)
                solid.Add(index);
        }

        return solid;
    }

    BuildingBlocks MakeCell(Vector3Int at)
    {
        var cell = new BuildingBlocks();
        (cell.blockType, cell.blockRotation) = MiddleKind(at.X, at.Z);
        if (at.Y == lastY)
            MakeRoof(ref cell);
        // On a one-level building both steps run on the same cell. The roof has swapped the kinds
        // by then, so MakeGround changes only a kind that the roof shares with the middle floors.
        if (at.Y == 0)
            MakeGround(ref cell);
        // An entrance changes its column below the roof level, or the only level when there is
        // just one. The cell keeps the rotation it had, so the door faces as the wall did.
        if (style.doorway is not null && (lastY == 0 || at.Y < lastY) && IsEntrance(at.X, at.Z))
            cell.blockType = at.Y == 0 ? style.doorway : style.aboveDoorBlank ? middle.wallBlockBlank : cell.blockType;

        if (!cell.blockType.air)
        {
            cell.blockHealth = building.breaksEasily ? 1f : BuildingBlocks.FullHealth;
            cell.glassHealth = cell.blockType.glass is null ? 0f : BuildingBlocks.FullHealth;
        }

        // The wall may have drawn a picture before the door took its place.
        if (cell.blockType == style.doorway)
            cell.graffitiIndex = 0;
        if (cell.blockType == middle.wallBlockWindow)
            cell.attachmentType = middle.wallAttachment;
        return cell;
    }

    (BlockType Kind, int Rotation) MiddleKind(int x, int z)
    {
        // Testing z first settles the four corners, so the x tests below see only the sides
        // between them. Rotation follows the side: front 0, left 90, back 180, right 270.
        if (z == 0)
            return x == 0 ? (middle.cornerBlock, 0) : x == lastX ? (middle.cornerBlock, 270) : (Wall(building.blankFront), 0);
        if (z == lastZ)
            return x == 0 ? (middle.cornerBlock, 90) : x == lastX ? (middle.cornerBlock, 180) : (Wall(building.blankBack), 180);
        if (x == 0)
            return (Wall(building.blankLeft), 90);
        return x == lastX ? (Wall(building.blankRight), 270) : (middle.floorBlock, 0);
    }

    BlockType Wall(bool blank) => blank ? middle.wallBlockBlank : middle.wallBlockWindow;

    void MakeRoof(ref BuildingBlocks cell)
    {
        if (cell.blockType == middle.cornerBlock)
        {
            cell.blockType = style.roofFloor.cornerBlock;
        }
        else if (cell.blockType == middle.floorBlock)
        {
            cell.blockType = style.roofFloor.floorBlock;
            if (style.attachments.Length > 0)
                cell.attachmentType = Rng.Pick(style.attachments);
        }
        else
        {
            cell.blockType = style.roofFloor.wallBlockBlank;
        }
    }

    void MakeGround(ref BuildingBlocks cell)
    {
        if (cell.blockType == middle.wallBlockBlank)
        {
            cell.blockType = style.groundFloor.wallBlockBlank;
            cell.graffitiIndex = DrawGraffiti();
        }

        if (cell.blockType == middle.wallBlockWindow)
            cell.blockType = style.groundFloor.wallBlockWindow;
        if (cell.blockType == middle.floorBlock)
            cell.blockType = style.groundFloor.floorBlock;
        if (cell.blockType == middle.cornerBlock)
            cell.blockType = style.groundFloor.cornerBlock;
    }

    /// <summary>Half of the blank walls get a picture, never the same one twice running.</summary>
    int DrawGraffiti()
    {
        if (Rng.Value <= 0.5f)
            return 0;
        // Zero means a bare wall, so somewhat fewer than half get a picture. A bare toss or a
        // refused repeat leaves previousGraffiti alone: after 5 and a bare wall, another 5 is
        // still refused.
        var picture = Rng.Range(0, GraffitiPictures);
        return picture == previousGraffiti ? 0 : previousGraffiti = picture;
    }

    bool IsEntrance(int x, int z)
    {
        // Integer halving picks the entrance cell: x is 2 for a width of 5 and also for 4. With
        // clearWholeSide the whole edge counts, corners included.
        var alongX = building.clearWholeSide || x == building.sizeX / 2;
        var alongZ = building.clearWholeSide || z == building.sizeZ / 2;
        return (alongX && ((building.entranceFront && z == 0) || (building.entranceBack && z == lastZ)))
            || (alongZ && ((building.entranceLeft && x == 0) || (building.entranceRight && x == lastX)));
    }
}
