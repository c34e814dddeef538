/*
 * Takes the game's adverts through one long session: consent, the banner, the interstitial, the
 * rewarded unlock and the posters in the city. Unlike checks that each load a scene, these hand
 * their state on, so their order in Play is fixed: consent starts the adverts, the banner check
 * enters the city with no offer counted, and the next check counts offers from there. Later checks
 * expect to begin in a built city. Restarts in between show what is saved and what is merely held
 * in memory.
 */
using Kestrune.Content.Adverts;
using Kestrune.Content.Scenes;
using Kestrune.Content.Texts;
using Kestrune.Content.Vehicles;
using Kestrune.Content.Weapons.Explosives;
using Kestrune.Lab.Scenarios.Vehicles;
using Kestrune.Services.Adverts;
using Kestrune.Services.Progress;
using Kestrune.Traffic.Spawning;
using Kestrune.Weapons;
using Kestrune.Weapons.Menu;
using Kestrune.World;

namespace Kestrune.Lab.Scenarios.Services;

/// <summary>The data-use question, the game's own adverts around play, the rewarded unlock and the posters of the city.</summary>
static class AdvertChecks
{
    const float Fade = 0.6f;

    static readonly Vector3 Plaza = new(-45f, 0f, -45f), Avenue = new(2f, 0f, -70f);

    /// <summary>
    /// Looked up at each use, so it follows the controller that exists after a restart. It needs
    /// such a controller, and one that uses the local provider.
    /// </summary>
    static LocalAdProvider Provider => (LocalAdProvider)MediationController.controller!.provider;

    /// <summary>
    /// Also false while no banner has been created, so callers need no check for null.
    /// </summary>
    static bool BannerShown => Provider.Banner is { IsShown: true };

    public static void Play(LabDriver game)
    {
        // As on a machine that is online; the lab's own machine says it is not.
        game.ShowAdverts();
        game.Restart();
        AskOnce(game);
        BannerInPlayOnly(game);
        SecondOfferShowsInterstitial(game);
        BannerCoversNoControl(game);
        RewardedUnlock(game);
        Billboards(game);
    }

    /// <summary>Whether every text under an object can be read in every language, whichever of the adverts it shows; what covers the whole screen is audited whole.</summary>
    static void EveryLanguageFits(LabDriver game, string what, SceneObject root, IReadOnlyList<AdvertCard>? cards = null, bool wholeScreen = true)
    {
        // A set, so a fault that comes back with several cards of one language is listed once.
        var faults = new HashSet<string>();
        // May be null, which matters only when cards are passed, since nothing else uses it.
        var view = root.Get<UIAdvertCard>();
        foreach (var tables in Languages.Tables)
        {
            LocalisationController.Instance!.SetLocalisation(tables.Language);
            // Without cards the list holds a single null, so the body still runs once for each
            // language and leaves the shown advert as it is.
            foreach (var card in cards ?? [null!])
            {
                if (card is not null)
                    view!.Show(card);
                // The new texts need frames to be laid out before clipping can be judged.
                game.Step(2);
                faults.UnionWith(root.GetAllInChildren<Label>()
                    .Where(label => label.IsActiveAndEnabled && (label.IsClipped || label.LacksGlyphs))
                    .Select(label => $"{tables.Language}: \"{label.Text}\""));
                if (wholeScreen)
                    faults.UnionWith(InterfaceAudit.Faults().Select(fault => $"{tables.Language}: {fault}"));
            }
        }

        // Puts English back, since the language is shared by the whole game and would carry over
        // into the checks that follow.
        LocalisationController.Instance!.SetLocalisation(Language.English);
        game.Step(2);
        game.Check(faults.Count == 0, $"{what} can be read in every language {string.Join("; ", faults)}");
    }

