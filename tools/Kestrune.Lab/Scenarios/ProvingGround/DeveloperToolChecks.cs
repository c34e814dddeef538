/*
 * Drives the developers' tool scenes by clicks and keys, then compares what they leave behind,
 * such as tiles, files, label texts, logs and tables, with expected values. Play runs five checks
 * in turn, and each loads its own scene, so none needs the objects of the one before. What they do
 * share is the process: the frame-rate check alters the physics step and must restart the game
 * before another scene loads. Within a check the order matters, since many values are read before
 * an action to be compared after it.
 */
using System.Buffers.Binary;
using Kestrune.Content.DeveloperScenes.AnimationBaker;
using Kestrune.Content.DeveloperScenes.DeviceTableFiller;
using Kestrune.Content.DeveloperScenes.FrameRate;
using Kestrune.Content.DeveloperScenes.LocalisationChecker;
using Kestrune.Content.DeveloperScenes.RoadPainting;
using Kestrune.Content.Texts;
using Kestrune.World.Terrain;
using Kestrune.World.Terrain.Layout;
using static Kestrune.World.Terrain.Tiles.TerrainType;

namespace Kestrune.Lab.Scenarios.ProvingGround;

/// <summary>The scenes of the developers' tools: road painting, the frame-rate overlay, the baker, and the two table checkers.</summary>
static class DeveloperToolChecks
{
    public static void Play(LabDriver game)
    {
        PaintRoads(game);
        CountFrames(game);
        BakeTheWalk(game);
        CheckTheTranslations(game);
        FillTheDeviceTable(game);
    }

    static void PaintRoads(LabDriver game)
    {
        game.Load(RoadPaintingScene.Definition);
        var ground = game.Find<TerrainSpawner>();
        // The tiles are clicked and read by coordinates, so the ground must have been built first.
        game.RunUntil(() => ground.IsInitialised);
        game.Run(0.5f);
        Vector2Int[] laid = [new(2, 2), new(3, 2), new(3, 3)];
        // The screen point is worked out anew for each tile, and two frames pass before the next
        // click so that one click is handled before another comes.
        foreach (var tile in laid)
        {
            game.Click(OnScreen(ground.GetTileCenter(tile)));
            game.Step(2);
        }

        game.Check(laid.All(tile => ground.TileAt(tile).type.TileType == TileTypeEnum.Road), "each clicked tile becomes a road");
        // Tile (2, 3) touches both (2, 2) and (3, 3) and would complete the square, so paint that
        // spills onto a neighbour would show here.
        game.Check(ground.TileAt(new(2, 3)).type.TileType == TileTypeEnum.Default, "a tile not clicked stays bare");
        game.Run(0.5f);
        game.Shot("road-painting");

        game.Tap(Key.S);
        game.Step();
        var saved = game.Find<LayoutSaver>().SavedPath;
        game.Check(saved == SaveManager.EditorSavePath && File.Exists(saved), "S saves the layout in the data folder");
        var records = JsonHelper.FromJson<TerrainTileSaveDataBase_v1>(File.ReadAllText(saved!))!;
        // The saved records run through all Y of one X before the next X, so a tile's index is X *
        // depth + Y. With a depth of 10, tile (3, 2) would be record 32.
        var depth = ground.MaxYCoordinates + 1;
        // The length is compared first, and a mismatch ends the test before any record is looked
        // up by index.
        game.Check(records.Length == ground.Tiles.Length && laid.All(tile => records[tile.X * depth + tile.Y].tileType == (int)TileTypeEnum.Road),
            "the saved layout holds every tile, the painted roads among them");
    }

