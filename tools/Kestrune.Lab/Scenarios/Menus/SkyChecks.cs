/*
 * Checks the weather read-out, then calls in the gunship and works its lenses, weapon toggles and
 * leave button. ReadWeather goes first, as it expects the opening values, and it puts the unit and
 * the fair weather back when it is done. The gunship is gone and the weapon down by the end, so
 * the caller has the plain HUD again.
 */
using Kestrune.Content.Interface;
using Kestrune.Content.Weather;
using Kestrune.Interface.UI.Weather;
using Kestrune.Lab.Scenarios.Disasters;
using Kestrune.Weapons.Orbital;

namespace Kestrune.Lab.Scenarios.Menus;

/// <summary>The weather read-out and the gunship's screen.</summary>
static class SkyChecks
{
    public static void Play(LabDriver game)
    {
        ReadWeather(game);

        var ship = GunshipChecks.CallIn(game, Vector3.Zero);
        game.Click("Thermal lens");
        game.Click("Normal lens");
        foreach (var weapon in Enum.GetValues<OrbitalShip.OrbitalWeapons>().Reverse())
        {
            game.Click(ship[weapon].Definition.Name);
            // CanShoot still holds after the click, which shows that no shot was spent on it.
            game.Check(ship.activeOrbitalWeapon == weapon && ship[weapon].CanShoot, $"its toggle chooses the {weapon} and fires nothing");
        }

        // Takes the mouse off the last toggle before the audit.
        game.MoveMouse(new(Screen.Width / 2f, Screen.Height / 2f));
        game.Audit("gunship");
        game.Click("Orbital/Leave");
        game.Reach("Reset");
        game.Check(ship.IsDestroyed, "the leave button ends the gunship");
        game.PutWeaponDown();
    }

    static void ReadWeather(LabDriver game)
    {
        var widget = game.Find<UIWeather>();
        game.Check(Shows(Icons.Sunny, "24.0°C", "0%"), "the weather read-out is filled in from the start");
        game.SetWeather(Climate.Snow);
        game.Run(2f);
        game.Click("Temperature unit");
        // 21.2°F is -6°C: -6 × 1.8 + 32.
        game.Check(Shows(Icons.Snow, "21.2°F", "80%"), "it follows the weather, and its button swaps the unit");
        game.Audit("weather");
        game.Click("Temperature unit");
        game.SetWeather(Climate.Fair);

        bool Shows(Sprite icon, string temperature, string chance) =>
            (widget.weatherIcon.Sprite, widget._temperatureText.Text, widget._precipitationText.Text) == (icon, temperature, chance);
    }
}
