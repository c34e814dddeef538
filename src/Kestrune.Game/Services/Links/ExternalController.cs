using Kestrune.Services.Launching;
using Kestrune.Services.Progress;

namespace Kestrune.Services.Links;

/// <summary>Opens the page that a link button names in the browser, and counts the video channels towards their achievement.</summary>
public sealed class ExternalController : Component
{
    public const string KestruneVideosSeen = "YTK", HavroskVideosSeen = "YTR", QuimbrelVideosSeen = "YTW";

    /// <summary>The addresses, from the settings. Only http and https addresses are opened.</summary>
    public string playStoreUrl = Settings.Get("links.store"), discordUrl = Settings.Get("links.chat"), privacyUrl = Settings.Get("links.privacy"),
        twitterUrl = Settings.Get("links.profile"), twitterHavroskUrl = Settings.Get("links.partnerProfile"),
        youtubeQuimbrelUrl = Settings.Get("links.studioVideos"), youtubeHavroskUrl = Settings.Get("links.partnerVideos"),
        youtubeKestruneUrl = Settings.Get("links.videos");

    /// <summary>The pop-up that says why a link did not open.</summary>
    public required Template<UIDynamicMenuInstance> errorMenu;

    /// <summary>What the error pop-up shows: why the last link did not open.</summary>
    public static LinkError? LastError { get; private set; }

    public void OpenExternalLink(ExternalLink link)
    {
        var (url, seen) = link switch
        {
            ExternalLink.AppStore => (playStoreUrl, null),
            ExternalLink.Discord => (discordUrl, null),
            ExternalLink.Privacy => (privacyUrl, null),
            ExternalLink.Twitter => (twitterUrl, null),
            ExternalLink.TwitterHavrosk => (twitterHavroskUrl, null),
            ExternalLink.YouTubeQuimbrel => (youtubeQuimbrelUrl, QuimbrelVideosSeen),
            ExternalLink.YouTubeHavrosk => (youtubeHavroskUrl, HavroskVideosSeen),
            ExternalLink.YouTubeKestrune => (youtubeKestruneUrl, KestruneVideosSeen),
            _ => (null, null),
        };
        if (url is null)
            return;
        OpenURL(url);
        if (seen is null)
            return;

        // Counted even when the page did not open, since the player did ask for it.
        UpdateSocialAchievement(seen);
    }

    /// <summary>A link that does not open shows the error pop-up, unless it is open already.</summary>
    public void OpenURL(string url)
    {
        try
        {
            SystemLauncher.OpenAddress(url);
            return;
        }
        catch (LinkRefusedException refused)
        {
            LastError = new(refused.TextKey, refused.Message);
        }
        catch (Exception error) when (SystemLauncher.IsLaunchFault(error))
        {
            LastError = new(null, error.Message);
        }

        Log.Info($"A link did not open: {LastError.Message}");
        if (!UIDynamicMenuController.IsOpen(errorMenu))
            UIDynamicMenuController.ShowMenu(errorMenu, Transform.Root);
    }

    /// <summary>Counts a video channel as seen.</summary>
    public static void UpdateSocialAchievement(string key)
    {
        Preferences.SetInt(key, 1);
        CheckSocialAchievement();
    }

    public static void CheckSocialAchievement()
    {
        if (Preferences.GetInt(KestruneVideosSeen) == 1 && Preferences.GetInt(QuimbrelVideosSeen) == 1 && Preferences.GetInt(HavroskVideosSeen) == 1)
            AchievementsController.Instance?.FindAndUnlockAchievement(1, AchievementType.SuperSocial);
    }

    protected override void OnEnable() => UIButtonExternal.onButtonPressedE += OpenExternalLink;

    protected override void OnDisable() => UIButtonExternal.onButtonPressedE -= OpenExternalLink;

    [OnLaunch]
    static void ResetStatics() => LastError = null;
}

/// <summary>Why a link did not open: the key of a text of the game's, or else the computer's own message.</summary>
public sealed record LinkError(string? TextKey, string Message);