    static void CountFrames(LabDriver game)
    {
        game.Load(FrameRateScene.Definition);
        // The first second's count is one frame high, as sixty float sixtieths fall just short of 1; the next is exact.
        game.Run(2.2f);
        game.Check(game.Find("Frames").Require<Label>().Text == $"FPS: {GameDriver.FramesPerSecond}", "the overlay counts the frames of a second");
        // Exact equality of floats holds here because the tuner is expected to assign these very
        // values, not to compute them.
        game.Check((Time.FixedDelta, Time.MaxDelta) == (0.03f, 0.04f), "at 60 frames a second the tuner picks the shortest steps");
        game.Check(GameSceneController.ActiveScene?.Name == SwapObjects.Stack.Name, "the swapper starts with its default object");
        game.Shot("frame-rate");

        game.Tap(Key.Digit2);
        game.Step();
        // The transform is kept across the ten steps, so both angles belong to the same object.
        // Ten frames at 2 degrees make 20, with 0.1 either way for rounding.
        var post = GameSceneController.ActiveScene!.GetInChildren<Rotator>()!.Transform;
        var facing = post.Rotation;
        game.Step(10);
        game.CheckBetween(Quaternion.Angle(facing, post.Rotation), 19.9, 20.1, "the rotator turns its fixed 2 degrees a frame");
        // The old object may still be among the roots just after the swap, so one already marked
        // for destruction counts as gone.
        game.Check(GameSceneController.ActiveScene!.Name == SwapObjects.Turner.Name && SceneLoader.Roots.All(root => root.SceneObject.Name != SwapObjects.Stack.Name || root.SceneObject.IsBeingDestroyed),
            "a key swaps the object for another");

        game.Tap(Key.Digit3);
        game.Step(2);
        // Kept so that the reset can be told from doing nothing: the name must match, but the
        // object must be another one.
        var blocks = GameSceneController.ActiveScene!;
        game.Check(blocks.GetAllInChildren<BoxCollider>().Count == 0, "the remover takes every box off its block");
        game.Tap(Key.Backspace);
        game.Step();
        game.Check(GameSceneController.ActiveScene != blocks && GameSceneController.ActiveScene!.Name == SwapObjects.Ghosts.Name,
            "a reset puts a fresh copy of the same object");
        game.Shot("frame-rate-swapped");

        // The tuner set the physics step for the whole process, which the next scenes must not inherit.
        game.Restart();
    }

    static void BakeTheWalk(LabDriver game)
    {
        game.Load(AnimationBakerScene.Definition);
        var baker = game.Find<AnimationBake>();
        // A quarter of the way through the walk, in full stride.
        game.RunUntil(() => baker.frame == AnimationBakerScene.Samples / 4 + 1);
        game.Shot("animation-baker");
        game.RunUntil(() => baker.SavedPath is not null, seconds: 2f);
        var path = baker.SavedPath!;
        game.Check(path == Path.Combine(game.Options.DataFolder, "Animations", "BakedAnimations", "WalkingFigure.exr"), "the file's path");
        // The extra second leaves time for a second save, which would log its message again and
        // break the count of one.
        game.Run(1f);
        game.Check(game.Logged.Count(entry => entry.Message == $"WalkingFigure.exr saved to {game.Options.DataFolder}") == 1, "the file is written once");

        var (columns, rows) = (baker.textureSize.X, baker.textureSize.Y);
        var file = File.ReadAllBytes(path);
        // A texel of four floats takes 16 bytes, so an image of 100 by 64 holds 102,400 bytes of
        // pixels, and the file must be larger still for its header.
        game.Check(BinaryPrimitives.ReadInt32LittleEndian(file) == OpenExr.Magic && file.Length > columns * rows * 16, "the file is an image of floats");
        var texture = baker.bakedTexture!;
        var quarter = rows / 4;
        // Rows are samples of the walk. The first is compared with the one a quarter of the way
        // on, column by column, and one column that moves more than 0.2 is enough.
        game.Check(Enumerable.Range(0, columns).Max(j => Vector4.Distance(texture[j, 0], texture[j, quarter])) > 0.2f, "the figure moves between samples");
        game.Check(Enumerable.Range(0, columns).All(j => texture[j, rows / 2].W == 1f), "each texel holds a position");

        // The copy walks from the texture, in step with the figure that was baked.
        var playback = game.Find("Played back").Require<MeshRenderer>();
        game.Check(playback.Material!.GetFloatTexture(AnimationBake.TextureValue) == texture, "the copy is given the baked texture");
        // Read before the wait, so the check below shows both that the position advances and that
        // it equals the figure's own parameter to the last bit.
        var walked = playback.GetFloat("_AnimationPos");
        game.Run(0.3f);
        var position = playback.GetFloat("_AnimationPos");
        game.Check(position != walked && position == baker.animatior.GetFloat(AnimationBake.Parameter), "the copy plays the walk back in step");
        game.Shot("animation-baked");
    }

