using Kestrune.Services.Rating;

namespace Kestrune.Services.Adverts;

/// <summary>
/// The one place that talks to the advertising network: it starts it once the data-use question has been answered, keeps a banner
/// at the bottom of the screen in play, decides when an interstitial follows a city's start, and shows the rewarded adverts that
/// unlock a weapon. It outlives its scene; a later copy removes itself and leaves nothing attached to the network.
/// </summary>
public sealed class MediationController : Component
{
    /// <summary>false in the settings file turns every kind of advert off.</summary>

    public const string KeySetting = "adverts.key";
    public const string BannerSetting = "adverts.banner", InterstitialSetting = "adverts.interstitial", RewardedSetting = "adverts.rewarded";

    /// <summary>Counted offers before an interstitial, unless the remote configuration says otherwise.</summary>
    public const int DefaultSceneResetAdDisplayCount = 2;

    const float GracePeriod = 1f, OfferDelay = 0.25f;
    const float PhoneBannerWidth = 320f, TabletBannerWidth = 728f;
    const int WeakestGraphics = -1;

    public required IAdProvider provider;

    /// <summary>Set by every weapon use and every vehicle take-over; read and cleared only by the offer that follows a city's start.</summary>
    public static bool trigger;

    /// <summary>Offers counted since the last interstitial was displayed.</summary>
    static int _counter;

    /// <summary>What the next rewarded advert grants; the rewarded button sets it before it asks for one.</summary>
    public RewardType rewardType;

    public string adUnitBanner = "", adUnitInterstitial = "", adUnitRewarded = "";

    /// <summary>Where the controller's own consent operations keep the answer: the consent controller's key.</summary>
    public string consentPreferenceKey = ConsentController.ConsentPreference;

    public delegate void RewardedAdAvailabilityHandler(bool canShowAd);

    public static event RewardedAdAvailabilityHandler? onRewardedAdAvailabilityE;

    public static event Action? onRewardedAdWatchedE, onMediationInitialisedE;

    public enum RewardType { AchievementBypass }

    public enum GameMode { CITY }

    public static MediationController? controller { get => field.Exists() ? field : null; private set; }

    /// <summary>The remote configuration, once it is live; without it the default count holds.</summary>
    public static IRemoteAdvertConfig? remoteConfig { get; set; }

    /// <summary>True when no advertising controller is live.</summary>
    public static bool AdvertsDisabled => controller is null;

    public static int OfferCount => _counter;

    /// <summary>The start was asked for and has not been reported yet.</summary>
    public bool initialisationStarted { get; private set; }

    public bool isInitialised { get; private set; }

    public bool bannerLoaded { get; private set; }

    public bool _showingBannerAd { get; private set; }

    public bool bannerDestroyed { get; private set; }

    public bool _interstitialAdOpen { get; private set; }

    public bool _rewardedAdOpen { get; private set; }

    static int SceneResetAdDisplayCount => remoteConfig?.SceneResetAdDisplayCount ?? DefaultSceneResetAdDisplayCount;

    static bool Reachable => Reachability.IsReachable;

    static bool WeakestDevice => GraphicsController.graphicsLevel == WeakestGraphics;

    public void InitialiseIntegration()
    {
        if (initialisationStarted || isInitialised || AdvertsDisabled || !Reachable || WeakestDevice)
            return;
        initialisationStarted = true;
        provider.Initialise(Settings.Get(KeySetting), started =>
        {
            if (started && controller == this)
                SDKInitialised();
        });
    }

    public bool IsInitialised() => provider.IsInitialised;

    public void ShowBanner()
    {
        Log.Info("Start ShowBanner");
        if (!CanDisplayBanner())
            return;
        if (bannerLoaded)
            DisplayBanner();
        else
            LoadBanner();
    }

    public void HideBanner()
    {
        Log.Info("Start HideBanner");
        if (!IsInitialised())
            return;
        provider.HideBanner(adUnitBanner);
        _showingBannerAd = false;
    }

    public void DestroyBanner()
    {
        if (!IsInitialised())
            return;
        provider.DestroyBanner(adUnitBanner);
        bannerDestroyed = true;
    }

    public void LoadInterstitialAd()
    {
        if (AdvertsDisabled || !IsInitialised() || provider.IsInterstitialReady(adUnitInterstitial) || WeakestDevice || !Reachable)
            return;
        ConfigureAdUnits();
        InterstitialEvents();
        provider.LoadInterstitial(adUnitInterstitial);
    }

    public bool IsInterstitialReady() => provider.IsInterstitialReady(adUnitInterstitial) && !_interstitialAdOpen;

    /// <summary>Counts an offer, and shows an interstitial once enough have been counted.</summary>
    public void ShowInterstitialAd(GameMode mode)
    {
        try
        {
            if (AdvertsDisabled || !IsInitialised() || WeakestDevice || !Reachable)
                return;
            _counter++;
            if (_counter < SceneResetAdDisplayCount)
                return;

            // The count stands until one is displayed, so the next counted offer tries again.
            if (provider.IsInterstitialReady(adUnitInterstitial))
                provider.ShowInterstitial(adUnitInterstitial);
            else
                LoadInterstitialAd();
        }
        catch (Exception error)
        {
            Log.Exception(error, this);
        }
    }