    static void AskOnce(LabDriver game)
    {
        game.Load(MenuScene.Definition);
        game.Reach("Accept");
        game.Audit("data-use");
        EveryLanguageFits(game, "the data-use question", game.Find("Data dialog"));
        game.Click("Accept");
        game.Run(1f);
        game.Check(ConsentController.Instance!.ConsentStatus() == 1 && !UIDynamicMenuController.IsOpen(DataUseDialog.Template), "the data-use question is answered");

        // The restart shows that the answer was saved: had it been kept in memory alone, the
        // question would open again.
        game.Restart();
        game.Load(MenuScene.Definition);
        game.Run(1f);
        game.Check(!UIDynamicMenuController.IsOpen(DataUseDialog.Template), "after a restart the question is not asked again");
        game.Check(MediationController.controller!.IsInitialised(), "the answer given, the adverts start by themselves");
    }

    static void BannerInPlayOnly(LabDriver game)
    {
        game.Run(2f);
        game.Check(MediationController.controller!.bannerLoaded && !BannerShown, "the banner is loaded in the menu, and not shown there");
        game.Click("Play");
        game.FinishSwitch();
        game.WaitUntilBuilt();
        game.RunUntil(() => BannerShown, 5f, "the banner in play");
        // The count must start from zero here, as the interstitial check expects its first reset
        // to bring it to exactly 1.
        game.Check(MediationController.OfferCount == 0, "with no weapon used yet, the start of the city counts no offer");
    }

    /// <summary>At every size, over the HUD with the detonator up, and over the controls of a car.</summary>
    static void BannerCoversNoControl(LabDriver game)
    {
        game.ClearTraffic();
        game.View(Avenue, zoom: 40f);
        game.ChooseWeapon(VehicleSpawners.All[0]);
        game.Click(game.OnScreen(Avenue));
        // The newest vehicle is taken to be the last in the list, so nothing else may spawn
        // between the click and this line.
        var car = VehicleManager.Vehicles[^1];
        game.PutWeaponDown();
        game.View(Plaza, zoom: 60f);
        // The planted charge is left unexploded during the loop, which keeps the detonator on the
        // HUD while the banner is audited at each size.
        game.ChooseWeapon(ExplosiveWeapons.C4);
        game.Click(game.OnScreen(Plaza));
        game.Run(0.5f);
        game.PutWeaponDown();
        foreach (var size in InterfaceAudit.ScreenSizes)
        {
            game.Resize(size.X, size.Y);
            game.Run(0.5f);
            game.Audit("banner");

            game.TakeCar(car, Fade);
            game.ShowUnusedCarControls();
            game.Audit("banner-driving");
            // Leaving the car brings back the HUD on foot, which the next size is audited with
            // first.
            game.Click("Leave");
            game.Run(Fade);
        }

        // The banner fills just a part of the screen, so its own labels are checked with each
        // card, but the whole screen is not audited again.
        EveryLanguageFits(game, "the banner", Provider.Banner!.SceneObject, AdvertCards.All, wholeScreen: false);
        game.Resize(1280, 720);
        game.Click("Detonate");
        game.Tap(Key.Escape);
        game.FinishSwitch();
        game.Run(1f);
        game.Audit("menu-after-play");
        game.Check(!BannerShown, "back in the menu, the banner has gone");
        // Returns to a built city, where the unlock check expects to find the weapon menu.
        game.Click("Play");
        game.FinishSwitch();
        game.WaitUntilBuilt();
    }

    static void SecondOfferShowsInterstitial(LabDriver game)
    {
        FireAndReset(game);
        // The first offer is counted without an advert; the second, below, shows one and sets the
        // count back to 0.
        game.Check(MediationController.OfferCount == 1 && Provider.FullScreen is null, "a counted offer, the first, shows nothing");
        FireAndReset(game);
        game.RunUntil(() => Provider.FullScreen is not null, 3f, "an interstitial after the second counted offer");
        game.Check(!BannerShown && MediationController.OfferCount == 0, "the interstitial hides the banner and starts the count again");
        game.Reach("Close advert");
        game.Audit("interstitial");
        EveryLanguageFits(game, "the interstitial", Provider.FullScreen!.SceneObject);
        game.Click("Close advert");
        game.RunUntil(() => BannerShown, 3f, "the banner back once the interstitial is closed");
    }

