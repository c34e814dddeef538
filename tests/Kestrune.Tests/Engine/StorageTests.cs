/*
 * Checks what preferences and settings do with good, damaged and missing files. The tests write a
 * file into a temporary folder first and only then launch a game with that folder as its data
 * folder, so the files are there from the start. Preferences are written back by the game, so
 * those tests look at what survives a save or a restart. Settings are only read here, so those
 * tests look at the fallback values and at the one message logged.
 */
namespace Kestrune.Tests.Engine;

public class StorageTests
{
    [Fact]
    public void Preferences_outlast_a_restart_and_keep_their_types()
    {
        using var game = new TestGame();
        Preferences.SetInt("Count", -3);
        Preferences.SetFloat("Volume", 0.1f);
        // Quotes and characters beyond ASCII must survive being written to the file and read back.
        Preferences.SetString("Name", "東京 \"x\"");
        Preferences.SetInt("Gone", 1);
        Preferences.Delete("Gone");
        game.Restart();

        Assert.Equal((-3, 0.1f, "東京 \"x\""), (Preferences.GetInt("Count"), Preferences.GetFloat("Volume"), Preferences.GetString("Name")));
        // A value of another type reads as the caller's default, and a deleted name is gone after
        // the restart.
        Assert.Equal((9, "none", false), (Preferences.GetInt("Name", 9), Preferences.GetString("Count", "none"), Preferences.Has("Gone")));
    }

    /// <summary>
    /// The cases are an empty file, one cut short, a list where an object belongs, and a name given
    /// twice.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"Quality\": 1")]
    [InlineData("[1]")]
    [InlineData("{\"Quality\": 1, \"Quality\": 2}")]
    public void Unreadable_preferences_are_set_aside_and_never_overwritten(string text)
    {
        using var folder = new TemporaryFolder();
        // Takes the first name for files set aside, so the new one must go to "-2" and leave this
        // one alone.
        File.WriteAllText(folder["preferences.json.unreadable"], "from an earlier mishap");
        File.WriteAllText(folder["preferences.json"], text);
        using var game = new TestGame(new() { DataFolder = folder.Path });

        Assert.False(Preferences.Has("Quality"));
        Preferences.SetInt("Quality", 3);
        Assert.True(Preferences.Save());
        Assert.Equal(text, File.ReadAllText(folder["preferences.json.unreadable-2"]));
        Assert.Equal("from an earlier mishap", File.ReadAllText(folder["preferences.json.unreadable"]));
    }

    [Fact]
    public void An_unwritable_folder_is_logged_once_and_play_goes_on()
    {
        using var folder = new TemporaryFolder();
        // A plain file stands where a folder is needed, so the data folder beneath it cannot be
        // made.
        File.WriteAllText(folder["file"], "");
        using var game = new TestGame(new() { DataFolder = Path.Combine(folder["file"], "data") });

        Preferences.SetInt("Quality", 3);
        // The second save runs only because the first returns false, so both are tried and both
        // must fail. The single log line below then shows that the second stayed quiet.
        Assert.False(Preferences.Save() || Preferences.Save());
        Assert.Equal(3, Preferences.GetInt("Quality"));
        Assert.Single(game.Logged, line => line.Message.Contains("could not be saved"));
    }

    [Fact]
    public void A_value_too_large_to_write_again_is_dropped_and_the_rest_is_kept_and_saved()
    {
        using var folder = new TemporaryFolder();
        // Only the 170 million characters of "Ballast" are over the limit; the 200,000 of "Name"
        // are long but must be kept.
        File.WriteAllText(folder[Preferences.FileName], $"{{\"Quality\": 3, \"Ballast\": \"{new string('x', 170_000_000)}\", \"Name\": \"{new string('y', 200_000)}\"}}");
        using var game = new TestGame(new() { DataFolder = folder.Path });

        Assert.Equal((3, false, 200_000), (Preferences.GetInt("Quality"), Preferences.Has("Ballast"), Preferences.GetString("Name").Length));
        Assert.Single(game.Logged, line => line.Message.Contains("\"Ballast\" is too large"));
        Preferences.SetInt("Quality", 1);
        Assert.True(Preferences.Save());
        // Starting again from the saved file shows that it was written whole without the dropped
        // value.
        game.Restart();
        Assert.Equal((1, 200_000), (Preferences.GetInt("Quality"), Preferences.GetString("Name").Length));
    }

