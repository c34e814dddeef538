namespace Kestrune.World.Terrain.Tiles;

/// <summary>What a tile shows: the lower-left corner of an atlas cell, and how many degrees it is turned anticlockwise.</summary>
public readonly record struct TilePicture(Vector2 UvCoords, int Rotation)
{
    /// <summary>Cells along one side of the atlas that the tile tables are written for.</summary>
    public const int AtlasCells = 8;

    /// <summary>The corner of an atlas cell, counted from the lower left.</summary>
    public static Vector2 Cell(int column, int row) => new Vector2(column, row) / AtlasCells;
}
