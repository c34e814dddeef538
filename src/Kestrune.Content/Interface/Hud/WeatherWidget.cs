/*
 * Lays out the weather read-out on one plate, from left to right: the sky icon, the temperature on
 * a button, then a drop with the chance of rain. UIWeather is added last, because it takes the
 * finished labels and icon along with a sprite for each kind of weather.
 */
using Kestrune.Interface.UI.Weather;

namespace Kestrune.Content.Interface.Hud;

/// <summary>The weather read-out: an icon, the temperature as a button that swaps its unit, and the chance of rain.</summary>
static class WeatherWidget
{
    public static void AddTo(AnchoredRect parent)
    {
        var plate = parent.AddPlate("Weather widget", Theme.Panel, Theme.ButtonRadius).Rect;
        plate.Pin(Align.TopLeft, CityHud.Edge, -CityHud.Edge, 548f, CityHud.BarHeight);
        var sky = plate.AddIcon(Icons.Sunny, "Sky");
        sky.Rect.Pin(Align.Left, 20f, 0f, 88f, 88f);

        var unit = plate.AddPlate("Temperature unit", Theme.Control, Theme.ButtonRadius - 8f);
        var temperature = unit.Rect.Pin(Align.Left, 124f, 0f, 224f, 92f).AddLabel("Temperature");
        temperature.Rect.Fill(new(Left: 12f, Right: 12f));
        // A face made by hand from the plate and label alone, with no icon or flourish, so that
        // the small plate acts as a button.
        new ButtonFace(unit, null, null, temperature).AsButton(new UIButtonSwitchWeatherFormat());

        var drop = plate.AddIcon(Icons.Drop, "Drop");
        drop.Colour = Colour.Hex(0x6CB8FF);
        drop.Rect.Pin(Align.Left, 360f, 0f, 56f, 56f);
        var chance = plate.AddLabel("Precipitation", alignment: Align.Left);
        // The drop ends at 416, so the label starts at 418 and, on a plate 548 wide, has 116 units
        // for its text.
        chance.Rect.Fill(new(Left: 418f, Right: 14f));

        plate.Add(new UIWeather
        {
            _temperatureText = temperature,
            _precipitationText = chance,
            weatherIcon = sky,
            sunny = Icons.Sunny,
            cloudy = Icons.Cloudy,
            storm = Icons.Storm,
            rain = Icons.Rain,
            snow = Icons.Snow,
            windy = Icons.Windy,
        });
    }
}
