namespace Kestrune.World.Terrain.Tiles;

/// <summary>A kind laid in blocks of two by two, whose east column shows the west column's two cells upside down.</summary>
public abstract class QuarterTile : DecoratedTile
{
    const int NorthWest = 0, SouthWest = 1, SouthEast = 2, NorthEast = 3;

    public override int IndexForMask(int mask)
    {
        bool north = (mask & 1) != 0, south = (mask & 4) != 0, west = (mask & 8) != 0;
        return north ? (west ? SouthEast : SouthWest) : south && west ? NorthEast : NorthWest;
    }

    public override TilePicture GetPicture(int tileIndex, int variantID) =>
        new(TilePicture.Cell(3, tileIndex is NorthWest or SouthEast ? 7 : 6), tileIndex is SouthEast or NorthEast ? 180 : 0);
}
