namespace Kestrune.Services.Adverts;

/// <summary>
/// The advertising network as the controller sees it: a start, a banner, interstitials and rewarded adverts, each with its notices.
/// Every notice comes on the main thread, and never within the call that caused it.
/// </summary>
public interface IAdProvider
{
    /// <summary>The network's own answer, once it has reported a start.</summary>
    bool IsInitialised { get; }

    /// <summary>Whether the network lays the device out as a tablet.</summary>
    bool IsTablet { get; }

    /// <summary>Whether the player agreed to the use of their data, for the network to honour.</summary>
    void SetHasUserConsent(bool consent);

    /// <summary>Quiets the network's own logging.</summary>
    void DisableLogs();

    /// <summary>The key comes from the settings; the answer is true once the network has started.</summary>
    void Initialise(string key, Action<bool> started);

    /// <summary>Creates the banner of a unit at the bottom centre of the screen, with a transparent background.</summary>
    void CreateBanner(string adUnit, float width);

    void LoadBanner(string adUnit);

    void ShowBanner(string adUnit);

    void HideBanner(string adUnit);

    void DestroyBanner(string adUnit);

    bool IsInterstitialReady(string adUnit);

    void LoadInterstitial(string adUnit);

    void ShowInterstitial(string adUnit);

    bool IsRewardedReady(string adUnit);

    void LoadRewarded(string adUnit);

    void ShowRewarded(string adUnit);

    event Action<string>? BannerLoaded;

    event Action<string>? InterstitialDisplayed, InterstitialDisplayFailed, InterstitialHidden;

    event Action<string>? RewardedLoaded, RewardedLoadFailed, RewardedDisplayed, RewardedDisplayFailed, RewardedHidden, RewardReceived;
}