    public void LoadRewardedAd()
    {
        if (AdvertsDisabled || !IsInitialised() || WeakestDevice || !Reachable)
            return;
        try
        {
            ConfigureAdUnits();
            RewardedEvents();
            if (!provider.IsRewardedReady(adUnitRewarded))
                provider.LoadRewarded(adUnitRewarded);
        }
        catch (Exception error)
        {
            Log.Exception(error, this);
        }
    }

    public void ShowRewardedAd()
    {
        try
        {
            if (!IsInitialised() || WeakestDevice || !Reachable)
                return;
            if (provider.IsRewardedReady(adUnitRewarded))
                provider.ShowRewarded(adUnitRewarded);
            else
            {
                Log.Info("Rewarded ad is not ready yet.");
                LoadRewardedAd();
            }
        }
        catch (Exception error)
        {
            Log.Exception(error, this);
        }
    }

    public bool IsRewardedReady() => provider.IsRewardedReady(adUnitRewarded) && !_rewardedAdOpen;

    /// <summary>Whether the network holds a rewarded advert; the rewarded button reads it.</summary>
    public bool CheckRewardedLoadState() => provider.IsRewardedReady(adUnitRewarded);

    /// <summary>Starts the offer that follows a city's start.</summary>
    public void ProcessAdDisplay() => StartRoutine(_DelayShowIntersitialAd());

    /// <summary>Grants what the next rewarded advert is for.</summary>
    public void RewardUser()
    {
        if (rewardType == RewardType.AchievementBypass)
            UnlockOverrides.BypassAchievement();
    }

    /// <summary>Whether the device has more memory than advertising needs; the rating prompt asks the same.</summary>
    public static bool DeviceRAMCheck() => RatingController.DeviceRAMCheck();

    /// <summary>Stores an answer to the data-use question at once, as the consent controller does, but keeps no cache of it.</summary>
    public void SetConsentRequestedStatus(int value) => ConsentController.StoreConsentRequestedStatus(consentPreferenceKey, value);

    public bool HasConsentBeenRequested() => ConsentController.HasConsentBeenRequested(consentPreferenceKey);

    /// <summary>The stored answer, read afresh each time; 0 when there is none.</summary>
    public int ConsentStatus() => ConsentController.StoredConsentStatus(consentPreferenceKey);

    /// <summary>Tells the network whether the player agreed to the use of their data.</summary>
    public void StatusGDPR(bool consent) => provider.SetHasUserConsent(consent);

    /// <summary>Asks nothing of a desktop player; the cycle of the fallback calls it all the same.</summary>
    public void ATTTrackingValidation() { }

    protected override void OnEnable()
    {
        DisableMediationLogs();
        ConfigureAdUnits();
        BannerEvents();
        InterstitialEvents();
        RewardedEvents();
    }

    protected override void OnStart()
    {
        if (controller is not null)
        {
            // Its enable step has attached it to the network already, and the network must never call into a removed copy.
            RemoveAllEvents();
            SceneObject.Destroy();
            return;
        }

        controller = this;
        SceneObject.KeepAcrossScenes();
        _counter = 0;
        ConfigureAdUnits();
        SceneController.onActiveSceneHandlerE += OnActiveSceneChanged;
    }

    protected override void OnDestroy()
    {
        RemoveAllEvents();
        SceneController.onActiveSceneHandlerE -= OnActiveSceneChanged;
    }

    [OnLaunch]
    static void ResetStatics()
    {
        (controller, remoteConfig, trigger, _counter) = (null, null, false, 0);
        (onRewardedAdAvailabilityE, onRewardedAdWatchedE, onMediationInitialisedE) = (null, null, null);
    }

    void DisableMediationLogs() => provider.DisableLogs();

    void ConfigureAdUnits() =>
        (adUnitBanner, adUnitInterstitial, adUnitRewarded) = (Settings.Get(BannerSetting), Settings.Get(InterstitialSetting), Settings.Get(RewardedSetting));

    void SDKInitialised()
    {
        try
        {
            initialisationStarted = false;
            isInitialised = true;
            onMediationInitialisedE?.Invoke();
            if (AdvertsDisabled)
            {
                Log.Warning("Adverts Disabled");
                HideBanner();
            }
            else
                StartRoutine(SDKInitGracePeriod());
        }
        catch (Exception)
        {
            // A start that goes wrong leaves the game as it would be without adverts.
        }
    }

    IEnumerator<Wait> SDKInitGracePeriod()
    {
        yield return Wait.Seconds(GracePeriod);
        LoadInterstitialAd();
        ShowBanner();
    }

    bool CanDisplayBanner() => !AdvertsDisabled && IsInitialised() && !_showingBannerAd && !_interstitialAdOpen && !WeakestDevice;

