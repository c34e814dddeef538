/*
 * Starts the built game with various arguments and checks what a user meets: input reaching a
 * scene, refusals of faulty arguments, the help, the limits on window size and the complaints of a
 * machine that cannot show it. Exit code 0 means a clean end, 1 that the game could not be shown,
 * and 2 that the arguments were refused. Tests that follow a running game poll its log through
 * Logged.
 */
using Kestrune.Content.DeveloperScenes.EngineYard;
using Kestrune.Services.Adverts;

namespace Kestrune.Tests.Desktop;

public sealed class ExecutableTests : IDisposable
{
    readonly TemporaryFolder data = new();

    public static bool HasX11 => OperatingSystem.IsLinux();

    public void Dispose() => data.Dispose();

    [Fact(Skip = "Needs Xvfb.", SkipUnless = nameof(HasX11))]
    public void The_window_takes_clicks_keys_and_a_resize_and_closes_cleanly()
    {
        // Worked out in a game without a window, at the size the real one is given below; with
        // another size the click could miss.
        var button = ButtonOnScreen(800, 600);
        using var display = new VirtualDisplay();
        using var game = ChildProcess.Game(display.Name, ["--scene", "engine-yard", "--size", "800x600", "--data-dir", data.Path]);
        Expect("Screen 800x600");
        var window = long.Parse(display.Do("search --onlyvisible --name ^Kestrune$"));

        // The game counts y from the bottom and the display from the top, so in 600 rows a y of
        // 100 becomes 499. The log must then show the game's own value again.
        display.Do($"windowfocus {window} mousemove --window {window} {button.X} {599 - button.Y} click 1");
        Expect($"Pointer {button.X},{button.Y}");
        Expect("The yard's button was clicked.");
        // Button 4 is how X11 reports one notch of the wheel upwards.
        display.Do("key m click 4");
        Expect("Key M");
        Expect("Wheel 1");
        display.Do($"windowsize {window} 600 900");
        Expect("Screen 600x900");
        display.Unfocus();
        Expect("Paused");
        display.Close(window);

        Assert.Equal(0, game.WaitForExit());
        Expect("Quit");
        Assert.DoesNotContain(" Error: ", Logged());

        // Searches the whole log so far, so it does not prove the order of two lines. The colon
        // before and the line break after keep "Key M" from matching a longer message that merely
        // contains it.
        void Expect(string line) => game.WaitUntil(() => Logged().Contains($": {line}\n"));
    }

    /// <summary>
    /// The two sizes fail for different reasons: 100 is below the least side of 480, while
    /// 99999999999 does not fit an int, as the second faulty seed does not either.
    /// </summary>
    [Theory]
    [InlineData("Unrecognized command or argument '--fast'.", "--fast")]
    [InlineData("There is no scene 'moon'.", "--scene", "moon")]
    [InlineData("A size is written like 1280x720, with each side at least 480.", "--size", "1280x100")]
    [InlineData("A size is written like 1280x720, with each side at least 480.", "--size", "99999999999x720")]
    [InlineData("A seed is a whole number from -2147483648 to 2147483647, such as 1234.", "--seed", "many")]
    [InlineData("A seed is a whole number from -2147483648 to 2147483647, such as 1234.", "--seed", "99999999999")]
    [InlineData("Required argument missing for option: '--seed'.", "--seed")]
    [InlineData("--data-dir needs the name of a folder, and was given an empty one.", "--data-dir", "")]
    public void Faulty_arguments_get_a_plain_sentence_and_a_usage_line(string sentence, params string[] arguments)
    {
        // No display is given, so code 2 also shows that the arguments are judged before a display
        // is needed, which would end with 1.
        using var game = ChildProcess.Game(null, arguments);
        Assert.Equal(2, game.WaitForExit());
        ExpectRefusal(sentence, game);
    }

    [Fact]
    public void Help_names_the_game_as_the_usage_line_does()
    {
        using var game = ChildProcess.Game(null, ["--help"]);
        Assert.Equal(0, game.WaitForExit());
        Assert.Contains("  kestrune [options]", game.Output);
        Assert.Contains(game.Output, line => line.TrimStart().StartsWith("--data-dir <DIR>", StringComparison.Ordinal));
    }

