/*
 * Builds the templates of the blasts whose harm travels outwards from the centre. Pulse and Shock
 * hand their particle layers and a callback to Passing, while both nuclear blasts come from
 * Mushroom at different scales. Each of them calls AddWave for the spreading front, and Mushroom
 * adds a delayed core through AddCore. Ranges and times go to these helpers already scaled, so the
 * root itself keeps its size.
 */
using Kestrune.Content.VisualEffects;
using Kestrune.Weapons.Bombs;
using Kestrune.Weapons.Damage;
using static Kestrune.Content.VisualEffects.EffectTemplate;
using static Kestrune.Content.VisualEffects.Substances;

namespace Kestrune.Content.Weapons.Explosives;

/// <summary>The blasts that spread as a wave: the pulse, the shock blast and the nuclear ones.</summary>
public static class WaveTemplates
{
    /// <summary>
    /// The rings are sized from these too: 80 * 2.1 = 168 for the pulse and 32 * 2.8 = 89.6 for the
    /// shock, so a new range changes the look along with the reach.
    /// </summary>
    public const float PulseRange = 80f, ShockRange = 32f, NuclearRange = 100f;

    /// <summary>
    /// For the full-size blast. At scale 0.55 the core reaches 25.3 and its strength rises to 170 /
    /// 0.742, about 229.
    /// </summary>
    const float CoreRange = 46f, CoreStrength = 170f;

    /// <summary>
    /// The material declares this property and AddWave sets it on each bubble, so both must use the
    /// same name.
    /// </summary>
    const string Tint = "_ObjectColour";

    static readonly Colour electric = Colour.Hex(0x4FC3FF);

    static readonly Material shell =
        new(new("Shell", ShaderValue.Colour(Tint), ShaderValue.Float("_Intensity", 1f))) { Blend = BlendMode.Transparent };

    public static readonly Template Pulse = Passing("Pulse",
    [
        Flash with { Size = 70f, Life = 0.35f, Colour = Colour.Hex(0xBFE9FF) },
        ShockRing with
        {
            Duration = 0.45f, Rate = 5f, Size = PulseRange * 2.1f, Life = 1.1f, Colour = Colour.Hex(0x1E7BFF, 0.55f), Additive = 0f,
            Glow = 0.6f,
        },
        Sparks with
        {
            Burst = 160, Shape = EmitterShape.Dome(2f), Speed = (45f, 90f), Size = (0.3f, 0.6f), Life = (0.7f, 1.4f), Gravity = 0f, Drag = 0.5f,
            Turbulence = 260f, Stretch = 0.09f, Colour = Colour.Hex(0xB5E8FF), ColourOverLife = FadeOut,
        },
    ], root =>
    {
        AddWave(root, new EmpShockwave(), PulseRange, 1f, electric);
        AddLight(root, electric, PulseRange, 1f);
    });

    public static readonly Template Shock = Passing("Shock",
    [
        Flash with { Size = 55f, Life = 0.2f, Colour = Colour.White },
        ShockRing with { Duration = 0.2f, Rate = 8f, Size = ShockRange * 2.8f, Life = 0.65f, Additive = 0f },
        Dust with
        {
            Burst = 44, Shape = EmitterShape.Ring(4f, (1f, 7f)).At(0f, 2f, 0f), Speed = (70f, 92f), Size = (13f, 19f), Life = (2f, 3.2f),
            Colour = Earth.WithAlpha(0.8f),
        },
        Chunks with { Burst = 45, Shape = EmitterShape.Ring(4f, (15f, 50f)), Speed = (20f, 45f), Size = (0.6f, 1.5f), Colour = Soot },
    ], root => AddWave(root, new Shockwave(), ShockRange, 0.45f, Colour.White));

    public static readonly Template Nuclear = Mushroom("Nuclear blast", 1f), SmallNuclear = Mushroom("Small nuclear blast", 0.55f);

    /// <summary>
    /// The range shrinks with the scale but the time only with its root: 100 units in 2.6 seconds
    /// at full size, 55 units in about 1.93 at 0.55. The core follows at 0.55 of that time, after
    /// 1.43 or 1.06 seconds.
    /// </summary>
    static Template<NuclearExplosion> Mushroom(string name, float scale) => new(name, root =>
    {
        var cloud = root.AddChild("Cloud");
        // Only the cloud is scaled. On the root, the scale would also act on the light and the
        // wave, whose ranges have been scaled already.
        cloud.Transform.LocalScale = new(scale);
        cloud.AddChild("Foot").AddParticles(MushroomCloud.Foot);
        var bulb = cloud.AddChild("Bulb", new(0f, MushroomCloud.HeadHeight, 0f));
        var seconds = 2.6f * MathF.Sqrt(scale);
        AddWave(root, new OriginalShockwave(), NuclearRange * scale, seconds, Colour.Hex(0xFFE6B8));

        // Once the wave has cleared the ground, so that one frame does not bear all that stood on it.
        AddCore(root, CoreRange * scale, CoreStrength / MathF.Sqrt(scale), delay: seconds * 0.55f);
        AddLight(root, Colour.Hex(0xFFB060), 260f * scale, 5f);
        return root.Add(new NuclearExplosion { bulb = bulb.Transform, bulbSmoke = bulb.AddParticles(MushroomCloud.Head), alphaIntensity = 0.6f });
    });

    /// <summary>A wave scales its object as it grows, so it gets one of its own.</summary>
    static void AddWave(SceneObject root, ShockwaveBase wave, float range, float seconds, Colour colour)
    {
        var front = root.AddChild("Wave");
        front.Layer = LayerData.IgnoreRaycast;
        // Nothing shows until the wave begins to scale its object.
        front.Transform.LocalScale = Vector3.Zero;
        var bubble = ExplosiveModels.Shell.AddTo(front.AddChild("Shell"), shell);
        bubble.CastsShadows = false;
        bubble.SetColour(Tint, colour);
        (wave._shockwaveRange, wave._shockwaveDuration, wave._shockwaveMesh) = (range, seconds, bubble);
        // The radius is one local unit, so the trigger grows with the front's scale.
        if (wave is Shockwave)
            front.Add(new SphereCollider { Radius = 1f, IsTrigger = true });
        // Added last, when its range, duration, mesh and any collider are in place.
        front.Add(wave);
    }

    /// <summary>A wave of no duration, which digs the crater at one stroke; the spreading wave hardly more than scorches.</summary>
    static void AddCore(SceneObject root, float range, float strength, float delay)
    {
        // The core starts inactive, so its timer has to sit on the root.
        var core = root.AddChild("Core", active: false);
        root.Add(new DelayedStage(core, delay));
        core.Add(new SphereCollider { IsTrigger = true });
        core.Add(new Shockwave { shockwaveRange = range, shockwaveIntensity = strength });
    }

    /// <summary>
    /// Hung at 0.15 of its range, so that it shines down on the ground: 12 units up for the pulse,
    /// 39 for the full nuclear blast.
    /// </summary>
    static void AddLight(SceneObject root, Colour colour, float range, float seconds) =>
        root.AddChild("Light", new(0f, range * 0.15f, 0f)).Add(new LightFlash(colour, 2f, range, seconds));
}
