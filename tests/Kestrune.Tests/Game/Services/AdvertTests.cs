/*
 * Plays through consent, interstitials, banners, rewarded unlocks and posters against a local
 * advert provider. Launch starts a game on the shared temporary folder, StartAdverts answers the
 * data question and waits until an interstitial is ready, and then Offer or the pair OpenUnlock
 * and Watch act as the player. The outcome is read from the provider, the stored preferences and
 * the interface. The folder belongs to the test and not to the game, so an answer can be followed
 * across a restart.
 */
using Kestrune.Content.Adverts;
using Kestrune.Content.Props;
using Kestrune.Content.Props.Models;
using Kestrune.Content.Scenes;
using Kestrune.Content.Weapons.Explosives;
using Kestrune.Services.Adverts;
using Kestrune.Weapons;

namespace Kestrune.Tests.Game.Services;

public sealed class AdvertTests : IDisposable
{
    readonly TemporaryFolder folder = new();
    /// <summary>
    /// The device asks for this value through a lambda, so a test can cut the network while the
    /// game runs.
    /// </summary>
    bool online = true;

    static MediationController Adverts => MediationController.controller!;

    /// <summary>
    /// Looked up at each use, because a restart or a scene load can put another controller in
    /// place. The cast fails if the provider is of another kind.
    /// </summary>
    static LocalAdProvider Network => (LocalAdProvider)Adverts.provider;

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The deletion request is set to 1 beforehand, so the Accept row shows that accepting clears
    /// it. Declining ends with the request at 1 and a stored 0.
    /// </summary>
    [Theory]
    [InlineData("Accept", 1, 0)]
    [InlineData("Decline", 0, 1)]
    public void The_menu_asks_once_and_either_answer_starts_the_adverts(string answer, int stored, int deletionRequest)
    {
        using var game = Launch();
        Preferences.SetInt(UIButtonDataAcceptance.DeletionPreference, 1);
        game.Load(MenuScene.Definition);
        game.AnswerDataUse(answer);
        game.RunUntil(() => Adverts.IsInitialised(), 1f);
        Assert.Equal((stored, deletionRequest), (Preferences.GetInt(ConsentController.ConsentPreference, -1), Preferences.GetInt(UIButtonDataAcceptance.DeletionPreference)));

        // On the second launch nobody answers, so the adverts can start only from the stored
        // answer.
        game.Restart();
        game.Load(MenuScene.Definition);
        game.RunUntil(() => Adverts.IsInitialised(), 1f);
        Assert.False(UIDynamicMenuController.IsOpen(DataUseDialog.Template));
    }

    [Fact]
    public void The_controllers_own_consent_operations_keep_the_same_answer_without_a_cache_and_reach_the_network()
    {
        using var game = Launch();
        game.Load(MenuScene.Definition);
        Assert.False(Adverts.HasConsentBeenRequested());
        Adverts.SetConsentRequestedStatus(1);
        Assert.Equal((true, 1), (ConsentController.HasConsentBeenRequested(), ConsentController.Instance!.ConsentStatus()));

        // A value set through ConsentController is seen by the adverts controller, which reads the
        // stored one. The other way round, ConsentController goes on giving the 0 it was last told
        // while the adverts controller already reads 1.
        ConsentController.Instance.SetConsentRequestedStatus(0);
        Assert.Equal(0, Adverts.ConsentStatus());
        Adverts.SetConsentRequestedStatus(1);
        Assert.Equal((1, 0), (Adverts.ConsentStatus(), ConsentController.Instance.ConsentStatus()));

        // Tells the network alone: after the restart the stored answer is still 1.
        Adverts.StatusGDPR(false);
        Assert.False(Network.HasUserConsent);
        game.Restart();
        game.Load(MenuScene.Definition);
        Assert.Equal((true, 1), (Adverts.HasConsentBeenRequested(), Adverts.ConsentStatus()));
    }

    /// <summary>
    /// Before an answer, Escape must neither close the dialog nor quit. Once answered, the dialog
    /// can be called up again, and then it has a close button and Escape dismisses it, still
    /// without quitting.
    /// </summary>
    [Fact]
    public void It_has_no_close_button_and_Back_does_not_send_the_question_away_until_it_is_answered()
    {
        using var game = Launch();
        game.Load(MenuScene.Definition);
        game.Reach("Decline");
        Assert.False(game.CanReach("Data dialog/Window/Close"));
        game.Tap(Key.Escape);
        game.Run(1f);
        Assert.True(UIDynamicMenuController.IsOpen(DataUseDialog.Template));
        Assert.False(Application.QuitRequested);

        game.AnswerDataUse();
        UIMainMenu.instance!.ShowDialog(overrideShow: true);
        game.Reach("Decline");
        Assert.True(game.CanReach("Data dialog/Window/Close"));
        game.Tap(Key.Escape);
        game.RunUntil(() => !UIDynamicMenuController.IsOpen(DataUseDialog.Template), 2f);
        Assert.False(Application.QuitRequested);
    }

