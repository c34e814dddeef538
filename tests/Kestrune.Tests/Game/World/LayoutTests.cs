/*
 * Checks how saved layouts become ground, both sound ones and broken ones. A layout is JSON with
 * one record for each tile, column by column, and each record holds a second JSON text in
 * saveDataString. Broken input must still give a ground and log a single error, which
 * ParksAfterOneError verifies while it counts the parks that survived. Sound layouts are loaded
 * and then compared with their records.
 */
using Kestrune.Content.Cities;
using Kestrune.Content.Ground;
using Kestrune.World.Terrain;
using Kestrune.World.Terrain.Layout;
using static Kestrune.World.Terrain.Tiles.TerrainType;

namespace Kestrune.Tests.Game.World;

public sealed class LayoutTests
{
    const string Park = """{"tileType":1,"saveDataString":"{}"}""";

    /// <summary>
    /// The faults are an unknown tile type, a variant and a road type that do not exist, an inner
    /// text that breaks off, and a null record.
    /// </summary>
    [Theory]
    [InlineData("""{"tileType":9,"saveDataString":"{}"}""")]
    [InlineData("""{"tileType":1,"saveDataString":"{\"variantID\":6}"}""")]
    [InlineData("""{"tileType":6,"saveDataString":"{\"roadTileType\":15}"}""")]
    [InlineData("""{"tileType":1,"saveDataString":"{"}""")]
    [InlineData("null")]
    public void Faulty_records_become_plain_tiles_and_log_one_error(string record) =>
        Assert.Equal(34, ParksAfterOneError(Items([record, .. Enumerable.Repeat(Park, 34), record])));

    /// <summary>
    /// The last text is valid but holds 2 records for 36 tiles; those two must be kept.
    /// </summary>
    [Theory]
    [InlineData("not a layout", 0)]
    [InlineData("{}", 0)]
    [InlineData($$"""{"Items":[{{Park}},{{Park}}]}""", 2)]
    public void The_ground_is_built_from_what_a_broken_text_has(string text, int parks) => Assert.Equal(parks, ParksAfterOneError(text));

    [Fact]
    public void A_record_keeps_its_stored_picture_loads_whole_and_stands_its_light()
    {
        const string lit = """
            {"tileType":2,"saveDataString":"{\"uvCoords\":{\"x\":0.5,\"y\":0.75},\"rotation\":180,\"damaged\":true,\"spawnStreetLight\":true,\"streetLightRot\":90}"}
            """;
        using var game = new TestGame();
        // Records run along z first, so number 8 belongs to tile (1, 2), as 8 = 1 * 6 + 2.
        var ground = game.BuildGround(Items([.. Enumerable.Repeat(Park, 8), lit, .. Enumerable.Repeat(Park, 27)]));

        var tile = ground.TileAt(new(1, 2));
        // The stored picture and rotation are kept, but a tile saved as damaged comes back
        // undamaged.
        Assert.Equal((TileTypeEnum.CarPark, new Vector2(0.5f, 0.75f), 180, false), (tile.type.TileType, tile.uvCoords, tile.rotation, tile.damaged));
        var light = SceneLoader.Roots.Single(root => root.SceneObject is { ActiveSelf: true } lamp && lamp.Template == ground.streetLight);
        // The tile's centre is (-60, 0, -20), so the light stands 6 towards +x and faces back
        // along -x.
        Assert.True(Vector3.Distance(new(-54f, 0f, -20f), light.Position) < 0.1f && light.Forward.X < -0.99f);
    }

    [Fact]
    public void Loading_a_city_changes_none_of_its_records()
    {
        foreach (var layout in CityCatalogue.All.Select(city => city.Data.TerrainData.Value))
        {
            using var game = new TestGame();
            var ground = game.Add(GroundTemplates.Spawner(chunks: 5));
            ground.Initialise(layout, null, null);
            // The elapsed seconds times 60 give frames: loading is spread over 16 or 17 of them,
            // and the half frames absorb rounding.
            Assert.InRange(game.RunUntil(() => ground.IsInitialised) * 60f, 15.5f, 17.5f);
            // Texts are compared whole, so even a changed field order or number format counts as a
            // difference.
            Assert.Equal(layout, SaveManager.GetTerrainTileJsonSaveData(ground.Tiles));
        }
    }

    static string Items(string[] records) => $$"""{"Items":[{{string.Join(',', records)}}]}""";

    static int ParksAfterOneError(string layout)
    {
        using var game = new TestGame();
        // The error must come once however many records are faulty; the tests above put in two.
        Assert.Equal(1, game.ExpectError("layout", () => game.BuildGround(layout)));
        return TerrainSpawner.Instance!.Tiles.Cast<TerrainSpawner.TerrainTile>().Count(tile => tile.type.TileType == TileTypeEnum.Park);
    }
}