    static void CheckTheTranslations(LabDriver game)
    {
        game.Load(LocalisationCheckerScene.Definition);
        game.Step();
        var checker = game.Find<UILocalisedFilesChecker>();
        game.Click("Panel/Compare");
        // One table is left out as the default the others are compared with, and each of the rest
        // is searched three times: five tables would give 12 searches.
        var searched = (Languages.Tables.Count - 1) * 3;
        // The count of searches guards against an empty report, which would also contain no
        // missing key.
        game.Check(Count(checker.Report, "starting search in") == searched && !checker.Report.Contains("not found", StringComparison.Ordinal),
            "every shipped table has every key of its default");
        game.Step();
        game.Shot("localisation-checker");

        // This is the checker's own dictionary, so the removal shows in the next comparison as
        // long as Compare does not load the tables again.
        var french = checker.jsonDataAppDictionary["APP_French"];
        const string key = "ACHIEVEMENTS_LOCKED";
        french.Remove(key);
        game.Click("Panel/Compare");
        game.Check(Count(checker.Report, "not found") == 1 && checker.Report.Contains($"<color=#FF0000>{key} not found in APP_French</color>", StringComparison.Ordinal),
            "a key taken out of a table is reported");
        game.Step();
        game.Shot("localisation-missing-key");

        // Splitting at n matches gives n + 1 pieces, so a text with two matches gives three pieces
        // and a count of 2.
        static int Count(string text, string part) => text.Split(part).Length - 1;
    }

    static void FillTheDeviceTable(LabDriver game)
    {
        game.Load(DeviceTableFillerScene.Definition);
        game.Step(2);
        var table = game.Find<DeviceChecker>().knownDeviceDictionary;
        // A higher score is the worse one: the first device is raised from 156 to 188, as the log
        // line checked below also says.
        game.Check(table.RetrieveScore("iris graphics 5100") == 188 && table.RetrieveScore("iris pro graphics 5200") == 188,
            "a device listed twice keeps its worse score");
        game.Check((table.RetrieveScore("hd graphics 5500"), table.RetrieveScore("geforce 940mx")) == (50, 20), "scores of the well-known devices");
        // RetrieveScore answers -1 for a device that the table does not list.
        game.Check((table.RetrieveScore("hd graphics 620"), table.RetrieveScore("radeon vega 8 graphics")) == (-1, -1),
            "a device of few installs or with no trouble is left out");
        // The same device scores 20 in the filled table and is missing from the shipped one, which
        // shows that the filler leaves the shipped table alone.
        game.Check(table.RetrieveScore("llvmpipe") > 0 && Content.Scenes.DeviceTables.Devices.RetrieveScore("geforce 940mx") == -1,
            "the filler adds to a copy of the shipped table");
        game.Check(game.Logged.Any(entry => entry.Message == "Score changed for iris graphics 5100 from 156 to 188"), "the raised score is logged");
        game.Shot("device-table-filler");
    }

    /// <summary>
    /// Turns a world point into the pixel to click, dropping the depth. It needs a main camera and
    /// holds for the camera's present place only.
    /// </summary>
    static Vector2 OnScreen(Vector3 point) => Camera.Main!.WorldToScreenPoint(point).AsVector4().AsVector2();
}
