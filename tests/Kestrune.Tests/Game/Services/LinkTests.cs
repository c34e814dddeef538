/*
 * Presses links in the external link controller and watches the recorded processes, the last error
 * and the error menu to see what became of them. Start builds the achievements and the link
 * controller and steps the game; the constructor calls it for the first run, and it is called
 * again after each restart. What has to outlast a restart, such as the video channels already
 * seen, is therefore read back from storage and not from the old controller.
 */
using Kestrune.Services.Links;
using Kestrune.Services.Progress;

namespace Kestrune.Tests.Game.Services;

public sealed class LinkTests : IDisposable
{
    /// <summary>
    /// Static, so the same achievement and menu serve before and after a restart and can still be
    /// asked about.
    /// </summary>
    static readonly Achievement SuperSocial = new("SUPER_SOCIAL") { uid = "social", achievementType = AchievementType.SuperSocial };
    static readonly Template<UIDynamicMenuInstance> ErrorMenu = new("Link error", root => root.Add<UIDynamicMenuInstance>());

    readonly TestGame game = new();
    /// <summary>
    /// Replaced by each Start, so after a restart it refers to the new run's controller.
    /// </summary>
    ExternalController links = null!;

    public LinkTests() => Start();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// An accepted address arrives normalised: outer spaces are cut, scheme and host go to lower
    /// case, and inner spaces become %20. Semicolons and $(id) stay as they are, since no shell
    /// reads them. An address with no scheme is refused like one with a scheme other than http or
    /// https.
    /// </summary>
    [Theory]
    [InlineData("https://kestrune.example/news", "https://kestrune.example/news", null)]
    [InlineData(" HTTP://Kestrune.Example ", "http://kestrune.example/", null)]
    [InlineData("https://kestrune.example/a b?q=1;rm -rf ~&x=$(id)", "https://kestrune.example/a%20b?q=1;rm%20-rf%20~&x=$(id)", null)]
    [InlineData("", null, "LINK_UNSET")]
    [InlineData("  ", null, "LINK_UNSET")]
    [InlineData("ftp://kestrune.example/file", null, "LINK_NOT_WEB")]
    [InlineData("file:///etc/passwd", null, "LINK_NOT_WEB")]
    [InlineData("javascript:alert(1)", null, "LINK_NOT_WEB")]
    [InlineData("kestrune.example/news", null, "LINK_NOT_WEB")]
    [InlineData("--help", null, "LINK_NOT_WEB")]
    public void Only_web_addresses_open_and_each_reaches_the_browser_as_one_argument(string address, string? opened, string? refusal)
    {
        links.OpenURL(address);

        if (opened is null)
            Assert.Empty(game.Processes.Started);
        else
        {
            var start = Assert.Single(game.Processes.Started);
            // With UseShellExecute off and the address in ArgumentList, the program receives it as
            // one argument, whatever characters it holds.
            Assert.Equal((OperatingSystem.IsMacOS() ? "open" : "xdg-open", false), (start.FileName, start.UseShellExecute));
            Assert.Equal([opened], start.ArgumentList);
        }

        Assert.Equal(refusal, ExternalController.LastError?.TextKey);
        Assert.Equal(refusal is not null, UIDynamicMenuController.IsOpen(ErrorMenu));
    }

    [Fact]
    public void A_browser_that_cannot_start_shows_its_own_message_and_the_channel_still_counts()
    {
        game.Processes.Fails = true;
        links.OpenExternalLink(ExternalLink.YouTubeKestrune);

        Assert.Contains("No such file or directory", ExternalController.LastError!.Message);
        // The message comes from the failed start and not from the game's texts, so there is no
        // key to look up.
        Assert.Null(ExternalController.LastError.TextKey);
        Assert.True(UIDynamicMenuController.IsOpen(ErrorMenu));
        // The press counts even though no browser appeared.
        Assert.Equal(1, Preferences.GetInt(ExternalController.KestruneVideosSeen));
    }

    /// <summary>
    /// A bar separates runs of the game and a space separates presses. In the first row three
    /// presses of one channel count once, the fourth press adds a second channel, and the third
    /// channel comes only after a restart. The second row mixes in links that are no video channels
    /// and must not count.
    /// </summary>
    [Theory]
    [InlineData("YouTubeKestrune YouTubeKestrune YouTubeKestrune YouTubeHavrosk | YouTubeQuimbrel")]
    [InlineData("YouTubeQuimbrel | YouTubeHavrosk | YouTubeHavrosk AppStore Discord Privacy Twitter TwitterHavrosk | YouTubeKestrune")]
    public void The_third_distinct_video_channel_completes_super_social_across_runs(string presses)
    {
        var runs = presses.Split(" | ");
        foreach (var (index, run) in runs.Index())
        {
            if (index > 0)
            {
                game.Restart();
                Start();
            }

            foreach (var link in run.Split(' '))
                links.OpenExternalLink(Enum.Parse<ExternalLink>(link));
            // Checked at the end of each run, so unlocking a run too early fails as surely as not
            // unlocking at all.
            Assert.Equal(index == runs.Length - 1, AchievementsController.GetUnlockStatus(SuperSocial));
        }
    }

    /// <summary>
    /// The achievements controller is added ahead of the links, whose presses can complete one of
    /// its achievements.
    /// </summary>
    void Start()
    {
        game.Add(new AchievementsController { resourceAchievements = [SuperSocial] });
        links = game.Add(new ExternalController
        {
            errorMenu = ErrorMenu,
            youtubeKestruneUrl = "https://videos.example/kestrune",
            youtubeHavroskUrl = "https://videos.example/havrosk",
            youtubeQuimbrelUrl = "https://videos.example/quimbrel",
            playStoreUrl = "https://store.example/kestrune",
        });
        game.Step();
    }
}