    /// <summary>
    /// Uses a weapon before the reset, because a city in which none has been used counts no offer.
    /// It returns once the new city is built.
    /// </summary>
    static void FireAndReset(LabDriver game)
    {
        game.View(Plaza, zoom: 60f);
        game.ChooseWeapon(ExplosiveWeapons.Barrel);
        game.Click(game.OnScreen(Plaza));
        game.Run(0.5f);
        game.Click("Reset");
        game.FinishSwitch();
        game.WaitUntilBuilt();
        game.Run(1f);
    }

    static void RewardedUnlock(LabDriver game)
    {
        var locked = ExplosiveWeapons.GravityBomb;
        // Both must hold at the start: an unlock left over from an earlier run would make the
        // later checks pass without any advert.
        game.Check(!UIWeaponMenu.PipUnlocked(locked) && !UnlockOverrides.KeyExists(locked.achievement!), "the gravity bomb is locked");
        OpenUnlock(game, locked);
        game.Audit("unlock");
        game.Click("Watch advert");
        game.RunUntil(() => Provider.FullScreen is not null, 3f, "the rewarded advert");
        game.Run(1f);
        game.Audit("rewarded");
        // Game time goes on during this pass, two frames for each language, so the advert must
        // last longer than the pass and the second before it. Otherwise the early close below
        // would come too late.
        EveryLanguageFits(game, "the rewarded advert", Provider.FullScreen!.SceneObject);
        game.Click("Close advert");
        game.Run(0.5f);
        game.Check(!UnlockOverrides.KeyExists(locked.achievement!), "closed early, the advert grants nothing");

        OpenUnlock(game, locked);
        game.Click("Watch advert");
        // Waits for the reward itself and not for a fixed time, so the close that follows counts
        // as watched to the end.
        game.RunUntil(() => Provider.FullScreen is { Earned: true }, 8f, "the advert watched to its end");
        game.Audit("rewarded-earned");
        game.Click("Close advert");
        game.Run(0.5f);
        game.ClickWeapon(locked);
        game.Check(WeaponController.SelectedWeaponSpawner == locked, "watched to the end, it unlocks the weapon");

        game.Restart();
        game.Load(MenuScene.Definition);
        game.EnterCity();
        game.WaitUntilBuilt();
        game.ClickWeapon(locked);
        // The unlock is stored apart from the achievement, so the weapon can be chosen while the
        // achievement itself is still open.
        game.Check(WeaponController.SelectedWeaponSpawner == locked && !AchievementsController.GetUnlockStatus(locked.achievement!),
            "after a restart it is still unlocked, and its achievement still to earn");
        game.PutWeaponDown();
    }

    static void OpenUnlock(LabDriver game, WeaponSpawner locked)
    {
        // The category is clicked only while its toggle is off, so one left open by an earlier
        // call stays open.
        if (game.Reach($"Categories/{locked.category}") is Toggle { IsOn: false })
            game.Click($"Categories/{locked.category}");
        game.Click($"{locked.category} weapons/{locked.WeaponName}");
        game.Reach("Unlock menu/Window/Close");
        game.Reach("Watch advert");
    }

    static void Billboards(LabDriver game)
    {
        var surfaces = SceneLoader.FindAll<InSceneAdObjectController>();
        // The count is tested as well because TrueForAll is true for an empty list.
        game.Check(surfaces.Count > 0 && surfaces.TrueForAll(surface => surface.HasAdvert), $"every one of {surfaces.Count} billboards and shelters carries a poster");
        var board = SceneLoader.FindAll<Billboard>()[0].Transform;
        // The camera looks against the board's forward direction, to see its front. The yaw is
        // measured from Z towards X: a board facing (-1, 0, 0) gives (1, 0, 0), and so 90 degrees.
        var facing = -board.Forward;
        game.View(board.Position, zoom: 30f, yaw: MathF.Atan2(facing.X, facing.Z) * 180f / MathF.PI);
        game.Shot("billboard");
    }
}