    /// <summary>
    /// A key may be written with its dots or as nested groups, and a number is read as text. Notes
    /// and a trailing comma are allowed. Where "ads" is no group, or the text is no JSON, the
    /// default is given.
    /// </summary>
    [Theory]
    [InlineData("{\"ads.unit\": \"flat\"}", "flat")]
    [InlineData("{\"ads\": {\"unit\": 12}, /* a note */}", "12")]
    [InlineData("{\"ads\": 1}", "built in")]
    [InlineData("nonsense", "built in")]
    public void Settings_fall_back_on_what_is_built_in(string text, string expected)
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder[Settings.FileName], text);
        using var game = new TestGame(new() { DataFolder = folder.Path });
        Assert.Equal(expected, Settings.Get("ads.unit", "built in"));
    }

    /// <summary>
    /// Lines and columns count from 1, and columns count characters: in the second case the stray
    /// comma is character 26, though byte 29 in UTF-8. In the third, the inner "b" is no duplicate
    /// of the outer one, so the fault is the second "a" at column 10.
    /// </summary>
    [Theory]
    [InlineData("{\n  \"analytics\": {\n    \"address\" \"https://example.org\"\n  }\n}", 3, 15)]
    [InlineData("{ \"name\": \"Łódź\", \"ads\": ,}", 1, 26)]
    [InlineData("{\"a\": {\"b\": 1},\n \"b\": 2, \"a\": 2}", 2, 10)]
    [InlineData("[1]", 1, 1)]
    [InlineData("", 1, 1)]
    public void A_malformed_settings_file_is_named_once_with_its_line_and_column_and_the_game_runs_on(string text, int line, int column)
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder[Settings.FileName], text);
        using var game = new TestGame(new() { DataFolder = folder.Path });

        // Single fails on a second message as well as on none, so the file is named exactly once.
        var message = Assert.Single(game.Logged, entry => entry.Message.Contains(Settings.FileName)).Message;
        Assert.StartsWith($"{folder[Settings.FileName]}, line {line}, column {column}: ", message);
        Assert.Equal("built in", Settings.Get("analytics.address", "built in"));
    }

    /// <summary>
    /// The place given is where the faulty value starts, not its name: "yes" in the first case
    /// begins at column 13. The number 1e400 is well formed but too large for a double. In the last
    /// case an earlier "store" inside a list must not be mistaken for the key, whose value begins
    /// at column 56.
    /// </summary>
    [Theory]
    [InlineData("{\"network\": \"yes\"}", "flag", "network.reachable", "\"network\" should be a group of settings in braces", 1, 13)]
    [InlineData("{\n  \"network\": {\"reachable\": \"yes\"}\n}", "flag", "network.reachable", "\"network.reachable\" should be true or false", 2, 28)]
    [InlineData("{\"analytics\": {\"timeout\": \"ten\"}}", "number", "analytics.timeout", "\"analytics.timeout\" should be a number", 1, 27)]
    [InlineData("{\"analytics\": {\"timeout\": 1e400}}", "number", "analytics.timeout", "\"analytics.timeout\" should be a number", 1, 27)]
    [InlineData("{\"adverts\": {\"key\": {\"secret\": \"k3y\"}}}", "text", "adverts.key", "\"adverts.key\" should be a single value", 1, 21)]
    [InlineData("{\"links\": [{\"store\": \"k3y\"}], \"x\": {\"links\": {\"store\": []}}}", "text", "x.links.store", "\"x.links.store\" should be a single value", 1, 56)]
    public void A_setting_of_the_wrong_kind_is_named_once_at_its_place_without_its_value_and_left_at_its_default(
        string text, string kind, string key, string fault, int line, int column)
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder[Settings.FileName], text);
        using var game = new TestGame(new() { DataFolder = folder.Path });

        // Read twice, because the second read must give the same default without logging again.
        for (var read = 0; read < 2; read++)
        {
            // Flags and numbers come back as null when the value does not fit, while text comes
            // back as the caller's default.
            object? value = kind switch { "flag" => Settings.GetFlag(key), "number" => Settings.GetNumber(key), _ => Settings.Get(key, "built in") };
            Assert.Equal(kind == "text" ? "built in" : null, value);
        }

        var message = Assert.Single(game.Logged, entry => entry.Message.Contains(Settings.FileName)).Message;
        Assert.StartsWith($"{folder[Settings.FileName]}, line {line}, column {column}: {fault}", message);
        Assert.Matches("left at (its|their) defaults?\\.$", message);
        // The message may name the key but must not repeat the value, which could be a secret such
        // as the one under "adverts.key".
        Assert.DoesNotContain("yes", message);
        Assert.DoesNotContain("ten", message);
        Assert.DoesNotContain("k3y", message);
    }

    [Fact]
    public void A_settings_folder_in_place_of_the_file_is_named_and_the_game_runs_on_its_defaults()
    {
        using var folder = new TemporaryFolder();
        // A folder with the settings file's name exists but cannot be read as a file, so it gets a
        // message without line or column.
        Directory.CreateDirectory(folder[Settings.FileName]);
        using var game = new TestGame(new() { DataFolder = folder.Path, Device = new() { IsNetworkReachable = () => false } });

        var message = Assert.Single(game.Logged, entry => entry.Message.Contains(Settings.FileName)).Message;
        Assert.Equal($"{folder[Settings.FileName]} is a folder, where the settings file belongs, so the game runs on its defaults.", message);
        // With no settings to override it, the device's own answer of false comes through.
        Assert.False(Reachability.IsReachable);
    }
}
