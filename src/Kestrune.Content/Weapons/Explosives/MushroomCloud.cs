/*
 * Holds the particle layers of the nuclear blast as two arrays of data, Foot for what starts near
 * the ground and Head for the cap. WaveTemplates turns each array into particles under one scaled
 * object, with Head on a child raised by HeadHeight. Each layer copies a preset and overrides some
 * of its values. A timed layer is gone by its delay, duration and longest life added together: the
 * cap's smoke ends last, at 3.2 + 6.6 + 5 = 14.8 seconds, so little can be added to these before
 * they outlast the blast.
 */
using static Kestrune.Content.VisualEffects.Substances;

namespace Kestrune.Content.Weapons.Explosives;

/// <summary>The layers of a nuclear blast. All have run out by the fifteenth second, when the blast is removed.</summary>
static class MushroomCloud
{
    /// <summary>
    /// In the cloud's own units, before its scale: a cloud at scale 0.55 carries its cap at 17.6.
    /// </summary>
    public const float HeadHeight = 32f;

    /// <summary>
    /// Shared by stem and cap so that their smoke matches. Static fields are set in the order they
    /// are written, so it has to stay above both arrays.
    /// </summary>
    static readonly Colour smoke = Colour.Hex(0x8A7D74);

    /// <summary>The flash, the fireball as it climbs, the stem, and the dust that the wave drives before it.</summary>
    public static readonly ParticleStyle[] Foot =
    [
        Flash with
        {
            Sprite = ParticleSprite.Glow, Size = 900f, Life = 0.7f, Colour = Colour.Hex(0xFFF8E6), Prominence = 0.2f,
            ColourOverLife = Opacity((0f, 1f), (0.25f, 1f), (1f, 0f)),
        },
        Flash with { Size = 220f, Life = 0.9f },
        ShockRing with { Size = 330f, Life = 2f, Additive = 0.1f },
        Fireball with
        {
            Burst = 26, Shape = EmitterShape.Dome(8f), Speed = (35f, 70f), Drag = 2.6f, Gravity = -0.1f, Size = (22f, 32f),
            Life = (2.6f, 3.6f),
        },
        Fireball with
        {
            Delay = 0.3f, Burst = 56, Shape = EmitterShape.Ring(3f, (0f, 24f)), Speed = (3f, 29f), Velocity = new(0f, 31f, 0f), Drag = 0.8f,
            Gravity = -0.1f, Size = (15f, 20f), Life = (7f, 9.5f), Spin = (-15f, 15f),
        },
        Fireball with
        {
            Delay = 0.4f, Duration = 9.3f, Rate = 14f, Shape = EmitterShape.Cone(2f, 3.5f), Speed = (11f, 16f), Drag = 0.25f, Gravity = 0f,
            Size = (9f, 13f), Life = (4f, 5f),
        },
        Dust with
        {
            Delay = 0.2f, Burst = 56, Shape = EmitterShape.Ring(8f, (0f, 3f)).At(0f, 4f, 0f), Speed = (52f, 64f), Drag = 0.5f, Size = (18f, 26f),
            Life = (3.5f, 5f),
        },
        Smoke with
        {
            Delay = 2f, Duration = 8f, Rate = 4f, Shape = EmitterShape.Ring(9f, (0f, 15f)).At(0f, 3f, 0f), Speed = (4f, 9f), Gravity = 0f,
            Size = (14f, 19f), Life = (3.5f, 4.5f), Colour = smoke.WithAlpha(0.7f),
        },
        Sparks with
        {
            Burst = 120, Shape = EmitterShape.Dome(8f), Speed = (40f, 100f), Size = (0.6f, 1.2f), Life = (1.5f, 3.5f), Drag = 0.5f,
            Stretch = 0.1f,
        },
    ];

    /// <summary>The cap, which rolls outwards as it rises.</summary>
    public static readonly ParticleStyle[] Head =
    [
        Smoke with
        {
            Delay = 3.2f, Duration = 6.6f, Rate = 13f, LocalSpace = true, Airborne = false, Shape = EmitterShape.Ring(20f, (-15f, 25f)),
            Speed = (4f, 8f), Drag = 0.5f, Gravity = 0f, Size = (15f, 19f), Life = (4f, 5f), Colour = smoke,
        },
        Fireball with
        {
            Delay = 3f, Duration = 6.5f, Rate = 4f, LocalSpace = true, Shape = EmitterShape.Dome(9f), Speed = (3f, 6f), Drag = 0.5f,
            Gravity = 0f, Size = (15f, 20f), Life = (4f, 5f),
        },
    ];
}
