using static Kestrune.Content.VisualEffects.EffectTemplate;
using static Kestrune.Content.VisualEffects.Substances;

namespace Kestrune.Content.VisualEffects;

/// <summary>The effects that weapons, buildings, vehicles and props share. All of them can be pooled, but for the replayed ones.</summary>
public static class Effects
{
    public static readonly Template<ParticleSystem> BlastTiny = Blast("Tiny blast", 1.6f);
    public static readonly Template<ParticleSystem> BlastSmall = Blast("Small blast", 3.5f);
    public static readonly Template<ParticleSystem> BlastMedium = Blast("Medium blast", 6.5f);
    public static readonly Template<ParticleSystem> BlastLarge = Blast("Large blast", 11f);
    public static readonly Template<ParticleSystem> BlastHuge = Blast("Huge blast", 19f);

    /// <summary>One cell of a building giving way, in the start colour.</summary>
    public static readonly Template<ParticleSystem> BlockBreak = Replayed("Block break",
    [
        Chunks with
        {
            Burst = 7, Shape = EmitterShape.Sphere(1.9f), Speed = (3f, 11f), Velocity = new(0f, 4f, 0f), Size = (0.45f, 1.6f),
            MaxParticles = 140,
        },
        Dust with
        {
            Burst = 2, Shape = EmitterShape.Ring(1.6f, (0f, 40f)), Speed = (4f, 13f), Size = (7f, 11f), Life = (2.5f, 4.5f), Gravity = 0.05f,
            Colour = Colour.Hex(0xDCD0BE, 0.6f), MaxParticles = 20,
        },
    ]);

    public static readonly Template<ParticleSystem> GlassBreak = Replayed("Glass break",
    [
        // The first layer is given the wall's colour, which suits the frame but not the panes.
        Splinters with { Burst = 2, Shape = EmitterShape.Sphere(1.6f), Speed = (2f, 6f), Size = (0.8f, 1.5f), MaxParticles = 12 },
        Glass with
        {
            Burst = 14, Shape = EmitterShape.Sphere(2f), Speed = (2f, 9f), Velocity = new(0f, 2f, 0f), Size = (0.35f, 0.95f),
            MaxParticles = 70,
        },
        Flash with { Burst = 2, Shape = EmitterShape.Sphere(2.2f), Size = (1f, 1.8f), Life = (0.15f, 0.35f), Colour = Colour.Hex(0xE8F8FF) },
    ]);

    public static readonly Template<ParticleSystem> SparkBurst = Passing("Spark burst",
    [
        Sparks with { Burst = 26, Shape = EmitterShape.Dome(0.15f), Speed = (4f, 13f) },
        Flash with { Size = 2.2f, Life = 0.1f },
    ]);

    public static readonly Template<ParticleSystem> DustPuff = Passing("Dust puff",
    [
        Dust with
        {
            Burst = 6, Shape = EmitterShape.Ring(0.4f, (5f, 45f)).At(0f, 0.4f, 0f), Speed = (2f, 4.5f), Size = (1.4f, 2.3f),
            Life = (0.9f, 1.7f),
        },
        Chunks with { Burst = 7, Shape = EmitterShape.Cone(45f, 0.3f), Speed = (4f, 8f), Size = (0.15f, 0.35f), Colour = Colour.Hex(0x7A6248) },
    ]);

    /// <summary>A burst main that gushes for a while.</summary>
    public static readonly Template<ParticleSystem> WaterJet = Passing("Water jet",
    [
        Water with
        {
            Duration = 10f, Rate = 70f, Shape = EmitterShape.Cone(6f, 0.1f), Speed = (11f, 15f), Size = (0.16f, 0.4f), Life = (1.8f, 2.3f),
        },
        Spray with
        {
            Duration = 10f, Rate = 12f, Shape = EmitterShape.Cone(5f), Speed = (12f, 15f), Size = (1.4f, 2.4f), Life = (1.2f, 1.9f),
            Gravity = 0.9f, Drag = 0.4f, Airborne = false,
        },
        ShockRing with
        {
            Duration = 11f, Rate = 3f, Shape = EmitterShape.Ring(0.8f).At(0f, 0.1f, 0f), Size = (2f, 4f), Life = 0.9f,
            Colour = Spray.Colour, Glow = 0f,
        },
    ], pooled: 1);

    /// <summary>Arcs that crawl over whatever is set as its shape mesh, until stopped.</summary>
    public static readonly Template<ParticleSystem> PulseSparks = Passing("Pulse sparks",
    [
        Flash with
        {
            Looping = true, Burst = 0, Rate = 16f, Shape = EmitterShape.Sphere(1f), Size = (0.7f, 1.9f), Life = (0.1f, 0.22f),
            Colour = Colour.Hex(0x6CC4FF), Additive = 0.45f,
        },
    ], pooled: 10);

    /// <summary>Pale smoke from a damaged engine, until stopped.</summary>
    public static readonly Template<ParticleSystem> EngineSmoke = Passing("Engine smoke",
    [
        Smoke with
        {
            Looping = true, Rate = 5f, RatePerDistance = 0.4f, Shape = EmitterShape.Cone(14f, 0.25f), Speed = (1.5f, 2.6f), Size = (1.3f, 2f),
            Life = (1.4f, 2.4f), Colour = Ash.WithAlpha(0.6f), ColourOverLife = FadeInAndOut, MaxParticles = 40,
        },
    ]);

    /// <summary>Burns until stopped.</summary>
    public static readonly Template<ParticleSystem> EngineFire = Passing("Engine fire", Recipes.Fire(1.3f));

    /// <summary>Follows a missile or a shell until stopped.</summary>
    public static readonly Template<ParticleSystem> SmokeTrail = Passing("Smoke trail", [Recipes.SmokeTrail(1.2f, Colour.Hex(0xDAD7D2))]);

    /// <summary>An explosion whose fireball reaches about this radius, with any further layers.</summary>
    public static Template<ParticleSystem> Blast(string name, float radius, params ParticleStyle[] more) =>
        Passing(name, [.. Recipes.Blast(radius), .. more], root =>
            root.AddChild("Light", new(0f, radius * 0.6f, 0f)).Add(new LightFlash(Colour.Hex(0xFF9A40), 2.2f, radius * 4f, 0.7f)));
}
