using System.Runtime.InteropServices;
using Kestrune.Content.Roads;
using Kestrune.World.Terrain.Tiles;
using SkiaSharp;
using static Kestrune.World.Terrain.Tiles.RoadTileExtended;
using static Kestrune.World.Terrain.Tiles.TilePicture;

namespace Kestrune.Content.Ground;

/// <summary>The picture of every kind of tile. Its alpha is premultiplied; where it is clear, the city's own land shows.</summary>
public static class GroundAtlas
{
    const int CellPixels = 512;

    static readonly Lazy<Texture> texture = new(Paint);

    public static Texture Texture => texture.Value;

    /// <summary>Nothing is painted here.</summary>
    public static Vector2 Bare => Cell(0, 0);

    /// <summary>No table names this cell: a layout stores it in place of a park's corner.</summary>
    public static Vector2 LakeBend => Cell(5, 3);

    /// <summary>From a sports ground's cells, which the bus station's table also names, to those that a layout stores for it.</summary>
    public static Vector2 BusStationShift => Cell(1, 0);

    static RoadPiece Street => RoadPiece.Of(RoadTileEnum.Straight_TwoLanes);
    static RoadPiece Avenue => RoadPiece.Of(RoadTileEnum.Straight_FourLane);

    static (Vector2 Cell, Action<GroundPen> Paint)[] Pictures =>
    [
        .. Enum.GetValues<RoadTileEnum>().Select(RoadPicture),
        (Cell(0, 1), pen => RoadPictures.PaintCrossing(pen, Street)),
        (Cell(3, 5), pen => RoadPictures.PaintCrossing(pen, Avenue)),
        (Cell(1, 4), pen => RoadPictures.PaintBusStop(pen, Street)),
        (Cell(3, 4), pen => RoadPictures.PaintBusStop(pen, Avenue)),
        (Cell(1, 6), pen => RoadPictures.PaintPatched(pen, Street)),

        (Cell(3, 0), pen => ParkPictures.Roundel(pen, 0f)),
        (Cell(5, 0), pen => ParkPictures.Roundel(pen, 0f, 180f, 270f)),
        (Cell(7, 0), pen => ParkPictures.Roundel(pen, 0f, 90f, 180f, 270f)),
        (Cell(6, 2), ParkPictures.Straight),
        (Cell(5, 1), ParkPictures.Bend),
        (LakeBend, ParkPictures.LakeBend),
        (Cell(7, 1), ParkPictures.Pond),
        (Cell(6, 0), ParkPictures.Playground),
        (Cell(6, 1), ParkPictures.Garden),
        (Cell(4, 1), SportPictures.TennisCourts),
        (Cell(4, 0), ParkPictures.Wildflowers),

        (Cell(4, 3), PlazaPictures.Isolated),
        (Cell(3, 3), PlazaPictures.End),
        (Cell(4, 2), PlazaPictures.Plain),
        (Cell(3, 2), PlazaPictures.Corner),
        (Cell(7, 2), PlazaPictures.Chequered),
        (Cell(7, 3), PlazaPictures.Helipad),
        (Cell(4, 4), PlazaPictures.ReflectingPool),
        (Cell(5, 2), PlazaPictures.GardenSquare),
        (Cell(2, 0), PlazaPictures.GrassBeds),

        (Cell(1, 0), ParkingPictures.CarPark),
        (Cell(1, 1), ParkingPictures.CarPark),
        (Cell(2, 1), ParkingPictures.LoneCarPark),
        (Cell(0, 5), ParkingPictures.LorryPark),

        .. WestHalf(Cell(3, 6), SportPictures.SportsGround),
        .. WestHalf(Cell(3, 6) + BusStationShift, ParkingPictures.BusStation),
    ];

    static (Vector2, Action<GroundPen>) RoadPicture(RoadTileEnum piece) =>
        (AtlasCellOf(piece), pen => RoadPictures.Paint(pen, RoadPiece.Of(piece)));

    /// <summary>The two cells that a <see cref="QuarterTile"/> makes a block of four from.</summary>
    static (Vector2, Action<GroundPen>)[] WestHalf(Vector2 southCell, Action<GroundPen> paintBlock)
    {
        return [(southCell, pen => Quarter(pen, RoadPiece.HalfTile)), (southCell + Cell(0, 1), pen => Quarter(pen, -RoadPiece.HalfTile))];

        void Quarter(GroundPen pen, float blockCentreY)
        {
            using (pen.Moved(RoadPiece.HalfTile, blockCentreY))
                paintBlock(pen);
        }
    }

    /// <summary>The cells are painted side by side, straight into the texture's pixels, which saves copying 64 MB.</summary>
    static Texture Paint()
    {
        const int size = CellPixels * AtlasCells;
        var atlas = new Texture("Ground atlas", size, size) { Repeats = false };
        using var pixels = new PinnedGCHandle<uint[]>(atlas.Pixels);
        Parallel.ForEach(Pictures, picture =>
        {
            var corner = picture.Cell * size;
            var first = Marshal.UnsafeAddrOfPinnedArrayElement(atlas.Pixels, (int)corner.Y * size + (int)corner.X);
            var cell = new SKImageInfo(CellPixels, CellPixels, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(cell, first, size * sizeof(uint));
            surface.Canvas.Scale(CellPixels / (2f * RoadPiece.HalfTile));
            surface.Canvas.Translate(RoadPiece.HalfTile, RoadPiece.HalfTile);
            using var pen = new GroundPen(surface.Canvas);
            picture.Paint(pen);
        });
        return atlas;
    }
}
