/*
 * Works through the HUD of a finished city: first the weapon categories, then the tools with a
 * weapon in hand, then the car and sky checks, which live in their own classes. Each tool is
 * switched back after its check, because later steps look for their buttons on the same screen.
 * The change of city comes last, since it reloads the scene several times, and it ends in a city
 * again for the caller.
 */
using Kestrune.Content.Cities;
using Kestrune.Content.Scenes;
using Kestrune.Content.Vehicles;
using Kestrune.Content.Weapons;
using Kestrune.Content.Weapons.Explosives;
using Kestrune.Services.Progress;
using Kestrune.Weapons;
using Kestrune.Weapons.Environment;
using Kestrune.Weapons.Menu;
using Kestrune.World;

namespace Kestrune.Lab.Scenarios.Menus;

/// <summary>The HUD over the city: its tools, its weapon menu and the pop-ups that they open.</summary>
static class HudChecks
{
    const float Fade = 0.6f;

    static readonly Vector3 Plaza = new(-45f, 0f, -45f);

    public static void Play(LabDriver game)
    {
        game.WaitUntilBuilt();
        game.Audit("hud");
        // Compared after the tools are used: with a weapon still in hand, a click that went
        // through the HUD would raise it.
        var fired = StatisticsController.WeaponsFired;
        ChooseEveryWeapon(game);
        game.ChooseWeapon(VehicleSpawners.All[0]);
        UseTools(game);
        game.Check(StatisticsController.WeaponsFired == fired, "no click on the HUD fires into the city");
        game.PutWeaponDown();
        game.Check(WeaponController.SelectedWeaponSpawner is null, "closing the category puts the weapon down");
        DrivingChecks.Play(game);
        SkyChecks.Play(game);
        Detonate(game);
        ChangeCity(game);
    }

    static void ChooseEveryWeapon(LabDriver game)
    {
        foreach (var category in WeaponCatalogue.All.Where(weapon => weapon.showInUI).GroupBy(weapon => weapon.category))
        {
            // A set, so that a fault seen under several weapons is named once.
            var faults = new HashSet<string>();
            game.Click($"Categories/{category.Key}");
            // The primary with the most variants comes last and is still open for the screenshot,
            // which so shows the fullest menu.
            foreach (var primary in category.Where(weapon => weapon.status == WeaponSpawner.WeaponStatus.Primary).OrderBy(weapon => weapon.variants.Count))
            {
                // The primary goes before its variants, and what PipUnlocked turns down is
                // skipped, so a locked weapon is no fault.
                foreach (var weapon in primary.variants.Prepend(primary).Where(UIWeaponMenu.PipUnlocked))
                    game.ChooseWeapon(weapon);
                game.Run(0.25f);
                faults.UnionWith(InterfaceAudit.Faults());
            }

            game.Shot($"weapons-{category.Key}-{Screen.Width}x{Screen.Height}");
            game.Check(faults.Count == 0, $"every free weapon of {category.Key} can be chosen, from a tidy menu {string.Join("; ", faults)}");
        }
    }

    static void UseTools(LabDriver game)
    {
        game.Click("Hide tips");
        game.Run(Fade);
        game.Check(game.Find<UIHideElements>()._objectsToFade[0].Alpha == 0f, "the tips can be hidden");
        game.Click("Hide tips");

        game.Click("Map");
        // Read between the two clicks, so that the check covers both directions.
        var flat = Camera.Main!.Orthographic;
        game.Click("Map");
        game.Check(flat && !Camera.Main.Orthographic, "the map view goes on and off");

        game.Click("Hide");
        game.Run(Fade);
        game.Check(InterfaceAudit.ReachableControls().Count() == 1, "hiding leaves its own button alone on the screen");
        game.Click("Hide");

        game.Click("Options");
        game.Reach("Language");
        game.Audit("hud-options");
        game.Tap(Key.Escape);
        game.Reach("Reset");
    }

    static void Detonate(LabDriver game)
    {
        var total = game.Find<UIEnvironmentDamageCounter>().valueText;
        game.View(Plaza, zoom: 60f);
        game.ChooseWeapon(ExplosiveWeapons.C4);
        game.Click(game.OnScreen(Plaza));
        game.Run(0.5f);
        game.Audit("detonate");
        // Read once the charge lies in place, so that placing it cannot pass for the damage.
        var before = total.Text;
        game.Click("Detonate");
        game.Run(1f);
        game.Check(total.Text != before && !game.CanReach("Detonate"), $"the detonator sets the charge off: {total.Text}");
    }

    static void ChangeCity(LabDriver game)
    {
        game.Click("Cities");
        game.Reach("Ironside");
        game.Audit("cities");
        // The instance tells whether the scene was rebuilt: the same one means that this city
        // still stands, another that a city was loaded afresh.
        var city = UICity.instance;
        var card = game.Find("Ironside").Require<Image>();
        game.Click("Ironside");
        game.Run(0.2f);
        game.Check(
            CityController._activeCity == CityCatalogue.Ironside.Data && UICity.instance == city && card.Colour == ColourController.SelectedColour,
            "a picture chooses its city, and lights up, without leaving this one");
        game.Shot("cities-chosen");
        Reload("Sections/Play");
        game.Check(CityController._activeCity == CityCatalogue.Ironside.Data && UICity.instance != city, "the play button opens the chosen city");

        var before = UICity.instance;
        Reload("Reset");
        game.Check(UICity.instance != before && CityController._activeCity == CityCatalogue.Ironside.Data, "reset builds the same city afresh");

        Reload("Menu");
        game.Check(SceneLoader.Current == MenuScene.Definition, "the menu button leaves the city");
        Reload("Play");

        // Waits the switch out, so that the checks after it see the new scene.
        void Reload(string button)
        {
            game.Click(button);
            game.FinishSwitch();
        }
    }
}
