/*
 * Checks how GraphicsController settles on a quality level from the device model, its memory, its
 * maker and the stored preferences, and how UIButtonGraphics then changes it. Start adds a
 * controller with small lookup tables and runs one step, so device data and preferences must be in
 * place before it is called. The last test feeds DeviceChecker two text tables and reads the
 * resulting scores.
 */
using Kestrune.Content.Scenes;
using Kestrune.Desktop.Hosting;

namespace Kestrune.Tests.Game;

public class GraphicsLevelTests
{
    /// <summary>
    /// Levels fall as scores rise: 99 gives 2, 100 gives 1, 400 gives 0 and 2000 gives -1. A known
    /// score outranks the rest, as "Modest Score 99" shows with only 1000 MB. Level -1 has no
    /// preset of its own and uses preset 0.
    /// </summary>
    [Theory]
    [InlineData("", 8192, 2)]
    [InlineData("", 0, 1)]
    [InlineData("", 4000, 0)]
    [InlineData("", 2200, -1)]
    [InlineData("Modest", 8192, 1)]
    [InlineData("Modest Score 99", 1000, 2)]
    [InlineData("Acme Score 100", 8192, 1)]
    [InlineData("Acme Score 400", 8192, 0)]
    [InlineData("Acme Score 2000", 8192, -1)]
    public void The_first_level_comes_from_the_score_or_else_from_memory_and_maker(string model, int memory, int level)
    {
        using var game = new TestGame(new() { Device = new() { Model = model, MemoryMegabytes = memory } });
        Start(game);
        Assert.Equal((level, Math.Max(level, 0)), (GraphicsController.graphicsLevel, Quality.PresetIndex));
    }

    [Fact]
    public void A_software_renderer_starts_at_level_one()
    {
        var model = DesktopDevice.ModelOf("Mesa/X.org", "llvmpipe (LLVM 15.0.7, 256 bits)");
        Assert.Equal("Mesa llvmpipe", model);
        using var game = new TestGame(new() { Device = new() { Model = model, MemoryMegabytes = 2048 } });
        // The menu scene brings its own controller, so this covers the real tables instead of
        // those in Start.
        game.Load(MenuScene.Definition);
        Assert.Equal(1, GraphicsController.graphicsLevel);
    }

    /// <summary>
    /// Level 7 is out of range and is replaced by 2. A valid 3 stored under another version is not
    /// kept either and ends as 0.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 3)]
    [InlineData(true, 7, 2)]
    [InlineData(false, 3, 0)]
    public void A_stored_level_holds_if_it_is_valid_and_from_this_version(bool sameVersion, int stored, int level)
    {
        using var game = new TestGame();
        Preferences.SetString("Version", sameVersion ? Application.Version : "0.1");
        Preferences.SetInt("Quality", stored);
        Preferences.SetInt("Resolution", 0);
        Start(game);
        Assert.Equal(level, GraphicsController.graphicsLevel);
    }

    /// <summary>
    /// With 8192 MB the first press gives 3 and the next wraps round to 0. With 1024 MB every press
    /// stores -1 again. The fallback value is 1 below level 2 and 0 from there on.
    /// </summary>
    [Theory]
    [InlineData(8192, new[] { 3, 0, 1, 2 })]
    [InlineData(1024, new[] { -1, -1 })]
    public void The_button_cycles_and_stores_the_level_unless_it_is_the_weakest(int memory, int[] levels)
    {
        using var game = new TestGame(new() { Device = new() { MemoryMegabytes = memory } });
        Start(game);
        var button = game.Add(new UIButtonGraphics());
        foreach (var level in levels)
        {
            button.OnButtonPressed();
            Assert.Equal((level, level < 2 ? 1f : 0f), (Preferences.GetInt("Quality"), NamedValues.Global.GetFloat("_Fallback")));
        }
    }

    [Fact]
    public void The_device_checker_keeps_the_worst_score_of_well_known_devices()
    {
        using var game = new TestGame();
        var table = new KnownDeviceDictionary();
        // Two has 99 installs against 500 for One and gets no score, which reads as -1. One has
        // two rows, of which the worse counts. Scores are looked up by the model in lower case,
        // and the line with too few columns must be survived.
        game.Add(new DeviceChecker
        {
            knownDeviceDictionary = table,
            supportedDevices = "header\nAcme,One,one,A-1\nAcme,Two,two,A-2\nshort,line",
            knownDevices = $"header\n{Row("One", 500, "0.1%,1%,3%,2%")}\n{Row("One", 500, "0%,0%,1%,0%")}\n{Row("Two", 99, "1%,1%,1%,1%")}",
        });
        game.Step();
        Assert.Equal((157, -1), (table.RetrieveScore("a-1"), table.RetrieveScore("a-2")));

        // The rates string holds three commas and so fills four columns. The trailing \r imitates
        // Windows line ends, which must not spoil the last value.
        static string Row(string name, int installs, string rates) => $",{name.ToLowerInvariant()},Acme,{name},,,,,,,,,,{installs},{rates}\r";
    }

    static void Start(TestGame game)
    {
        game.Add(new GraphicsController
        {
            knownDeviceDictionary = new(("score 99", 99), ("score 100", 100), ("score 400", 400), ("score 2000", 2000)),
            knownManufacturerDictionary = new(new KnownManufacturerDictionary.Manufacturer("modest", 1)),
        });
        game.Step();
    }
}
