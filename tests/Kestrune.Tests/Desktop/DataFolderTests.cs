/*
 * Runs the built game on a temporary data folder and judges it by its exit code, its error output,
 * its windows and the files it leaves. StartGame launches it and can wait until it has settled,
 * Signal stops it from outside, and Snapshot shows whether the folder was changed. The disk tests
 * mount a small tmpfs over the folder and must unmount it again before the folder is disposed of.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Kestrune.Content.Texts;
using Kestrune.Desktop.Hosting;

namespace Kestrune.Tests.Desktop;

/// <summary>The real executable on a data folder that is shared, stopped from outside, full or out of bounds.</summary>
public sealed partial class DataFolderTests : IDisposable
{
    const string AchievementStoreKey = "achievementsEncryptionKey";

    readonly TemporaryFolder data = new();

    public static bool HasX11 => OperatingSystem.IsLinux();

    /// <summary>Mounting a small or read-only disk needs the administrator.</summary>
    public static bool CanMount => OperatingSystem.IsLinux() && Environment.UserName == "root";

    string LogPath => data[LogFile.FileName];

    public void Dispose() => data.Dispose();

    [Fact(Skip = "Needs Xvfb.", SkipUnless = nameof(HasX11))]
    public void A_second_copy_on_the_same_folder_says_so_in_a_box_of_its_own_changes_nothing_and_fails()
    {
        using var display = new VirtualDisplay();
        using (var first = StartGame(display))
        {
            // Taken once the first copy has settled, since a save of its own between two snapshots
            // would look like a change made by the second.
            var before = Snapshot();
            var logBefore = File.ReadAllText(LogPath);
            using (var second = ChildProcess.Game(display.Name, ["--data-dir", data.Path]))
            {
                long box = 0;
                // Waits for exactly two windows of that name, the game's and the box, and keeps
                // the first one listed as the box to close.
                second.WaitUntil(() => display.WindowsNamed("Kestrune") is [var newest, _] && (box = newest) != 0);
                Assert.Equal(before, Snapshot());
                display.Close(box);
                Assert.Equal(1, second.WaitForExit());
                Assert.Contains("is already running with the data folder", Assert.Single(second.Errors));
            }

            // The second copy may only append to the log: the old text must still lead it, and
            // what follows must be a single stamped line.
            var logAfter = File.ReadAllText(LogPath);
            Assert.StartsWith(logBefore, logAfter);
            Assert.Matches(@"^\S+ Error: Kestrune is already running with the data folder .*\n$", logAfter[logBefore.Length..]);
            Assert.Equal(before, Snapshot());

            // Killed outright, the first copy leaves no lock behind.
            Signal(first, "KILL");
            // The third copy may start only after this process has ended. The exit code is not
            // compared, since the kill decides it.
            first.WaitForExit();
        }

        // Without this, StartGame could take the first copy's line about its first frame for the
        // third's, and the stamps checked below would not be the third's alone.
        File.Delete(LogPath);
        using var third = StartGame(display);
        Signal(third, "TERM");
        Assert.Equal(0, third.WaitForExit());
        Assert.All(File.ReadAllLines(LogPath), line => Assert.Matches(StampedLine(), line));
    }

    /// <summary>
    /// A null start stands for the English sentence turned into Tallana. A number as language, JSON
    /// that is cut short and a missing file fall back to English.
    /// </summary>
    [Theory]
    [InlineData("{\"USER_LOCALE\": \"German\"}", "Kestrune läuft bereits")]
    [InlineData("{\"USER_LOCALE\": \"Tallana\"}", null)]
    [InlineData("{\"USER_LOCALE\": \"3\"}", "Kestrune is already running")]
    [InlineData("{\"USER_LOCALE\": ", "Kestrune is already running")]
    [InlineData(null, "Kestrune is already running")]
    public void The_second_copy_speaks_the_stored_language_and_otherwise_English(string? preferences, string? start)
    {
        Directory.CreateDirectory(data.Path);
        if (preferences is not null)
            File.WriteAllText(data[Preferences.FileName], preferences);
        // Looking up the text must not create a file, not even when there are no preferences yet.
        var before = Directory.GetFiles(data.Path);

        Assert.StartsWith(start ?? Tallana.Turn("Kestrune is already running"), HostTexts.Get(data.Path, "ALREADY_RUNNING"));
        Assert.Equal(before, Directory.GetFiles(data.Path));
    }

    [Theory(Skip = "Needs Xvfb.", SkipUnless = nameof(HasX11))]
    [InlineData("TERM", false)]
    [InlineData("HUP", false)]
    [InlineData("INT", true)]
    public void A_request_to_stop_saves_as_closing_the_window_does_and_ends_with_code_zero(string signal, bool ballast)
    {
        Directory.CreateDirectory(data.Path);

        // A value too long to be written again once made every save, the last one included, fail.
        if (ballast)
            File.WriteAllText(data[Preferences.FileName], $"{{\"Ballast\": \"{new string('x', 170_000_000)}\"}}");
        // The first two are named after files of the game and must be gone once it has started;
        // notes.tmp is a stranger's and must stay.
        foreach (var leftover in (string[])["preferences.json.tmp", "reminders.json.tmp", "notes.tmp"])
            File.WriteAllText(data[leftover], "cut short");
        using var display = new VirtualDisplay();
        using var game = StartGame(display);
        Assert.Equal(["notes.tmp"], Directory.GetFiles(data.Path, "*.tmp").Select(Path.GetFileName));

        // Together with the second that StartGame waits, this lets the play time reach the 1 that
        // is asserted below.
        Thread.Sleep(1500);
        Signal(game, signal);
        Assert.Equal(0, game.WaitForExit());
        var preferences = JsonNode.Parse(File.ReadAllText(data[Preferences.FileName]))!;
        // The time played proves that the last save was written, and the missing ballast that the
        // oversized value was dropped rather than left to block it.
        Assert.True((int)preferences["StatisticTimePlayed"]! >= 1 && preferences["Ballast"] is null);
    }

    [Fact(Skip = "Needs Xvfb.", SkipUnless = nameof(HasX11))]
    public void A_start_without_a_display_keeps_the_log_of_the_last_game()
    {
        Directory.CreateDirectory(data.Path);
        File.WriteAllText(LogPath, "the last real game\n");
        // With no display the start fails with code 1, and it must do so before it replaces the
        // log or moves it aside.
        using var game = ChildProcess.Game(null, ["--data-dir", data.Path]);
        Assert.Equal(1, game.WaitForExit());
        Assert.Equal("the last real game\n", File.ReadAllText(LogPath));
        Assert.False(File.Exists(data["kestrune.previous.log"]));
    }

    [Fact(Skip = "Needs Xvfb and the administrator.", SkipUnless = nameof(CanMount))]
    public void A_full_disk_at_the_start_and_in_play_loses_nothing_once_there_is_room_again()
    {
        using var display = new VirtualDisplay();
        Mount("size=64k");
        try
        {
            File.WriteAllText(data[Preferences.FileName], """{"StatisticCarsDestroyed": 7, "USER_LOCALE": "German"}""");
            Fill();
            // The log lies on the full disk, so a wait for a line in it might never be met; the
            // error output is watched instead. The game is disposed of when the try block ends,
            // before Unmount, which a process still using the folder would make fail.
            using var game = StartGame(display, waitForLog: false);
            game.WaitUntil(() => game.Errors.Any(line => line.Contains("could not be saved") || line.Contains("given up")));
            WaitForTheSaveNotice(display, game);
            // Room is made before the signal, so that the save on ending is the one that can
            // succeed.
            File.Delete(data["filler"]);
            Mount("remount,size=4m");
            Signal(game, "TERM");
            Assert.Equal(0, game.WaitForExit());

            var preferences = JsonNode.Parse(File.ReadAllText(data[Preferences.FileName]))!;
            // Both values were stored before the disk filled up, so they show that the failed
            // saves did not damage or reset the file.
            Assert.Equal((7, "German"), ((int)preferences["StatisticCarsDestroyed"]!, (string)preferences["USER_LOCALE"]!));
            Assert.True(preferences["StatisticTimePlayed"] is not null && preferences[AchievementStoreKey] is not null);
            Assert.True(File.Exists(data["encryptedAchievements.json"]) && File.Exists(data["reminders.json"]));
            Assert.Empty(Directory.GetFiles(data.Path, "*.tmp"));
        }
        finally
        {
            Unmount();
        }
    }

    [Fact(Skip = "Needs Xvfb and the administrator.", SkipUnless = nameof(CanMount))]
    public void A_read_only_folder_is_played_in_and_left_as_it_was()
    {
        using var display = new VirtualDisplay();
        Mount("size=1m");
        try
        {
            File.WriteAllText(data[Preferences.FileName], """{"StatisticCarsDestroyed": 7}""");
            // The preferences have to be written before this, as nothing can be added to the
            // folder afterwards.
            Mount("remount,ro");
            var before = Snapshot();
            using var game = StartGame(display, waitForLog: false);
            game.WaitUntil(() => game.Errors.Any(line => line.Contains("cannot be written to")));
            WaitForTheSaveNotice(display, game);
            Signal(game, "TERM");
            Assert.Equal(0, game.WaitForExit());
            Assert.Equal(before, Snapshot());
        }
        finally
        {
            Unmount();
        }
    }

    [GeneratedRegex(@"^\d{4}-\d{2}-\d{2}T\d{2}:\d{2}:\d{2}\.\d{3} (Info|Warning|Error): ")]
    private static partial Regex StampedLine();

    /// <summary>
    /// Waiting for the log finds the line anywhere in it, so a log from an earlier run has to be
    /// deleted before the call. Pass false where the log cannot be written.
    /// </summary>
    ChildProcess StartGame(VirtualDisplay display, bool waitForLog = true)
    {
        var game = ChildProcess.Game(display.Name, ["--data-dir", data.Path]);
        if (waitForLog)
        {
            game.WaitUntil(() => File.Exists(LogPath) && File.ReadAllText(LogPath).Contains("Info: The first frame was shown"));

            // What the first frames start, such as the first saves, has had time to end.
            Thread.Sleep(1000);
        }

        return game;
    }

    /// <summary>
    /// The card that says that saving failed drops in at the top, its warning sign on an orange disc at its left; the disc reaches
    /// lower than those of the other cards that drop in there.
    /// </summary>
    static void WaitForTheSaveNotice(VirtualDisplay display, ChildProcess game)
    {
        game.WaitUntil(() => display.Do("search --onlyvisible --name ^Kestrune$").Length > 0);
        // Parses the whole answer as one number, so it relies on a single visible window of that
        // name.
        var window = long.Parse(display.Do("search --onlyvisible --name ^Kestrune$"));
        // Reads 20 pixels rightwards from 440, 125 and looks for orange: red above 200, green from
        // 71 to 139, blue below 80. 0xFF8000 passes with 255, 128 and 0.
        game.WaitUntil(() => display.Pixels(window, 440, 125, 20).Any(pixel => pixel >> 16 > 200 && (pixel >> 8 & 0xFF) is > 70 and < 140 && (pixel & 0xFF) < 80));
    }

    /// <summary>Every file but the log, with its time and contents; the lock is not to be read while it is held.</summary>
    string Snapshot() => string.Join('\n', Directory.GetFiles(data.Path).Order().Where(path => path != LogPath)
        .Select(path => $"{Path.GetFileName(path)} {File.GetLastWriteTimeUtc(path):O} {new FileInfo(path).Length} {Contents(path)}"));

    /// <summary>
    /// For the lock only the contents are left out; its time and length still count in the
    /// snapshot.
    /// </summary>
    static string Contents(string path) => Path.GetFileName(path) == DataFolderLock.FileName ? "" : Convert.ToHexString(File.ReadAllBytes(path));

    /// <summary>
    /// Checks only that the signal was sent. The caller has to wait for the game to end.
    /// </summary>
    static void Signal(ChildProcess game, string signal)
    {
        using var kill = new ChildProcess("kill", [$"-{signal}", $"{game.Id}"]);
        Assert.Equal(0, kill.WaitForExit());
    }

    /// <summary>
    /// Options that start with "remount" change the disk already mounted there and keep its files,
    /// as "remount,size=4m" does; others, such as "size=64k", put a new, empty tmpfs over the
    /// folder.
    /// </summary>
    void Mount(string options)
    {
        using var mount = new ChildProcess("mount", options.StartsWith("remount") ? ["-o", options, data.Path] : ["-t", "tmpfs", "-o", options, "tmpfs", data.Path]);
        Assert.True(mount.WaitForExit() == 0, mount.ToString());
    }

    void Unmount()
    {
        using var unmount = new ChildProcess("umount", [data.Path]);
        Assert.True(unmount.WaitForExit() == 0, unmount.ToString());
    }

    /// <summary>Takes every byte left on the disk.</summary>
    void Fill()
    {
        // Without a buffer, a full disk fails in Write, inside the try, and not later when the
        // stream is closed.
        using var filler = new FileStream(data["filler"], FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        try
        {
            // Ends only through the IOException of a write that no longer fits.
            while (true)
            {
                filler.Write(new byte[512]);
            }
        }
        catch (IOException)
        {
        }
    }
}
