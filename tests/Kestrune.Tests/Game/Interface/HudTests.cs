/*
 * Drives the city HUD as a player would, by clicks, waits and window sizes, and checks layouts,
 * weapon buttons, unlocking, cool-downs and the damage total. Open loads a scene with progress,
 * common and destruction managers and a HUD for the given weapons, which Weapon builds. Tests look
 * at the static UICity.instance and WeaponController.SelectedWeaponSpawner, so they need a loaded
 * scene first. Timed waits matter throughout, because some checks are meant to fall within a fade
 * and others after it.
 */
using Kestrune.Content.Cities;
using Kestrune.Content.Interface.Hud;
using Kestrune.Content.Scenes;
using Kestrune.Content.Vehicles;
using Kestrune.Services.Adverts;
using Kestrune.Services.Progress;
using Kestrune.Weapons;
using Kestrune.Weapons.Environment;
using Kestrune.Weapons.Menu;
using Kestrune.World;
using static Kestrune.Interface.Hud.UICity.UILayout;
using static Kestrune.Weapons.WeaponSpawner;

namespace Kestrune.Tests.Game.Interface;

public sealed class HudTests : IDisposable
{
    /// <summary>
    /// Earn unlocks this achievement. It frees the weapon tied to it, and its 150 points are enough
    /// to reach level 2 in the test of level variants.
    /// </summary>
    static readonly Achievement Vandal = new("Vandal") { uid = "vandal", achievementType = AchievementType.DamageCaused, rewardedXp = 150 };

    readonly TestGame game = new();

    static UICity Hud => UICity.instance!;

    static WeaponSpawner? Selected => WeaponController.SelectedWeaponSpawner;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The digits are the final alphas of the first fading group, the hide button, the shooting UI
    /// and the orbital UI, in that order. For example, Orbital followed by Crosshair must end as "0
    /// 0 1 0", with no trace of the orbital UI.
    /// </summary>
    [Theory]
    [InlineData(new[] { Crosshair, Default }, Default, "1 1 0 0")]
    [InlineData(new[] { Hide, Default }, Default, "1 1 0 0")]
    [InlineData(new[] { Crosshair, Orbital }, Orbital, "0 0 0 1")]
    [InlineData(new[] { Orbital, Crosshair }, Crosshair, "0 0 1 0")]
    [InlineData(new[] { Free, Hide }, Hide, "0 1 0 0")]
    public void A_request_during_a_fade_leaves_nothing_half_shown(UICity.UILayout[] requests, UICity.UILayout outcome, string alphas)
    {
        Open(Weapon("A"));
        // The fades must finish even while game time stands still.
        Time.Scale = 0f;
        foreach (var layout in requests)
        {
            Hud.SetLayout(layout);
            // A quarter of a second is too short for a fade, so the next request arrives in the
            // middle of one. The 0.3 s after the loop brings the last fade to its end.
            game.Run(0.25f);
            Assert.False(Hud.TransitionComplete());
        }

        game.Run(0.3f);
        CanvasGroup[] groups = [Hud._objectsToFade[0], Hud._uiHideButton.canvasGroup, Hud._shootUI, Hud._orbitalShipUI];
        Assert.Equal((outcome, alphas, true), (Hud.currentLayout, string.Join(' ', groups.Select(group => group.Alpha)), Hud.TransitionComplete()));
        // A group that is not shown must also let clicks through, or it would cover the buttons
        // beneath it.
        Assert.All(groups, group => Assert.Equal(group.Alpha == 1f, group.BlocksPointer));
    }

    /// <summary>
    /// Asking for the current layout again returns to the one before it: Free, Hide, Hide ends in
    /// Free, not in Default. Each wait of 0.6 s lets the fade finish, so these are not requests
    /// during a fade.
    /// </summary>
    [Theory]
    [InlineData(new[] { Free, Hide, Hide }, Free)]
    [InlineData(new[] { Free, Free }, Default)]
    [InlineData(new[] { Joystick_Only, Joystick_Only }, Default)]
    public void A_second_request_takes_the_first_back(UICity.UILayout[] requests, UICity.UILayout outcome)
    {
        Open(Weapon("A"));
        foreach (var layout in requests)
        {
            Hud.SetLayout(layout);
            game.Run(0.6f);
        }

        Assert.Equal(outcome, Hud.currentLayout);
    }

