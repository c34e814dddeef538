/*
 * Settings for the particles and ribbons a tank is given while it is being built.
 * TankAssembly.AddTurret hangs a blast on the muzzle and puts the aiming line and marker on the
 * turret; SmallFlash goes to the secondary weapons and HoverWash to the pads of the hover tank.
 * Many entries copy a shared style using "with", so a value not named here comes from that style
 * and changes with it.
 */
using static Kestrune.Content.VisualEffects.Substances;

namespace Kestrune.Content.Vehicles.Armour;

/// <summary>What is seen at a tank's muzzles and under its pads, and how it shows its aim. A muzzle points along z.</summary>
public static class GunEffects
{
    /// <summary>
    /// Static fields are set in the order they are written, and the styles below read these colours
    /// at once. Moved beneath them, both would still be default when they are copied.
    /// </summary>
    static readonly Colour Aim = Colour.Hex(0xFF4A2E), Plasma = Colour.Hex(0x62E4FF);

    public static readonly RibbonStyle AimLine = new()
    {
        Width = 0.22f,
        Colour = Aim,
        ColourAlong = Opacity((0f, 0.1f), (1f, 0.8f)),
        Glow = 1f,
        Sprite = ParticleSprite.Band,
    };

    /// <summary>
    /// Both parts outlive their loop of 0.4 seconds, so a new dot appears 0.1 seconds before the
    /// last one ends and the marker does not blink.
    /// </summary>
    public static readonly ParticleStyle[] AimMarker =
    [
        ShockRing with
        {
            Looping = true, Duration = 0.4f, Life = 0.8f, Shape = default, LocalSpace = true, Facing = default, Prominence = 1.2f, Size = 3.4f,
            Colour = Aim, ColourOverLife = FadeOut, Glow = 1f, Additive = 0f,
        },
        new() { Looping = true, Duration = 0.4f, Burst = 1, Life = 0.5f, LocalSpace = true, Sprite = ParticleSprite.Dot, Prominence = 5f, Size = 0.7f, Colour = Aim, Glow = 1f },
    ];

    /// <summary>
    /// The two sideways cones vent to left and right of the barrel. The dust starts 1.7 below the
    /// muzzle: with the gun level on a tracked tank that is 1.55 + 0.5 - 1.7 = 0.35 above the root.
    /// </summary>
    public static readonly ParticleStyle[] CannonBlast =
    [
        Flash with { Size = 7f, Life = 0.12f },
        Fireball with { Burst = 9, Shape = Ahead(12f), Speed = (6f, 32f), Drag = 7f, Size = (1.4f, 2.3f), Life = (0.3f, 0.55f) },
        Fireball with { Burst = 3, Shape = EmitterShape.Cone(15f, 0f, Vector3.Left), Speed = (6f, 15f), Drag = 7f, Size = (0.8f, 1.3f), Life = 0.3f },
        Fireball with { Burst = 3, Shape = EmitterShape.Cone(15f, 0f, Vector3.Right), Speed = (6f, 15f), Drag = 7f, Size = (0.8f, 1.3f), Life = 0.3f },
        Sparks with { Burst = 18, Shape = Ahead(22f), Speed = (14f, 34f) },
        Dust with { Burst = 14, Shape = EmitterShape.Ring(1f, (0f, 8f)).At(0f, -1.7f, 0f), Speed = (8f, 13f), Size = (1.6f, 2.6f), Life = (0.7f, 1.3f) },
    ];

    /// <summary>
    /// The rings share one direction, as their cone has no spread, and it is their range of speeds
    /// that strings them out along the shot.
    /// </summary>
    public static readonly ParticleStyle[] RailBlast =
    [
        Flash with { Size = 7f, Life = 0.14f, Colour = Plasma },
        ShockRing with { Burst = 3, Shape = Ahead(0f), Speed = (2f, 22f), Facing = default, Size = 4f, Life = 0.3f, Colour = Plasma },
        Sparks with { Burst = 24, Shape = Ahead(25f), Speed = (14f, 34f), Colour = Plasma, ColourOverLife = FadeOut },
    ];

    public static readonly ParticleStyle[] SmallFlash =
    [
        Flash with { Size = 1.9f, Life = 0.06f },
        Smoke with { Burst = 1, Shape = Ahead(20f), Speed = (1f, 3f), Size = 0.7f, Life = 0.5f, Colour = Ash.WithAlpha(0.5f) },
    ];

    /// <summary>
    /// Burst = 0 leaves the rings to Rate alone, and LocalSpace carries them along with the pad.
    /// </summary>
    public static readonly ParticleStyle[] HoverWash =
    [
        ShockRing with { Looping = true, Burst = 0, Rate = 5f, Shape = EmitterShape.Sphere(0f).At(0f, 0.1f, 0f), LocalSpace = true, Size = 3f, Colour = Plasma.WithAlpha(0.7f) },
        Dust with { Looping = true, Rate = 5f, Shape = EmitterShape.Ring(0.4f, (0f, 15f)), Speed = (3f, 5f), Size = (0.8f, 1.3f), Life = 0.7f, Colour = Earth.WithAlpha(0.3f) },
    ];

    static EmitterShape Ahead(float degrees) => EmitterShape.Cone(degrees, 0f, Vector3.Forward);
}
