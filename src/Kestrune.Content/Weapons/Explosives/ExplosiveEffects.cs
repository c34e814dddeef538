/*
 * Composes the looks of the explosives from the styles in Substances. Most blasts call
 * Effects.Blast with a size and add layers from FireColumn, EarthSpout or Streamers, which scale
 * speed to a radius; the rest list their layers in full through Passing. ChargeTemplates and
 * BombTemplates attach the effects that play while a weapon waits or flies, and ExplosiveWeapons
 * names the one for its impact. The colours at the top are read by the effects below, so they must
 * stay above them.
 */
using Kestrune.Content.VisualEffects;
using static Kestrune.Content.VisualEffects.EffectTemplate;
using static Kestrune.Content.VisualEffects.Substances;

namespace Kestrune.Content.Weapons.Explosives;

/// <summary>How each charge and bomb looks as it waits, flies and goes off.</summary>
public static class ExplosiveEffects
{
    /// <summary>
    /// Soil is darker than the Earth of plain dust, so a spout stands out from the dust around it.
    /// The deep violet carries its own alpha of 0.8.
    /// </summary>
    static readonly Colour violet = Colour.Hex(0xB46BFF), deepViolet = Colour.Hex(0x6A24D8, 0.8f), soil = Colour.Hex(0x8A6E50);
    /// <summary>
    /// One layer is made per colour, so adding a colour adds another 36 pieces to the burst.
    /// </summary>
    static readonly uint[] confetti = [0xFF4D5E, 0xFFD23F, 0x3DDC84, 0x4DA8FF, 0xFF8BE0];

    /// <summary>A red lamp that blinks, so that a charge can be found again from the air.</summary>
    public static readonly ParticleStyle Blinker = Flash with
    {
        Sprite = ParticleSprite.Glow,
        Looping = true,
        Duration = 0.8f,
        LocalSpace = true,
        Size = 4.5f,
        Life = 0.35f,
        Colour = Colour.Hex(0xFF2A1E),
        Additive = 0.3f,
        Prominence = 1f,
    };

    /// <summary>
    /// Burns on the barrel while it is still whole; Drum hands it to the Barrel component. It is
    /// separate from FuelBlast, which belongs to the explosion.
    /// </summary>
    public static readonly Template<ParticleSystem> BarrelFire = Passing("Barrel fire", Recipes.Fire(2f, above: 2f));

    /// <summary>
    /// These sizes are for the eye only and are not tied to the weapon's Radius: this blast is 9,
    /// and serves Dynamite with 8.5 as well as Rocket with 9. After changing a weapon's Radius,
    /// check its effect by hand.
    /// </summary>
    public static readonly Template<ParticleSystem> LightBlast = Effects.Blast("Light blast", 9f);
    public static readonly Template<ParticleSystem> FuelBlast = Effects.Blast("Fuel blast", 12f, FireColumn(12f));
    /// <summary>
    /// The spout is given 11 while the blast is 9, so the earth climbs higher than the fire
    /// spreads.
    /// </summary>
    public static readonly Template<ParticleSystem> MineBlast = Effects.Blast("Mine blast", 9f, EarthSpout(11f));
    public static readonly Template<ParticleSystem> ChargeBlast = Effects.Blast("Charge blast", 13f, Streamers(12f));
    public static readonly Template<ParticleSystem> MissileBlast = Effects.Blast("Missile blast", 16f, Streamers(14f));
    /// <summary>
    /// The only blast here with both earth and streamers, for the bunker buster.
    /// </summary>
    public static readonly Template<ParticleSystem> DeepBlast = Effects.Blast("Deep blast", 23f, EarthSpout(22f), Streamers(18f));

    /// <summary>
    /// The splinters use the same brown as the staves of the keg model, so the pieces look like
    /// what broke. Change both together.
    /// </summary>
    public static readonly Template<ParticleSystem> KegBlast = Effects.Blast("Keg blast", 17f, Streamers(15f),
        Splinters with { Burst = 18, Shape = EmitterShape.Dome(1f), Speed = (14f, 32f), Size = (1.5f, 2.6f), Colour = Colour.Hex(0xA9713C) });

    /// <summary>
    /// Works in stages: a burst of fire thrown out from a ring, a column that feeds for 0.45, then
    /// flames on the ground. The flames wait 0.5 for the fireball to clear and then run for 4 at a
    /// rate of 55, about 220 in all.
    /// </summary>
    public static readonly Template<ParticleSystem> Firestorm = Effects.Blast("Firestorm", 12f, FireColumn(16f),
        Fireball with { Burst = 26, Shape = EmitterShape.Ring(3f, (0f, 8f)), Speed = (50f, 100f), Size = (7f, 10f), Life = (1.4f, 2f) },
        Flame with { Delay = 0.5f, Duration = 4f, Rate = 55f, Shape = EmitterShape.Box(new(26f, 0f, 26f)), Speed = (2f, 5f), Size = (2.5f, 4.5f) });

    /// <summary>
    /// Five colours of 36 pieces make 180. Flash and pieces start 1.5 up, inside the box and not at
    /// its foot.
    /// </summary>
    public static readonly Template<ParticleSystem> Confetti = Passing("Confetti",
    [
        Flash with { Size = 14f, Shape = EmitterShape.Sphere(0f).At(0f, 1.5f, 0f) },
        ShockRing with { Size = 20f },
        .. confetti.Select(rgb => Leaves with
        {
            Sprite = ParticleSprite.Shard, Burst = 36, Shape = EmitterShape.Cone(55f, 1f).At(0f, 1.5f, 0f), Speed = (18f, 55f), Size = (1.4f, 2.4f),
            Life = (3f, 5f), Colour = Colour.Hex(rgb), ShadeVariation = 0.1f, Glow = 0.6f,
        }),
    ]);

