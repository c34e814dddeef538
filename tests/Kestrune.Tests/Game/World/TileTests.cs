/*
 * Checks how tiles choose their piece, rotation and picture from their neighbours, and that road
 * lanes agree with the pictures. Maps are drawn as text for SmallGround.Layout, whose south-west
 * sign is tile (1, 1), so the middle sign of a 3 by 3 map is the tile under test. The lane test
 * needs no game, as it only compares the index tables with the road pieces.
 */
using Kestrune.Content.Roads;
using Kestrune.World.Terrain.Tiles;
using static Kestrune.World.Terrain.Tiles.TerrainType;

namespace Kestrune.Tests.Game.World;

public sealed class TileTests
{
    static readonly Vector2Int Middle = new(2, 2);

    /// <summary>
    /// Rows run from north to south. In the second map the road has one neighbour, to the east,
    /// which gives index 2, a rotation of 270 and the picture in column 1, row 2.
    /// </summary>
    [Theory]
    [InlineData(".../.s./...", 0, 0, 0, 2)]
    [InlineData(".../.ss/...", 2, 270, 1, 2)]
    [InlineData(".L./LL./...", 25, 90, 1, 5)]
    [InlineData(".../ssL/...", 10, 90, 2, 2)]
    [InlineData(".s./LLL/...", 33, 90, 0, 7)]
    [InlineData(".L./sss/...", 37, 90, 1, 7)]
    [InlineData(".s./Ls./.s.", 39, 180, 1, 7)]
    [InlineData(".L./sss/.L.", 40, 0, 2, 7)]
    [InlineData(".s./LLL/.s.", 41, 90, 2, 7)]
    [InlineData(".P./.PP/...", 3, 90, 5, 1)]
    [InlineData(".C./.CC/...", 3, 0, 1, 0)]
    [InlineData(".../.BB/.BB", 0, 0, 3, 7)]
    [InlineData(".BB/.BB/...", 1, 0, 3, 6)]
    [InlineData("BB./BB./...", 2, 180, 3, 7)]
    [InlineData(".../BB./BB.", 3, 180, 3, 6)]
    [InlineData("bb./bB./...", 0, 0, 3, 7)]
    public void A_tile_takes_its_picture_from_its_neighbours(string map, int index, int rotation, int column, int row)
    {
        using var game = new TestGame();
        var tile = game.BuildGround(SmallGround.Layout(map)).TileAt(Middle);
        Assert.Equal((index, rotation, TilePicture.Cell(column, row)), (tile.tileID, tile.rotation, tile.uvCoords));
    }

    [Fact]
    public void The_lanes_of_every_piece_lie_over_its_picture_and_reach_its_neighbours()
    {
        for (var index = 0; index < 42; index++)
        {
            var (kind, rotation) = (RoadIndex.Piece(index), RoadIndex.Rotation(index));
            var lanes = Quaternion.Yaw(RoadTileExtended.LaneYaw(kind, rotation)) * RoadPiece.ToLaneTemplate(kind);
            // A picture's rotation runs the opposite way to a yaw, hence the minus sign.
            var sizes = SizesBySide(RoadPiece.Of(kind), Quaternion.Yaw(-rotation));
            Assert.Equal(sizes, SizesBySide(RoadPiece.Of(kind), lanes));
            // Turning the sides back into an index must give the one started from, so no two
            // indices can describe the same road.
            Assert.Equal(index, RoadIndex.Of(RoadTileExtended.SizeOf(kind), sizes[0], sizes[1], sizes[2], sizes[3]));
        }
    }

    [Fact]
    public void Painting_a_road_widens_it_and_leaves_every_road_of_the_chunk_with_lanes()
    {
        using var game = new TestGame();
        var ground = game.BuildGround(SmallGround.Layout(".s./.../s.."));
        // Chunks are three tiles wide, so (2, 3) lies across the border from the middle tile and
        // has to be updated there too.
        Vector2Int painted = new(1, 1), inTheNextChunk = new(2, 3);
        Paint(Middle, TileTypeEnum.Road);
        var before = ground.GetWayPointContainer(Middle);

        Paint(painted, TileTypeEnum.Road);
        Assert.Equal(RoadTileExtended.RoadSizeEnum.Large, ((RoadTileExtended)ground.TileAt(painted).type).RoadSize);
        // The middle tile only touches the painted one diagonally, yet its lanes are replaced, so
        // it must be given new ones.
        Assert.False(before.Exists());
        Assert.Equal("Tile(2, 2) : Lanes", ground.GetWayPointContainer(Middle)?.SceneObject.Name);
        // Alone, this road would have index 0; 4 shows that it has joined the new road to its
        // south.
        Assert.Equal(4, ground.TileAt(inTheNextChunk).tileID);

        // A lone park has the same index as a lone road of two lanes.
        Paint(painted, TileTypeEnum.Road);
        Paint(painted, TileTypeEnum.Park);
        Assert.Equal(TilePicture.Cell(3, 0), ground.TileAt(painted).uvCoords);
        Assert.Null(ground.GetWayPointContainer(painted));

        void Paint(Vector2Int tile, TileTypeEnum kind)
        {
            ground.currentTilePlaceType = kind;
            // The first chunk finds the tile from a world position, and the painted tiles all lie
            // within it.
            ground.FirstChunk!.UpdateTile(ground.GetTileCenter(tile));
            game.Step();
        }
    }

    /// <summary>
    /// Lists the road size on each side, in the order of Sides, after turning the piece, with null
    /// where no arm points that way. The small tolerance absorbs rounding in the rotation.
    /// </summary>
    static RoadTileExtended.RoadSizeEnum?[] SizesBySide(RoadPiece piece, Quaternion turn) =>
    [
        .. Sides.Select(side => piece.Arms.FirstOrDefault(arm => Vector2.Distance((turn * arm.Outward.AtHeight(0f)).XZ, side) < 0.01f))
            .Select(arm => (RoadTileExtended.RoadSizeEnum?)(arm?.Width.Lanes - 1)),
    ];
}
