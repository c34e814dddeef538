/*
 * Plays through the main menu: the Back key, pop-ups, the reset button, window shapes and the
 * colours of selected items. The constructor loads the menu scene and answers the question about
 * data use, so each test starts from a menu that can be clicked. Helper components such as
 * LeftByBack stand in the scene beside the real ones and compete for the same input.
 */
using Kestrune.Content.Interface;
using Kestrune.Content.Interface.Menus;
using Kestrune.Content.Scenes;

namespace Kestrune.Tests.Game.Interface;

public sealed class MenuTests : IDisposable
{
    readonly TestGame game = new();

    public MenuTests()
    {
        game.Load(MenuScene.Definition);
        game.AnswerDataUse();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_press_of_Back_does_one_thing()
    {
        game.Click("Options");
        game.Click("Language");
        game.Run(1f);
        var vehicle = game.Add(new LeftByBack());

        // Two pop-ups are open. The first two presses close one each, the third is taken by the
        // component and the fourth quits. The values are the pop-ups left, whether the component
        // is still enabled and whether quitting was requested.
        foreach (var expected in new[] { (1, true, false), (0, true, false), (0, false, false), (0, false, true) })
        {
            game.Tap(Key.Escape, seconds: 1f);
            Assert.Equal(expected, (SceneLoader.FindAll<UIDynamicMenuInstance>().Count, vehicle.Enabled, Application.QuitRequested));
        }
    }

    [Fact]
    public void Back_does_not_quit_while_a_pop_up_unfolds()
    {
        game.Click("Options");
        // No time passes after the click, so the press comes while the pop-up is still opening.
        game.Tap(Key.Escape);
        Assert.False(Application.QuitRequested);
    }

    [Fact]
    public void The_reset_button_starts_the_city_through_a_scene_switch()
    {
        game.Add(new UIButtonReset()).OnButtonPressed();
        game.FinishSwitch();
        Assert.Same(GameScene.Definition, SceneLoader.Current);
    }

    [Fact]
    public void A_pop_up_is_open_once_at_most()
    {
        game.Click("Options");
        // The click has already opened this template, so the second request must not add another
        // instance.
        UIDynamicMenuController.ShowMenu(OptionsMenu.Template, game.Find<UIMainMenu>().Transform);
        game.Run(1f);
        Assert.Single(SceneLoader.FindAll<UIDynamicMenuInstance>());
        Assert.True(UIDynamicMenuController.IsOpen(OptionsMenu.Template));

        // Loading a scene must also clear the record of open pop-ups, or the menu would count as
        // open without existing.
        game.Load(MenuScene.Definition);
        Assert.False(UIDynamicMenuController.IsOpen(OptionsMenu.Template));
    }

    /// <summary>
    /// The cases sit on both sides of the limits. In landscape 1.61 matches at 0.5 and exactly 1.6
    /// at 0. In portrait 1000 by 1610 matches at 0, and 1000 by 1600 at 1.
    /// </summary>
    [Theory]
    [InlineData(1610, 1000, 2560f, 0.5f)]
    [InlineData(1600, 1000, 2560f, 0f)]
    [InlineData(1000, 1610, 1440f, 0f)]
    [InlineData(1000, 1600, 1440f, 1f)]
    public void The_menu_and_an_open_pop_up_follow_the_shape_of_the_window(int width, int height, float referenceWidth, float match)
    {
        game.Click("Options");
        game.Click("Language");
        game.Run(1f);
        game.Resize(width, height);

        var scaler = game.Find<UIMainMenu>().Require<CanvasScaler>();
        Assert.Equal((referenceWidth, match), (scaler.ReferenceResolution.X, scaler.MatchWidthOrHeight));
        Assert.Empty(InterfaceAudit.Faults());
    }

    [Fact]
    public void The_two_highlights_move_and_toggle_apart_from_each_other()
    {
        var (a, b, other) = (game.Add(new Image()), game.Add(new Image()), game.Add(new Image()));
        ColourController.UISelectSecondaryImage(other, null, null);
        ColourController.UISelectImage(a, null, null);
        ColourController.UISelectImage(b, null, null);
        Assert.Equal([Theme.Control, Theme.Accent], [a.Colour, b.Colour]);

        // Selecting the same image again switches it off. The secondary highlight must keep its
        // colour through all of this.
        ColourController.UISelectImage(b, null, null);
        Assert.Equal([Theme.Control, Theme.Accent], [b.Colour, other.Colour]);
    }

    [Fact]
    public void Menu_items_show_hover_and_selection_and_go_off_in_silence()
    {
        var row = Canvas.AddTo(new("Items"), Theme.Resolution, sortOrder: 1).AddRow("Row");
        Toggle[] toggles = [row.AddIconFace("A", null).Rect.Add(new Toggle()), row.AddIconFace("B", null).Rect.Add(new Toggle())];
        var changes = 0;
        foreach (var toggle in toggles)
        {
            toggle.Rect.Add(new UIToggleMenuItem { _iconBackground = toggle.Get<Image>() });
            // The handler that turns off the other toggles is attached ahead of the counter.
            // Clicking A and then B gives 2 changes and not 3, because A goes off without raising
            // its event.
            toggle.ValueChanged += toggle.Rect.Add(new UIWeaponToggles { _weaponToggle = toggles }).TurnOffAllWeaponToggles;
            toggle.ValueChanged += _ => changes++;
        }

        game.Click("A");
        game.Click("B");
        Assert.Equal((false, 2), (toggles[0].IsOn, changes));
        Assert.Equal([Theme.Control, ColourController.HoverAndSelectedBtnColour], toggles.Select(toggle => toggle.Target!.Colour));
    }

    sealed class LeftByBack : Component
    {
        /// <summary>
        /// TryTake runs only in a frame with a Back press, and taking the press disables the
        /// component, which leaves the next press to others.
        /// </summary>
        protected internal override void OnUpdate() => Enabled = !(InputManager.MenuBackBtn.WasPressed && BackPress.TryTake());
    }
}
