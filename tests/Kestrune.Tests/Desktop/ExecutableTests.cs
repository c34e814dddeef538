using Kestrune.Content.DeveloperScenes.EngineYard;

namespace Kestrune.Tests.Desktop;

public sealed class ExecutableTests : IDisposable
{
    readonly TemporaryFolder data = new();

    public static bool HasX11 => OperatingSystem.IsLinux();

    public void Dispose() => data.Dispose();

    [Fact(Skip = "Needs Xvfb.", SkipUnless = nameof(HasX11))]
    public void The_window_takes_clicks_keys_and_a_resize_and_closes_cleanly()
    {
        var button = ButtonOnScreen(800, 600);
        using var display = new VirtualDisplay();
        using var game = ChildProcess.Game(display.Name, ["--scene", "engine-yard", "--size", "800x600", "--data-dir", data.Path]);
        Expect("Screen 800x600");
        var window = long.Parse(display.Do("search --onlyvisible --name ^Kestrune$"));

        display.Do($"windowfocus {window} mousemove --window {window} {button.X} {599 - button.Y} click 1");
        Expect($"Pointer {button.X},{button.Y}");
        Expect("The yard's button was clicked.");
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

        void Expect(string line) => game.WaitUntil(() => Logged().Contains($": {line}\n"));
    }

    [Theory]
    [InlineData("--fast")]
    [InlineData("--scene", "moon")]
    [InlineData("--size", "1280x100")]
    [InlineData("--seed", "many")]
    public void Faulty_arguments_get_a_usage_line(params string[] arguments)
    {
        using var game = ChildProcess.Game(null, arguments);
        Assert.Equal(2, game.WaitForExit());
        Assert.StartsWith("Usage:", game.Errors[^1]);
    }

    [Fact(Skip = "Needs Xvfb.", SkipUnless = nameof(HasX11))]
    public void A_machine_that_cannot_show_the_game_is_told_so_in_one_sentence()
    {
        using var display = new VirtualDisplay();
        Expect("needs a display", ChildProcess.Game(null, ["--data-dir", data.Path]));
        Expect("needs OpenGL 3.3", ChildProcess.Game(display.Name, ["--data-dir", data.Path], ("MESA_GL_VERSION_OVERRIDE", "2.1")));

        static void Expect(string complaint, ChildProcess game)
        {
            using (game)
            {
                Assert.Equal(1, game.WaitForExit());
                Assert.Contains(complaint, Assert.Single(game.Errors));
            }
        }
    }

    static Vector2Int ButtonOnScreen(int width, int height)
    {
        using var game = new TestGame();
        game.Resize(width, height);
        game.Load(EngineYardScene.Definition);
        var centre = game.Find<Button>().Require<AnchoredRect>().ScreenRect.Centre;
        return new((int)centre.X, (int)centre.Y);
    }

    string Logged()
    {
        var path = data[LogFile.FileName];
        return File.Exists(path) ? File.ReadAllText(path) : "";
    }
}