    [Fact]
    public void A_city_entered_before_the_answer_counts_as_declined()
    {
        using var game = Launch();
        game.EnterCity();
        // The default of -1 keeps "not answered" apart from a stored 0, which means declined.
        Assert.Equal(0, Preferences.GetInt(ConsentController.ConsentPreference, -1));
        game.SwitchTo(SceneController.SceneName.Menu);
        game.Run(0.5f);
        Assert.False(UIDynamicMenuController.IsOpen(DataUseDialog.Template));
    }

    /// <summary>
    /// Without a remote value every second offer shows an advert, as the pattern false, true,
    /// false, true has it. A remote 1 shows one at each offer, and a remote 0 shows one at the
    /// first offer too.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { false, true, false, true })]
    [InlineData(1, new[] { true, true })]
    [InlineData(0, new[] { true })]
    public void Counted_offers_bring_an_interstitial_once_the_count_is_reached(int? remoteCount, bool[] shown)
    {
        using var game = Launch();
        StartAdverts(game);
        MediationController.remoteConfig = remoteCount is { } count ? new Remote(count) : null;
        foreach (var expected in shown)
        {
            Assert.Equal(expected, Offer(game));
            // Offer judges by whether a full-screen advert is up, so one left open would make the
            // next result true.
            Network.FullScreen?.Close();
            game.Run(1f);
        }

        // An offer that cannot be shown is not counted, though it is used up.
        var counted = MediationController.OfferCount;
        online = false;
        Assert.False(Offer(game));
        Assert.Equal((counted, false), (MediationController.OfferCount, MediationController.trigger));
    }

    [Fact]
    public void With_no_weapon_used_the_offer_only_shows_the_banner_and_never_in_the_menu()
    {
        using var game = Launch();
        StartAdverts(game);
        // The trigger has not been set here, so the call must leave the count at 0. The banner is
        // loaded but not shown in the menu.
        Adverts.ProcessAdDisplay();
        game.Run(1f);
        Assert.Equal((0, false), (MediationController.OfferCount, Network.Banner?.IsShown ?? false));
        Assert.True(Adverts.bannerLoaded);
    }

    [Fact]
    public void A_second_controller_removes_itself_and_leaves_nothing_attached()
    {
        using var game = Launch();
        game.Load(MenuScene.Definition);
        var network = new CountingProvider();
        var copy = game.Add(new MediationController { provider = network });
        // The copy subscribes as soon as it is added. If it kept those handlers after removing
        // itself, the network would go on calling a destroyed controller.
        Assert.NotEqual(0, network.Handlers);

        game.Step(2);
        Assert.Equal((0, true), (network.Handlers, copy.IsDestroyed));
        Assert.NotNull(MediationController.controller);
    }

    /// <summary>
    /// Closing after 2 s grants nothing and after 6 s grants the weapon, so the reward falls due
    /// somewhere between.
    /// </summary>
    [Fact]
    public void A_watched_advert_unlocks_the_tapped_weapon_for_good_and_one_closed_early_grants_nothing()
    {
        using var game = Launch();
        StartAdverts(game);
        game.EnterCity();
        var variant = ExplosiveWeapons.BunkerBuster;
        var key = $"{variant.achievement!.uid}_instantUnlockUsed";

        Watch(game, seconds: 2f);
        Assert.False(UnlockOverrides.KeyExists(variant.achievement));

        Watch(game, seconds: 6f);
        // Reads the file itself, which shows that the unlock was written to disk and is not just
        // held in memory.
        Assert.Contains(key, File.ReadAllText(folder[Preferences.FileName]));
        game.ClickWeapon(variant);
        Assert.Same(variant, WeaponController.SelectedWeaponSpawner);

        // A reward that nothing asked for unlocks nothing.
        UnlockOverrides.BypassAchievement();
        Assert.False(UnlockOverrides.KeyExists(ExplosiveWeapons.GravityBomb.achievement!));
    }

