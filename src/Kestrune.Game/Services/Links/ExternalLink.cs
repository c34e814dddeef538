namespace Kestrune.Services.Links;

/// <summary>The pages outside the game that its buttons open.</summary>
public enum ExternalLink
{
    AppStore,
    Discord,
    Privacy,
    Twitter,
    TwitterHavrosk,
    YouTubeQuimbrel,
    YouTubeHavrosk,
    YouTubeKestrune,
}