    [Fact(Skip = "Needs Xvfb.", SkipUnless = nameof(HasX11))]
    public void A_window_is_held_to_the_screen_and_at_its_largest_ends_on_Escape_or_on_closing()
    {
        using var display = new VirtualDisplay();
        // One pixel wider than the screen is the smallest excess, while the loop below opens a
        // window of exactly 1600x1200.
        using (var refused = ChildProcess.Game(display.Name, ["--size", "1601x900", "--data-dir", data.Path]))
        {
            Assert.Equal(2, refused.WaitForExit());
            ExpectRefusal("A window of 1601x900 would not fit on this screen, where the largest is 1600x1200.", refused);
        }

        // The data-use question holds Back until it is answered.
        File.WriteAllText(data[Preferences.FileName], $$"""{"{{ConsentController.ConsentPreference}}": 1}""");
        foreach (var leave in new Action<long>[] { window => display.Do($"windowfocus {window} key Escape"), display.Close })
        {
            // Both rounds share the folder, so the first round's log would otherwise satisfy the
            // wait for the second's first frame.
            File.Delete(data[LogFile.FileName]);
            using var game = ChildProcess.Game(display.Name, ["--size", "1600x1200", "--data-dir", data.Path]);
            game.WaitUntil(() => Logged().Contains("The first frame was shown"));
            var window = long.Parse(display.Do("search --onlyvisible --name ^Kestrune$"));
            Assert.Equal("Geometry: 1600x1200", display.Do($"getwindowgeometry {window}").Split('\n')[^1].Trim());
            leave(window);
            Assert.Equal(0, game.WaitForExit());
        }
    }

    [Fact(Skip = "Needs Xvfb.", SkipUnless = nameof(HasX11))]
    public void A_machine_that_cannot_show_the_game_is_told_so_in_one_sentence()
    {
        using var display = new VirtualDisplay();
        Expect("needs a display", ChildProcess.Game(null, ["--data-dir", data.Path]));
        // The variable makes Mesa report OpenGL 2.1, which is below what the game asks for,
        // although the display itself works.
        Expect("needs OpenGL 3.3", ChildProcess.Game(display.Name, ["--data-dir", data.Path], ("MESA_GL_VERSION_OVERRIDE", "2.1")));

        // Takes over the process and disposes of it, so callers can pass a new one straight in.
        // Exactly one line of errors is allowed.
        static void Expect(string complaint, ChildProcess game)
        {
            using (game)
            {
                Assert.Equal(1, game.WaitForExit());
                Assert.Contains(complaint, Assert.Single(game.Errors));
            }
        }
    }

    /// <summary>
    /// Reads the last two lines of errors, the sentence and then the usage, so other output may
    /// come before them. The game must have ended before the call, or the lines may not be there
    /// yet.
    /// </summary>
    static void ExpectRefusal(string sentence, ChildProcess game)
    {
        Assert.StartsWith(sentence, game.Errors[^2]);
        Assert.StartsWith("Usage: kestrune [--size WxH] ", game.Errors[^1]);
        Assert.DoesNotContain("System.", sentence);
        Assert.DoesNotContain("`1", sentence);
    }

    /// <summary>
    /// The fractions of the centre are cut off, because the real pointer stands on whole pixels and
    /// the log is compared with these numbers.
    /// </summary>
    static Vector2Int ButtonOnScreen(int width, int height)
    {
        using var game = new TestGame();
        game.Resize(width, height);
        game.Load(EngineYardScene.Definition);
        var centre = game.Find<Button>().Require<AnchoredRect>().ScreenRect.Centre;
        return new((int)centre.X, (int)centre.Y);
    }

    /// <summary>
    /// Gives an empty text until the file exists, so that a wait can begin before the game has
    /// created its log.
    /// </summary>
    string Logged()
    {
        var path = data[LogFile.FileName];
        return File.Exists(path) ? File.ReadAllText(path) : "";
    }
}