    /// <summary>
    /// The flame is emitted by distance, not by time, so a fast rocket leaves as dense a tail as a
    /// slow one. ShrinkAtEnd replaces the billowing of Fireball, which would make the short jet
    /// look like smoke.
    /// </summary>
    public static readonly Template<ParticleSystem> Exhaust = Passing("Exhaust",
    [
        Recipes.SmokeTrail(2.8f, Colour.Hex(0xF0EDE8)),
        Fireball with { Looping = true, RatePerDistance = 1.4f, Size = (2.2f, 3f), Life = (0.14f, 0.22f), SizeOverLife = ShrinkAtEnd },
    ]);

    /// <summary>Light that falls into the gravity bomb while it gathers strength.</summary>
    public static readonly ParticleStyle[] Infall =
    [
        ShockRing with
        {
            Looping = true, Burst = 0, Rate = 2.5f, Shape = default, Size = 64f, Life = 1.1f, Colour = deepViolet, Additive = 0f, Glow = 0.6f,
            ColourOverLife = Opacity((0f, 0f), (0.6f, 1f), (1f, 1f)), SizeOverLife = Curve.Linear((0f, 1f), (0.6f, 0.6f), (1f, 0.05f)),
        },
        Sparks with
        {
            Looping = true, Rate = 110f, Shape = EmitterShape.Ring(26f, (-12f, 12f)), Speed = (-34f, -30f), Life = 0.75f, Size = (0.3f, 0.55f),
            Gravity = 0f, Drag = 0f, Bounce = null, Stretch = 0.14f, Orbit = 90f, Colour = Colour.Hex(0xE2C2FF), ColourOverLife = FadeInAndOut,
        },
        Flash with
        {
            Sprite = ParticleSprite.Glow, Looping = true, Burst = 0, Rate = 5f, Size = (24f, 32f), Life = 0.6f, Colour = deepViolet, Additive = 0f,
            Prominence = 0f, ColourOverLife = FadeInAndOut,
        },
    ];

    /// <summary>
    /// Both rings come from ShockRing, which lies flat; the second resets Facing to its default so
    /// that it isn't another ring on the ground. The fireball needs its own gradient, since the
    /// usual one ends in orange and soot. Dust starts 5 below the centre because the bomb floats.
    /// </summary>
    public static readonly Template<ParticleSystem> GravityBlast = Passing("Gravity blast",
    [
        Flash with { Size = 70f, Life = 0.18f, Colour = Colour.Hex(0xE9D2FF) },
        ShockRing with { Size = 120f, Life = 0.8f, Colour = deepViolet, Additive = 0f },
        ShockRing with { Size = 75f, Life = 0.5f, Colour = deepViolet, Additive = 0f, Facing = default },
        Fireball with
        {
            Burst = 28, Shape = EmitterShape.Sphere(3f), Speed = (30f, 75f), Size = (8f, 13f), Life = (1f, 1.7f),
            ColourOverLife = new((0f, Colour.White), (0.12f, violet), (0.45f, Colour.Hex(0x5A24B0)), (1f, Colour.Hex(0x2B1848, 0f))),
        },
        Sparks with
        {
            Burst = 110, Shape = EmitterShape.Sphere(2f), Speed = (35f, 85f), Size = (0.3f, 0.55f), Life = (0.7f, 1.5f),
            Colour = violet, ColourOverLife = FadeOut,
        },
        Dust with { Burst = 26, Shape = EmitterShape.Ring(8f, (0f, 8f)).At(0f, -5f, 0f), Speed = (45f, 70f), Size = (10f, 15f), Life = (2f, 3f) },
    ], root => root.AddChild("Light").Add(new LightFlash(violet, 1.5f, 70f, 0.9f)));

    /// <summary>Burning fuel that rolls up out of the blast.</summary>
    static ParticleStyle FireColumn(float radius) => Fireball with
    {
        Duration = 0.45f,
        Rate = 34f,
        Shape = EmitterShape.Cone(12f, radius * 0.15f),
        Speed = new Interval(2.5f, 6f) * radius,
        Drag = 2.2f,
        Size = new Interval(0.7f, 1.1f) * radius,
        Life = (2f, 3f),
    };

    /// <summary>
    /// Speed and size grow with the radius, while life and drag stay fixed. For 11 the speed is 33
    /// to 110, the size 4.95 to 8.8 and the foot of the cone 1.65 wide. Dust has almost no weight,
    /// so gravity is set to 0.7 to bring the earth back down. Interval is written out because a
    /// bare tuple can't be multiplied.
    /// </summary>
    static ParticleStyle EarthSpout(float radius) => Dust with
    {
        Burst = 22,
        Shape = EmitterShape.Cone(15f, radius * 0.15f),
        Speed = new Interval(3f, 10f) * radius,
        Drag = 2.6f,
        Gravity = 0.7f,
        Size = new Interval(0.45f, 0.8f) * radius,
        Life = (1.8f, 2.8f),
        Colour = soil.WithAlpha(0.9f),
        ShadeVariation = 0.35f,
    };

    /// <summary>Burning fragments that arc far out of the blast.</summary>
    static ParticleStyle Streamers(float radius) => Sparks with
    {
        Burst = 16,
        Shape = EmitterShape.Cone(65f, 1f),
        Speed = new Interval(2.5f, 4.5f) * radius,
        Size = (0.6f, 1f),
        Life = (1.4f, 2.4f),
        Stretch = 0.13f,
        Gravity = 2f,
        Drag = 0.6f,
    };
}
