/*
 * Describes the particles of rain, snow and splashes, which CityWeather turns into emitters.
 * MediumRain and HeavyRain are copies of LightRain, so a change there reaches them unless they
 * override that value. The shared shape and fade must stay above the styles, since static fields
 * are set in the order they are written.
 */
using static Kestrune.Content.VisualEffects.Substances;

namespace Kestrune.Content.Weather;

/// <summary>Rain and snow as they look from 100 units away. The weather sets their rates.</summary>
public static class Precipitation
{
    static readonly EmitterShape air = EmitterShape.Box(new(84f, 50f, 84f), Vector3.Down);
    /// <summary>
    /// Fades drops in and out, so that none pops up or vanishes in mid-air.
    /// </summary>
    static readonly Gradient passing = Opacity((0f, 0f), (0.15f, 1f), (0.8f, 1f), (1f, 0f));

    /// <summary>
    /// The cap bounds the useful rate: 900 drops living 0.9 seconds allow 1000 a second, and the
    /// heavy rain's 0.6 seconds allow 1500.
    /// </summary>
    public static readonly ParticleStyle LightRain = new()
    {
        Looping = true,
        MaxParticles = 900,
        Shape = air.At(0f, 20f, 0f),
        Sprite = ParticleSprite.Dot,
        Facing = ParticleFacing.Stretched,
        Stretch = 0.05f,
        Life = 0.9f,
        Speed = (44f, 56f),
        Size = (0.1f, 0.15f),
        NearFade = (280f, 720f),
        Colour = Colour.Hex(0xE6F1FF, 0.8f),
        Glow = 0.6f,
        ColourOverLife = passing,
    };

    public static readonly ParticleStyle MediumRain = LightRain with { Life = 0.75f, Speed = (56f, 70f), Colour = Colour.Hex(0xD3E4FA, 0.65f) };

    /// <summary>
    /// Life shortens as speed grows, so the fall stays near the box's height of 50: 72 to 90 for
    /// 0.6 seconds gives 43 to 54 units.
    /// </summary>
    public static readonly ParticleStyle HeavyRain = LightRain with
    {
        Life = 0.6f,
        Speed = (72f, 90f),
        Stretch = 0.07f,
        Size = (0.13f, 0.2f),
        Colour = Colour.Hex(0xBFD3F0, 0.4f),
    };

    /// <summary>Rings where the drops land.</summary>
    public static readonly ParticleStyle Splashes = ShockRing with
    {
        Looping = true,
        Burst = 0,
        Rate = 700f,
        Shape = EmitterShape.Box(new(150f, 0f, 150f)).At(0f, 0.3f, 0f),
        Life = 0.45f,
        Size = (1.2f, 2.4f),
        Colour = Colour.Hex(0xDCE9F7, 0.85f),
        Glow = 0.5f,
    };

    /// <summary>
    /// Flakes fall only 14 to 34 units in their life, so they start lower than rain.
    /// </summary>
    public static readonly ParticleStyle Snow = new()
    {
        Looping = true,
        MaxParticles = 3400,
        Shape = air.At(0f, 8f, 0f),
        Sprite = ParticleSprite.Dot,
        Life = (2.8f, 3.8f),
        Speed = (5f, 9f),
        Turbulence = 3.5f,
        Size = (0.2f, 0.46f),
        NearFade = (40f, 130f),
        Colour = Colour.White.WithAlpha(0.95f),
        ColourOverLife = passing,
        Glow = 0.45f,
    };
}
