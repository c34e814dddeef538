using Kestrune.World.Weather;

namespace Kestrune.Content.Weather;

/// <summary>What the weather is drawn from. The game's climate is changeable; each of the others always gives the same sky.</summary>
/// <param name="Temperature">Degrees Celsius for an even draw from -50 to 50.</param>
/// <param name="Chance">The range of the chance of rain or snow, in per cent.</param>
/// <param name="Velocity">The range of how hard it falls.</param>
/// <param name="Wind">The range of the wind outside storms.</param>
/// <param name="Storms">The share of heavy rain that is a storm.</param>
public sealed record Climate(Curve Temperature, Vector2 Chance, Vector2 Velocity, Vector2 Wind, float Storms = 0f)
{
    /// <summary>Warm four times in five, and warmth keeps the rain off: two periods in three are dry.</summary>
    public static readonly Climate Changeable = new(
        Curve.Linear((-50f, -14f), (-39f, 0f), (-31f, 15f), (-26f, 22f), (25f, 30f), (50f, 37f)),
        Chance: new(0f, 100f), Velocity: new(0.1f, 1f), Wind: new(0.03f, 0.36f), Storms: 0.1f);

    public static readonly Climate Fair = Steady(24f, chance: 24f);
    public static readonly Climate Drizzle = Steady(14f, chance: 55f, velocity: 0.3f), Rain = Steady(12f, chance: 75f, velocity: 0.65f);
    public static readonly Climate Storm = Steady(9f, chance: 95f, velocity: 1f) with { Storms = 1f };
    public static readonly Climate Snow = Steady(-6f, chance: 80f, velocity: 0.9f);

    public void ApplyTo(WeatherController weather)
    {
        (weather._temperatureCurve, weather._precicipitationRange, weather._velocityRange) = (Temperature, Chance, Velocity);
        (weather._standardWindRange, weather._stormProbability) = (Wind, Storms);
    }

    static Climate Steady(float celsius, float chance, float velocity = 0f) => new(Curve.Constant(celsius), new(chance), new(velocity), new(0.15f));
}