    void LoadBanner()
    {
        if (!Reachable)
            return;
        ConfigureAdUnits();
        BannerEvents();
        if (bannerLoaded)
            return;
        provider.CreateBanner(adUnitBanner, provider.IsTablet ? TabletBannerWidth : PhoneBannerWidth);
        provider.LoadBanner(adUnitBanner);
    }

    void DisplayBanner()
    {
        Log.Info("Start DisplayBanner");
        var inMenu = SceneController.Instance is { ActiveScene: SceneController.SceneName.Menu };
        if (inMenu || AdvertsDisabled || !IsInitialised() || _showingBannerAd || _interstitialAdOpen || _rewardedAdOpen || !Reachable)
            return;
        provider.ShowBanner(adUnitBanner);
        _showingBannerAd = true;
    }

    /// <summary>Waits for play to begin; with no weapon used and no vehicle taken since the last offer, it only shows the banner.</summary>
    IEnumerator<Wait> _DelayShowIntersitialAd()
    {
        yield return Wait.Seconds(OfferDelay);
        if (!trigger)
        {
            ShowBanner();
            yield break;
        }

        yield return Wait.Seconds(OfferDelay);
        ShowInterstitialAd(GameMode.CITY);
        trigger = false;
    }

    // Back leaves the city without the menu's scene button, so the menu hides the banner itself.
    void OnActiveSceneChanged(SceneController.SceneName scene)
    {
        if (scene == SceneController.SceneName.Menu)
            HideBanner();
    }

    void OnBannerAdLoadedEvent(string adUnit)
    {
        bannerLoaded = true;
        DisplayBanner();
    }

    void OnInterstitialDisplayedEvent(string adUnit)
    {
        _interstitialAdOpen = true;
        HideBanner();
        _counter = 0;
    }

    void OnInterstitialAdFailedToDisplayEvent(string adUnit) => LoadInterstitialAd();

    void OnInterstitialHiddenEvent(string adUnit)
    {
        _interstitialAdOpen = false;
        ShowBanner();
        LoadInterstitialAd();
        _counter = 0;
    }

    void OnRewardedAdLoadedEvent(string adUnit) => onRewardedAdAvailabilityE?.Invoke(true);

    void OnRewardedAdLoadFailedEvent(string adUnit) => onRewardedAdAvailabilityE?.Invoke(false);

    void OnRewardedAdDisplayedEvent(string adUnit)
    {
        _rewardedAdOpen = true;
        HideBanner();
    }

    void OnRewardedAdFailedToDisplayEvent(string adUnit) => LoadRewardedAd();

    void OnRewardedAdHiddenEvent(string adUnit)
    {
        _rewardedAdOpen = false;
        ShowBanner();
        LoadRewardedAd();
    }

    void OnRewardedAdReceivedRewardEvent(string adUnit)
    {
        RewardUser();
        onRewardedAdWatchedE?.Invoke();
    }

    void BannerEvents()
    {
        RemoveBannerEvents();
        provider.BannerLoaded += OnBannerAdLoadedEvent;
    }

    void RemoveBannerEvents() => provider.BannerLoaded -= OnBannerAdLoadedEvent;

    void InterstitialEvents()
    {
        RemoveInterstitialEvents();
        provider.InterstitialDisplayed += OnInterstitialDisplayedEvent;
        provider.InterstitialDisplayFailed += OnInterstitialAdFailedToDisplayEvent;
        provider.InterstitialHidden += OnInterstitialHiddenEvent;
    }

    void RemoveInterstitialEvents()
    {
        provider.InterstitialDisplayed -= OnInterstitialDisplayedEvent;
        provider.InterstitialDisplayFailed -= OnInterstitialAdFailedToDisplayEvent;
        provider.InterstitialHidden -= OnInterstitialHiddenEvent;
    }

    void RewardedEvents()
    {
        RemoveRewardedEvents();
        provider.RewardedLoaded += OnRewardedAdLoadedEvent;
        provider.RewardedLoadFailed += OnRewardedAdLoadFailedEvent;
        provider.RewardedDisplayed += OnRewardedAdDisplayedEvent;
        provider.RewardedDisplayFailed += OnRewardedAdFailedToDisplayEvent;
        provider.RewardedHidden += OnRewardedAdHiddenEvent;
        provider.RewardReceived += OnRewardedAdReceivedRewardEvent;
    }

    void RemoveRewardedEvents()
    {
        provider.RewardedLoaded -= OnRewardedAdLoadedEvent;
        provider.RewardedLoadFailed -= OnRewardedAdLoadFailedEvent;
        provider.RewardedDisplayed -= OnRewardedAdDisplayedEvent;
        provider.RewardedDisplayFailed -= OnRewardedAdFailedToDisplayEvent;
        provider.RewardedHidden -= OnRewardedAdHiddenEvent;
        provider.RewardReceived -= OnRewardedAdReceivedRewardEvent;
    }

    void RemoveAllEvents()
    {
        RemoveBannerEvents();
        RemoveInterstitialEvents();
        RemoveRewardedEvents();
    }
}
