/*
 * Checks what a building plot turns into: the block and rotation of each kind of place, the side
 * on which the door ends up, and the order in which a street of buildings appears. The first two
 * tests raise a single building through BuildingSite and read its cells straight away. The last
 * creates a spawner from several plots and steps the game one frame at a time, as it builds over
 * successive frames.
 */
using Kestrune.Content.Buildings;
using Kestrune.Lab.Scenarios.Buildings;
using Kestrune.World.Buildings;
using Kestrune.World.Buildings.Blocks;

namespace Kestrune.Tests.Game.World;

public sealed class BuildingGenerationTests
{
    static readonly BuildingType Flats = BuildingStyles.BalconyFlats;

    [Fact]
    public void Each_cell_gets_the_kind_and_turn_of_its_place()
    {
        using var game = new TestGame();
        var building = new BuildingSite(game).Put(new(Flats, default, 5, 4, 3, Facing.South) { BlankLeft = true, BlankBack = true });
        var (ground, middle, roof) = (Flats.groundFloor, Flats.middleFloors, Flats.roofFloor);
        (int X, int Y, int Z, BlockType? Kind, int Turn)[] expected =
        [
            (2, 0, 0, Flats.doorway, 0), (2, 1, 0, middle.wallBlockBlank, 0), (2, 3, 0, roof.wallBlockBlank, 0),
            (1, 0, 0, ground.wallBlockWindow, 0), (4, 1, 1, middle.wallBlockWindow, 270), (0, 1, 1, middle.wallBlockBlank, 90),
            (2, 0, 3, ground.wallBlockBlank, 180), (0, 0, 0, ground.cornerBlock, 0), (0, 1, 3, middle.cornerBlock, 90),
            (4, 2, 3, middle.cornerBlock, 180), (4, 3, 0, roof.cornerBlock, 270),
            (1, 0, 1, ground.floorBlock, 0), (1, 2, 1, middle.floorBlock, 0), (1, 3, 1, roof.floorBlock, 0),
        ];
        foreach (var (x, y, z, kind, turn) in expected)
        {
            var cell = building.buildingBlocks[building.GetIndex(x, y, z)];
            Assert.True(cell.blockType == kind && cell.blockRotation == turn, $"cell ({x}, {y}, {z})");
            // Of the sampled cells only windows of the middle floors must carry an attachment. The
            // roof floor is left out of the check, so it may have one or not.
            Assert.Equal(kind == middle.wallBlockWindow, kind != roof.floorBlock && cell.attachmentType is not null);
        }
    }

    [Theory]
    [InlineData(Facing.North, 0f, 1f)]
    [InlineData(Facing.East, 1f, 0f)]
    [InlineData(Facing.South, 0f, -1f)]
    [InlineData(Facing.West, -1f, 0f)]
    public void A_plot_has_its_door_on_the_edge_of_the_footprint_that_it_faces(Facing facing, float x, float z)
    {
        using var game = new TestGame();
        var plot = new BuildingPlot(Flats, default, 5, 3, 2, facing) { BlankBack = true };
        var building = new BuildingSite(game).Put(plot);
        var door = building.Chunks[0].WorldPosition(Array.FindIndex(building.buildingBlocks, cell => cell.blockType == Flats.doorway));
        // The plot is centred on the origin, so its greatest corner times (0, -1) is the middle of
        // the south edge. The door's centre moved 2 outwards, half a block, must meet that point,
        // which also proves that the door is centred along its side.
        Assert.Equal(0f, Vector2.Distance(door.XZ + new Vector2(x, z) * 2f, plot.Footprint.Max * new Vector2(x, z)), 0.01f);
    }

    /// <summary>
    /// The dates are the two ends of the season and the days just outside it: presents come from 1
    /// November to 31 January.
    /// </summary>
    [Theory]
    [InlineData(10, 31, false)]
    [InlineData(11, 1, true)]
    [InlineData(1, 31, true)]
    [InlineData(2, 1, false)]
    public void One_building_appears_a_frame_from_the_centre_out_and_in_winter_the_presents_follow(int month, int day, bool presents)
    {
        using var game = new TestGame(new() { Date = new(2026, month, day, 12, 0, 0) });
        _ = new BuildingSite(game);
        float[] places = [90f, -30f, 60f];
        var spawner = CityBuildings.Template("Street", places.Select(x => new BuildingPlot(Flats, new(x, 0f, 0f), 3, 3, 2, Facing.South))).Create();

        float[] nearestFirst = [-30f, 60f, 90f];
        for (var frame = 1; frame <= places.Length; frame++)
        {
            game.Step();
            var built = spawner.buildingGenerators.Where(building => building.Chunks.Count > 0);
            // The distances 90, 30 and 60 give the order -30, 60, 90, and each frame may add only
            // one building to it.
            Assert.Equal(nearestFirst[..frame], built.Select(building => building.Transform.Position.X));
        }

        Assert.True(spawner.spawnPresents.Exists());
        game.Step(2);
        // The present spawner is gone within two frames in season and is still there out of
        // season.
        Assert.Equal(presents, !spawner.spawnPresents.Exists());
    }
}
