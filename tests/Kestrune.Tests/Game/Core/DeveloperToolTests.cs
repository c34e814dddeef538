/*
 * Checks the developers' tools: the physics step tuner, the frame rate overlay, the animation
 * baker, the picture export and the localisation checker. Tools that measure a second are tested
 * by changing Time.Scale, so that a chosen number of frames makes up that second. The baker and
 * the export write real files below Folders.Data, which are read back and compared with the
 * texture in memory. The localisation tests all go through Compare, which runs the checker once
 * over a list of files and returns its report.
 */
using Kestrune.Content.DeveloperScenes.LocalisationChecker;

namespace Kestrune.Tests.Game.Core;

public sealed class DeveloperToolTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(8, 0.08f, 0.07f)]
    [InlineData(15, 0.07f, 0.06f)]
    [InlineData(25, 0.05f, 0.04f)]
    [InlineData(40, 0.04f, 0.03f)]
    public void The_step_tuner_follows_the_frames_of_the_last_second(int framesPerSecond, float frameCap, float physicsStep)
    {
        // Each frame is then 1/framesPerSecond of game time.
        Time.Scale = GameDriver.FramesPerSecond / (float)framesPerSecond;
        game.Add(new DynamicPhysicsStep());
        // One frame short of a second, so the starting values must still stand. At 8 frames a
        // second, 7 frames are 0.875 s, and the three below pass the mark.
        game.Step(framesPerSecond - 1);
        Assert.Equal((0.1f, 0.02f), (Time.MaxDelta, Time.FixedDelta));
        game.Step(3);
        Assert.Equal((frameCap, physicsStep), (Time.MaxDelta, Time.FixedDelta));
    }

    [Fact]
    public void The_overlay_shows_the_frames_of_each_second_and_the_vehicle_count()
    {
        // Each frame now counts as 1/30 s, so the overlay's second is over after 30 frames, not
        // 60.
        Time.Scale = 2f;
        var (frames, vehicles) = (new Label(), new Label());
        new SceneObject("Frames").Add(frames);
        new SceneObject("Vehicles").Add(vehicles);
        FPSTracker.UpdateVehicleCount(3);
        game.Add(new FPSTracker { _fpsText = frames, _vehicleCount = vehicles });
        game.Step(29);
        Assert.Equal(("", ""), (frames.Text, vehicles.Text));
        game.Step();
        // No frame follows before the check, so the new count has to reach the label straight
        // away.
        FPSTracker.UpdateVehicleCount(4);
        Assert.Equal(("FPS: 30", "vehicles: 4", 500), (frames.Text, vehicles.Text, Application.TargetFrameRate));
        // Clearing the label shows when it is next written: not within 29 frames, but on the 30th,
        // so the count starts again each second.
        frames.Text = "";
        game.Step(29);
        Assert.Equal("", frames.Text);
        game.Step();
        Assert.Equal("FPS: 30", frames.Text);
    }

    [Fact]
    public void The_baker_writes_a_row_a_sample_into_one_file_once()
    {
        var figure = new SceneObject("Figure");
        var (bone, still) = (figure.AddChild("Bone").Transform, figure.AddChild("Still").Transform);
        var mesh = new Mesh("Stick");
        mesh.SetPositions((Vector3[])[Vector3.Zero, Vector3.Right, Vector3.Up]);
        mesh.SetTriangles((int[])[0, 1, 2]);
        // The first two vertices follow the moving bone fully; the third is shared equally with
        // the still one and so rises half as far.
        var renderer = figure.Add(new SkinnedMeshRenderer { SharedMesh = mesh, Bones = [bone, still], Weights = [(0, 1, 1f), (0, 1, 1f), (0, 1, 0.5f)] });
        var animator = figure.Add(new Animator { Clip = clip => bone.LocalPosition = Vector3.Up * (2f * clip.GetFloat(AnimationBake.Parameter)) });
        // Three vertices make the width, and four samples the height.
        var baker = figure.Add(new AnimationBake { textureSize = new(3, 4), animatior = animator, skinnedMeshRenderer = renderer, textureName = "Stick" });

        game.Step(10);
        var path = Path.Combine(Folders.Data, "Animations", "BakedAnimations", "Stick.exr");
        Assert.Equal(path, baker.SavedPath);
        Assert.True(File.Exists(path));
        // Ten frames have passed, yet a single message shows that the bake ran only once.
        Assert.Single(game.Logged, entry => entry.Message == $"Stick.exr saved to {Folders.Data}");

        // Samples at 0, 1/4 .. 1 of the way; the last lands on row 0, as the texture repeats.
        var texture = baker.bakedTexture!;
        // The bone rises by twice the parameter: 0.5, 1 and 1.5 in rows 1 to 3. Row 0 holds 2 from
        // the last sample, which has replaced the 0 of the first.
        float[] heights = [2f, 0.5f, 1f, 1.5f];
        Assert.Equal([.. heights.Select(y => new Vector4(1f, y, 0f, 1f))], Enumerable.Range(0, 4).Select(row => texture[1, row]));
        // The third vertex starts at height 1 and gains half of the bone's 1.5 in row 3, making
        // 1.75.
        Assert.Equal(new Vector4(0f, 1f + 0.5f * 1.5f, 0f, 1f), texture[2, 3]);
        Assert.Equal(texture.EncodeExr(), File.ReadAllBytes(path));
    }

    [Fact]
    public void A_picture_is_saved_as_a_png_in_a_folder_made_for_it()
    {
        var picture = Texture.FromPixels("Noise", 64, 64, (x, y) => new Colour((x * 37 % 64) / 64f, (y * 11 % 64) / 64f, 0.5f, 1f));
        var folder = Path.Combine(Folders.Data, "RenderOutput");
        // The folder must not exist beforehand, or the test would not show that saving creates it.
        Assert.False(Directory.Exists(folder));

        var path = AnimationBake.SaveTexture(picture);

        Assert.Equal(folder, Path.GetDirectoryName(path));
        Assert.Matches(@"^R_\d{1,5}\.png$", Path.GetFileName(path));
        var png = File.ReadAllBytes(path);
        Assert.Equal(picture.EncodePng(), png);
        // Whole-number division rounds the size down to full kilobytes.
        Assert.Single(game.Logged, entry => entry.Message == $"{png.Length / 1024}Kb was saved as: {folder}");
    }

    [Fact]
    public void The_localisation_checker_finds_every_key_in_the_shipped_tables_and_reports_one_taken_out()
    {
        var files = LocalisationFiles.All();
        var report = Compare(files);
        // One heading for each file except the three default tables, and no other lines, means
        // that no key was missing.
        Assert.Equal(files.Count - 3, report.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.DoesNotContain("not found", report);
        Assert.Contains("<color=#00FF00>starting search in Whistles_German</color>\n", report);

        var german = files.Single(file => file.name == "APP_German");
        var shortened = System.Text.Json.Nodes.JsonNode.Parse(german.text)!.AsObject();
        shortened.Remove("ACHIEVEMENTS_LOCKED");
        // The copy made by "with" takes the place of the full German table, so one key is missing
        // from one file and exactly one line may report it.
        report = Compare([.. files.Where(file => file != german), german with { text = shortened.ToJsonString() }]);
        Assert.Equal(["<color=#FF0000>ACHIEVEMENTS_LOCKED not found in APP_German</color>"], report.Split('\n').Where(line => line.Contains("not found")));
        // The missing key has to come directly below the heading of the file that lacks it.
        Assert.Contains("<color=#00FF00>starting search in APP_German</color>\n<color=#FF0000>ACHIEVEMENTS_LOCKED", report);
    }

    [Fact]
    public void A_broken_translation_is_reported_and_left_out()
    {
        // The text breaks off after the colon and cannot be parsed. One error is expected, and the
        // comparison still has to run to its end.
        var error = game.ExpectError("Error parsing JSON in file 'APP_Broken'", () => Compare([new("APP_Broken", "{\"A\": ")]));
        Assert.Equal(1, error);
    }

    string Compare(IReadOnlyList<TextAsset> files)
    {
        var checker = game.Add(new UILocalisedFilesChecker
        {
            defaultTextAsset = LocalisationFiles.DefaultText,
            defaultAppTextAsset = LocalisationFiles.DefaultApp,
            defaultWhistleTextAsset = LocalisationFiles.DefaultWhistle,
            resourceFolder = files,
        });
        // Gives the new component a frame to start in before its button is pressed.
        game.Step();
        checker.OnButtonPressCompareFiles();
        // Removed so that a second comparison in the same test runs with only its own checker; the
        // report can still be read from the object afterwards.
        checker.SceneObject.Destroy();
        return checker.Report;
    }
}
