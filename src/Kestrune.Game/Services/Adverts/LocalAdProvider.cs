namespace Kestrune.Services.Adverts;

/// <summary>
/// An advertising network of the game's own, which needs no network: it fills every request with one of the game's own cards, a
/// moment later as a remote one would, and shows them itself. It sends nothing anywhere and needs no key.
/// </summary>
public sealed class LocalAdProvider : Component, IAdProvider
{
    /// <summary>Real seconds that a load takes.</summary>
    public float loadSeconds = 0.5f;

    /// <summary>Canvas units of the banner for each unit of the width that the controller asks for.</summary>
    public float bannerScale = 2.5f;

    public required IReadOnlyList<AdvertCard> cards;

    /// <summary>The banner outlives scenes and lives under this object; the others belong to the scene that they are shown in.</summary>
    public required Template<UIAdvertCard> bannerTemplate, interstitialTemplate, rewardedTemplate;

    UIAdvertCard? banner;
    bool bannerReady, interstitialReady, rewardedReady, logs = true;
    int next;

    public event Action<string>? BannerLoaded;

    public event Action<string>? InterstitialDisplayed, InterstitialDisplayFailed, InterstitialHidden;

    public event Action<string>? RewardedLoaded, RewardedLoadFailed, RewardedDisplayed, RewardedDisplayFailed, RewardedHidden, RewardReceived;

    public bool IsInitialised { get; private set; }

    /// <summary>Judged by the screen's proportions whichever way it is held, as a phone's own advertising layer judges the device.</summary>
    public bool IsTablet => (float)Math.Max(Screen.Width, Screen.Height) / Math.Max(Math.Min(Screen.Width, Screen.Height), 1) < 1.6f;

    /// <summary>The banner as it stands, if it has been created.</summary>
    public UIAdvertCard? Banner => banner.Exists() ? banner : null;

    /// <summary>The interstitial or rewarded advert on the screen, if any.</summary>
    public UIAdvertCard? FullScreen { get; private set; }

    /// <summary>The player's answer as last passed on; the game's own cards use no data either way.</summary>
    public bool? HasUserConsent { get; private set; }

    public void SetHasUserConsent(bool consent)
    {
        HasUserConsent = consent;
        Note($"user consent {(consent ? "given" : "refused")}");
    }

    public void DisableLogs() => logs = false;

    public void Initialise(string key, Action<bool> started) => After(0f, () =>
    {
        IsInitialised = true;
        Note("started");
        started(true);
    });

    public void CreateBanner(string adUnit, float width)
    {
        banner = Banner ?? bannerTemplate.CreateInactive(Transform).Require<UIAdvertCard>();
        banner.frame.SizeDelta = new(width * bannerScale, banner.frame.SizeDelta.Y);
    }

    public void LoadBanner(string adUnit)
    {
        if (Banner is null)
            return;
        After(loadSeconds, () =>
        {
            bannerReady = true;
            BannerLoaded?.Invoke(adUnit);
        });
    }

    public void ShowBanner(string adUnit)
    {
        if (!bannerReady || Banner is not { } card || card.IsShown)
            return;
        card.Show(NextCard());
    }

    public void HideBanner(string adUnit)
    {
        if (Banner is { IsShown: true } card)
            card.Close();
    }

    public void DestroyBanner(string adUnit)
    {
        Banner?.SceneObject.Destroy();
        (banner, bannerReady) = (null, false);
    }

    public bool IsInterstitialReady(string adUnit) => interstitialReady;

    public void LoadInterstitial(string adUnit) => After(loadSeconds, () => interstitialReady = IsInitialised);

    public void ShowInterstitial(string adUnit)
    {
        if (!interstitialReady || FullScreen is not null)
        {
            After(0f, () => InterstitialDisplayFailed?.Invoke(adUnit));
            return;
        }

        interstitialReady = false;
        Open(interstitialTemplate, reward: null, () => InterstitialHidden?.Invoke(adUnit));
        After(0f, () => InterstitialDisplayed?.Invoke(adUnit));
    }

    public bool IsRewardedReady(string adUnit) => rewardedReady;

    public void LoadRewarded(string adUnit) => After(loadSeconds, () =>
    {
        rewardedReady = IsInitialised;
        if (rewardedReady)
            RewardedLoaded?.Invoke(adUnit);
        else
            RewardedLoadFailed?.Invoke(adUnit);
    });

    public void ShowRewarded(string adUnit)
    {
        if (!rewardedReady || FullScreen is not null)
        {
            After(0f, () => RewardedDisplayFailed?.Invoke(adUnit));
            return;
        }

        rewardedReady = false;
        Open(rewardedTemplate, () => RewardReceived?.Invoke(adUnit), () => RewardedHidden?.Invoke(adUnit));
        After(0f, () => RewardedDisplayed?.Invoke(adUnit));
    }

    void Open(Template<UIAdvertCard> template, Action? reward, Action hidden)
    {
        var card = FullScreen = template.Create();
        Note($"showing {template.Name}");
        card.Show(NextCard(), reward, () =>
        {
            FullScreen = null;
            card.SceneObject.Destroy();
            Note($"{template.Name} closed");
            hidden();
        });
    }

    AdvertCard NextCard()
    {
        var card = cards[next];
        next = (next + 1) % cards.Count;
        return card;
    }

    /// <summary>Never within the call that asked: a remote network cannot answer that soon, and no caller should come to rely on it.</summary>
    void After(float seconds, Action notice) => StartRoutine(Later(seconds, notice));

    static IEnumerator<Wait> Later(float seconds, Action notice)
    {
        yield return seconds > 0f ? Wait.RealSeconds(seconds) : Wait.NextFrame;
        notice();
    }

    void Note(string what)
    {
        if (logs)
            Log.Info($"Adverts: {what}");
    }
}