    [Fact]
    public void Ordered_weapons_come_first_and_hidden_ones_get_no_button()
    {
        // Plain is listed first but has no ordering of its own, so it comes after both ordered
        // weapons. First keeps the default order, which sorts before 5.
        Open(Weapon("Plain"), Weapon("Second", w => (w.overrideOrdering, w.order) = (true, 5)), Weapon("First", w => w.overrideOrdering = true),
            Weapon("Hidden", w => w.showInUI = false), Weapon("Variant", w => w.status = WeaponStatus.Variant));
        game.Click("Explosive");
        Assert.Equal(["First", "Second", "Plain"], game.Find("Explosive weapons").Transform.Children.ToArray().Select(button => button.SceneObject.Name));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_locked_weapon_explains_itself_until_its_achievement_or_a_reward_frees_it(bool byReward)
    {
        var locked = Weapon("Locked", w => (w.unlockType, w.achievement) = (UnlockType.Achievement, Vandal));
        Open(locked);
        game.Click("Explosive");
        game.Click("Locked");
        Assert.True(Selected is null && UIDynamicMenuController.IsOpen(UnlockMenu.Template));
        game.Run(0.6f);
        game.Click("Close");

        if (byReward)
            UnlockOverrides.BypassAchievement();
        else
            Earn();
        // No frame runs between the unlocking and this check, so the button has to react to the
        // event itself.
        Assert.False(game.Find<UIToggleSetWeapon>().achievementObj.ActiveSelf);
        game.Click("Locked");
        Assert.Same(locked, Selected);
    }

    [Fact]
    public void A_level_variant_is_chosen_by_one_tap_once_the_level_is_reached()
    {
        var heavy = Weapon("Heavy", w => (w.unlockType, w.levelRequired) = (UnlockType.Level, 2));
        Open(Weapon("Bomb", w => w.variants = [heavy]));
        game.Click("Explosive");
        game.Click("Bomb");
        game.Click("Heavy");
        var pips = game.Find<UIToggleSetWeapon>().pips;
        // Bomb and its one variant use two pips, and the third stays off. The pip of the locked
        // variant differs in colour until the level is reached. Tapping Heavy before that selects
        // nothing.
        Assert.True(Selected is null && pips[0].Colour != pips[1].Colour && !pips[2].IsActiveAndEnabled);

        Earn();
        game.Click("Heavy");
        var parent = game.Find<UIToggleSetWeapon>();
        // The button of the parent takes over the name of the chosen variant, and the second pip
        // now matches the first.
        Assert.Equal((heavy, pips[0].Colour, heavy.NameKey), (Selected, pips[1].Colour, parent.nameText.jsonKey));
    }

    [Fact]
    public void Hasty_clicks_leave_only_the_row_of_the_weapon_that_is_on()
    {
        Open(Weapon("A", w => w.variants = [Weapon("A2")]), Weapon("B", w => w.variants = [Weapon("B2")]), Weapon("C"));
        game.Click("Explosive");
        game.Run(0.5f);
        // The controls are collected while the column is open, since later clicks may close it and
        // put them out of reach.
        var controls = new[] { "A", "B", "C", "Explosive" }.Select(game.Reach).Cast<Toggle>().ToArray();
        for (var round = 0; round < 150; round++)
        {
            for (var click = 0; click < 3; click++)
            {
                // The click goes to a point on the screen and not to a named button, so it may
                // land on whatever lies there at that moment. The varying number of steps makes
                // clicks fall at different stages of the animations.
                game.Click(Rng.Pick(controls).Rect.ScreenRect.Centre);
                game.Step(Rng.Range(0, 12));
            }

            game.Run(0.8f);
            // After the pause, the row of A or B can be reached exactly if its toggle is on. Only
            // C has no variants, so a weapon is selected exactly if C is on.
            Assert.Equal((controls[0].IsOn, controls[1].IsOn, controls[2].IsOn), (game.CanReach("A2"), game.CanReach("B2"), Selected is not null));
        }
    }

    [Fact]
    public void A_row_of_variants_stands_level_with_its_weapon_as_far_as_the_column_allows()
    {
        Open([.. "ABC".Select(name => Weapon($"{name}")), Weapon("D", w => w.variants = [Weapon("D2")]), Weapon("E"),
            Weapon("F", w => w.variants = [Weapon("F2"), Weapon("F3"), Weapon("F4")])]);
        game.Click("Explosive");
        game.Run(0.5f);

        game.Click("Explosive weapons/D");
        game.Run(0.5f);
        // The row of variants starts with the weapon itself, so its first button is the one to
        // line up, within one pixel.
        Assert.Equal(Top("Explosive weapons/D"), Top("Variants/D"), 1f);

        // The column of variants stops a line short of the bottom edge, which the banner takes, so the last button's row ends a
        // line above it.
        game.Click("Explosive weapons/F");
        game.Run(0.5f);
        Assert.Equal(Bottom("Explosive weapons/E"), Bottom("Variants/F4"), 1f);
        // F has four entries in its row, which would run past the end of the column if it started
        // level with F, so the row is moved up.
        Assert.True(Top("Variants/F") > Top("Explosive weapons/F"));

        float Top(string name) => game.Reach(name).Rect.ScreenRect.Max.Y;
        float Bottom(string name) => game.Reach(name).Rect.ScreenRect.Min.Y;
    }

    [Fact]
    public void The_fullest_menu_fits_every_screen()
    {
        // Real vehicle names give texts of realistic length. The parent and 17 more weapons fill
        // the explosive column, five variants fill its row, and one weapon for each other category
        // brings out all the category buttons.
        var names = VehicleSpawners.All.Select(vehicle => vehicle.Name).Take(6).ToArray();
        var parent = Weapon(names[0], w => w.variants = [.. names[1..].Select(name => Weapon(name))]);
        Open([parent, .. Enumerable.Range(0, 17).Select(_ => Weapon(names[1])),
            .. Enum.GetValues<WeaponCategory>().Except([WeaponCategory.Explosive]).Select(category => Weapon(names[1], w => w.category = category))]);
        // Choosing the last variant and showing the detonate button puts these on the screen
        // together before the sizes are tried.
        game.ChooseWeapon(parent.variants[^1]);
        game.Find<UIButtonDetonate>().SetVisibility(true);
        foreach (var size in InterfaceAudit.ScreenSizes)
        {
            game.Resize(size.X, size.Y);
            game.Run(0.5f);
            Assert.Empty(InterfaceAudit.Faults());
        }
    }

    [Fact]
    public void A_use_fills_its_button_over_the_cool_down_in_game_time()
    {
        // UseWeapon needs something to spawn, and Dud does nothing when used, so only the
        // cool-down of 1 s is seen.
        var slow = Weapon("Slow", w => (w.CoolDownTime, w.spawnObj) = (1f, new Template<Dud>("Dud", root => root.Add<Dud>())));
        Open(slow);
        game.ChooseWeapon(slow);
        WeaponController.UseWeapon(default(RaycastHit));
        var fill = game.Find<UIToggleSetWeapon>()._coolDownFillEffect;
        game.Run(0.5f);
        Time.Scale = 0f;
        // This second passes with game time stopped and must not count. The fill stays near 0.5,
        // and the 0.6 s afterwards takes the total to 1.1 s, past the end.
        game.Run(1f);
        Assert.Equal(0.5f, fill.FillAmount, tolerance: 0.05f);
        Time.Scale = 1f;
        game.Run(0.6f);
        Assert.False(fill.IsActiveAndEnabled);
    }

    [Fact]
    public void The_total_is_grouped_by_spaces_and_written_anew_only_when_it_reads_otherwise()
    {
        Open(Weapon("A"));
        EnvironmentController.Instance!.ModifyDamageCounter(1234567, false);
        game.Step();
        var label = game.Find<UIEnvironmentDamageCounter>().valueText;
        var shown = label.Text;
        Assert.Equal("-$ 1 234 567", shown);

        EnvironmentController.Instance.ModifyDamageCounter(0.2, false);
        game.Step();
        // Adding 0.2 does not alter the rounded figure, and comparing references proves that the
        // label kept its very string. An equal but newly built string would fail here.
        Assert.Same(shown, label.Text);
        EnvironmentController.Instance.ModifyDamageCounter(1, false);
        game.Step();
        Assert.Equal("-$ 1 234 568", label.Text);
    }

    static WeaponSpawner Weapon(string name, Action<WeaponSpawner>? change = null)
    {
        // The category is set before the change runs, so a caller can still replace it.
        var weapon = new WeaponSpawner(name) { category = WeaponCategory.Explosive };
        change?.Invoke(weapon);
        return weapon;
    }

    [Fact]
    public void A_city_card_chooses_its_city_in_silence_and_the_play_button_builds_it()
    {
        game.EnterCity();
        game.Click("Cities");
        var (presses, hud) = (0, Hud);
        UIButton.onUIButtonPressedE += () => presses++;
        game.Click("Ironside");
        game.Run(0.5f);
        // Choosing a card only sets the active city: no press is reported, the HUD stays the same
        // object and no scene load begins.
        Assert.Equal((CityCatalogue.Ironside.Data, 0, hud, false), (CityController._activeCity, presses, Hud, SceneController.Instance!.loadScene));
        Assert.Equal(ColourController.SelectedColour, game.Find("Ironside").Require<Image>().Colour);
        Assert.Equal(ColourController.DefaultColour, game.Find("Downtown").Require<Image>().Colour);

        game.Click("Sections/Play");
        game.FinishSwitch();
        Assert.Equal((CityCatalogue.Ironside.Data, 1), (CityController._activeCity, presses));
        // A different HUD object shows that the scene was really built again.
        Assert.NotEqual(hud, Hud);
    }

    [Fact]
    public void The_tips_fade_out_and_in_and_a_hidden_hide_button_fades_in_with_them()
    {
        Open(Weapon("A"));
        var fader = UIHideElements.instance!;
        var (tips, button) = (fader._objectsToFade[0], fader._uiHideButton);
        fader.SetLayout(0);
        game.Run(0.25f);
        // The alpha is caught part of the way, which rules out a jump from 1 to 0.
        Assert.InRange(tips.Alpha, 0.3f, 0.7f);

        // A press during the fade is dropped.
        fader.SetLayout(0);
        game.Run(0.3f);
        Assert.Equal((0f, false), (tips.Alpha, tips.Interactable));

        // The button is hidden by hand, so the next call has to raise it together with the tips,
        // at the same alpha all along.
        button.Alpha = 0f;
        fader.SetLayout(0);
        game.Run(0.25f);
        Assert.InRange(button.Alpha, 0.3f, 0.7f);
        Assert.Equal(tips.Alpha, button.Alpha);
        game.Run(0.3f);
        Assert.Equal((1f, true, 1f), (tips.Alpha, tips.Interactable, button.Alpha));
    }

    static void Earn() => AchievementsController.Instance!.FindAndUnlockAchievement(1, AchievementType.DamageCaused);

    void Open(params WeaponSpawner[] weapons)
    {
        game.Load(new("HUD", () =>
        {
            var progress = new SceneObject("Progress");
            progress.Add(new AchievementsController { resourceAchievements = [Vandal] });
            progress.Add<LevelController>();
            CommonManagers.Add();
            DestructionManagers.Add();
            CityHud.With(weapons).Create();
        }));
        // The HUD gets a moment to start before a test clicks or reads anything.
        game.Run(0.2f);
    }

    sealed class Dud : Weapon
    {
        public override void OnUseWeapon() { }
    }
}
