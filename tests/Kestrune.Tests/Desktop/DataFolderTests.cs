namespace Kestrune.Tests.Desktop;

/// <summary>The real executable and what it leaves in its data folder.</summary>
public sealed class DataFolderTests : IDisposable
{
    readonly TemporaryFolder data = new();

    public static bool HasX11 => OperatingSystem.IsLinux();

    string LogPath => data[LogFile.FileName];

    public void Dispose() => data.Dispose();

    [Fact(Skip = "Needs Xvfb.", SkipUnless = nameof(HasX11))]
    public void A_start_without_a_display_keeps_the_log_of_the_last_game()
    {
        Directory.CreateDirectory(data.Path);
        File.WriteAllText(LogPath, "the last real game\n");
        using var game = ChildProcess.Game(null, ["--data-dir", data.Path]);
        Assert.Equal(1, game.WaitForExit());
        Assert.Equal("the last real game\n", File.ReadAllText(LogPath));
        Assert.False(File.Exists(data["kestrune.previous.log"]));
    }
}