    /// <summary>
    /// The data question stays unanswered in both rows, and adverts are not disabled in either, so
    /// the missing poster at quality -1 comes from the graphics level.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(-1, false)]
    public void Posters_hang_once_the_adverts_of_the_city_start(int graphicsLevel, bool posters)
    {
        using var game = Launch();
        Preferences.SetString("Version", Application.Version);
        Preferences.SetInt("Quality", graphicsLevel);
        game.Load(MenuScene.Definition);
        var board = PropTemplates.Billboard.Create();
        game.Step(3);

        var poster = board.SceneObject.GetInChildren<InSceneAdObjectController>()!;
        Assert.Equal(posters, poster.HasAdvert);
        Assert.Equal(posters, Posters.Wide.Contains(poster.Require<MeshRenderer>().Material!));
        Assert.False(MediationController.AdvertsDisabled);
    }

    [Fact]
    public void Without_a_network_the_rewarded_button_cannot_be_pressed()
    {
        online = false;
        using var game = Launch();
        game.EnterCity();
        OpenUnlock(game);
        game.Run(2f);
        Assert.False(game.CanReach("Watch advert"));
        Assert.False(game.Find("Watch advert").Require<Button>().Interactable);
    }

    TestGame Launch() => new(new() { DataFolder = folder.Path, Device = new() { IsNetworkReachable = () => online } });

    static void StartAdverts(TestGame game)
    {
        game.Load(MenuScene.Definition);
        game.AnswerDataUse();
        // Waits for a ready interstitial as well, since an offer made before that could not be
        // shown.
        game.RunUntil(() => Adverts.IsInitialised() && Adverts.IsInterstitialReady(), 3f);
    }

    /// <summary>
    /// Sets the trigger itself, as ProcessAdDisplay counts nothing without it. The caller has to
    /// close the advert that a true result reports.
    /// </summary>
    static bool Offer(TestGame game)
    {
        MediationController.trigger = true;
        Adverts.ProcessAdDisplay();
        game.Run(1f);
        return Network.FullScreen is not null;
    }

    static void OpenUnlock(TestGame game)
    {
        foreach (var name in (string[])["Categories/Explosive", "Explosive weapons/Missile", "Variants/Bunker Buster"])
        {
            // Clicks a toggle only while it is off, because a second click could turn it off
            // again. The names run from category to weapon to variant.
            if (game.Reach(name) is Toggle { IsOn: false })
                game.Click(name);
        }

        // Reaching the close button, without pressing it, confirms that the unlock menu is open.
        game.Reach("Unlock menu/Window/Close");
    }

    static void Watch(TestGame game, float seconds)
    {
        OpenUnlock(game);
        game.Click("Watch advert");
        // The watching time starts when the advert is up, so the wait for it is not counted as
        // watched.
        game.RunUntil(() => Network.FullScreen is not null, 2f);
        game.Run(seconds);
        game.Click("Close advert");
        game.Run(0.5f);
    }

    sealed record Remote(int SceneResetAdDisplayCount) : IRemoteAdvertConfig;

    /// <summary>A network that answers nothing and counts who listens to it.</summary>
    sealed class CountingProvider : IAdProvider
    {
        public bool IsInitialised => false;

        public bool IsTablet => false;

        /// <summary>
        /// An event with no listener is null and adds 0. Reading the events as delegates works only
        /// inside the class that declares them, so the count lives here.
        /// </summary>
        public int Handlers => new Delegate?[]
        {
            BannerLoaded, InterstitialDisplayed, InterstitialDisplayFailed, InterstitialHidden, RewardedLoaded, RewardedLoadFailed,
            RewardedDisplayed, RewardedDisplayFailed, RewardedHidden, RewardReceived,
        }.Sum(handlers => handlers?.GetInvocationList().Length ?? 0);

        public event Action<string>? BannerLoaded;

        public event Action<string>? InterstitialDisplayed, InterstitialDisplayFailed, InterstitialHidden;

        public event Action<string>? RewardedLoaded, RewardedLoadFailed, RewardedDisplayed, RewardedDisplayFailed, RewardedHidden, RewardReceived;

        public void SetHasUserConsent(bool consent) { }

        public void DisableLogs() { }

        /// <summary>
        /// The callback is not called, so a controller on this network never gets past starting.
        /// </summary>
        public void Initialise(string key, Action<bool> started) { }

        public void CreateBanner(string adUnit, float width) { }

        public void LoadBanner(string adUnit) { }

        public void ShowBanner(string adUnit) { }

        public void HideBanner(string adUnit) { }

        public void DestroyBanner(string adUnit) { }

        public bool IsInterstitialReady(string adUnit) => false;

        public void LoadInterstitial(string adUnit) { }

        public void ShowInterstitial(string adUnit) { }

        public bool IsRewardedReady(string adUnit) => false;

        public void LoadRewarded(string adUnit) { }

        public void ShowRewarded(string adUnit) { }
    }
}
