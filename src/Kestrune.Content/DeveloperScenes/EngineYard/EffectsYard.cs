/*
 * Build sets a fire at Place and an otherwise bare arm on the same spot. The arm carries this
 * component, and the firework is its child, so turning the arm is all that moves the firework
 * round the fire.
 */
using Kestrune.Content.VisualEffects;

namespace Kestrune.Content.DeveloperScenes.EngineYard;

/// <summary>The yard's corner of effects: a fire, and a firework that circles it with a trail and on a tether.</summary>
public sealed class EffectsYard : Component
{
    public static readonly Vector3 Place = new(-24f, 0f, 10f);

    /// <summary>
    /// One full turn takes 360 / 160 = 2.25 seconds.
    /// </summary>
    const float DegreesPerSecond = 160f;

    static readonly Vector3 firework = new(5f, 3.5f, 0f);

    static readonly RibbonStyle streak = new()
    {
        Width = 0.9f,
        WidthAlong = Curve.Linear((0f, 1f), (1f, 0.1f)),
        ColourAlong = new((0f, Colour.Hex(0xD8F4FF)), (0.3f, Colour.Hex(0x35A8FF)), (1f, Colour.Hex(0x7A3CFF, 0f))),
        Glow = 1f,
        Additive = 0.2f,
    };

    public static void Build()
    {
        var fire = new SceneObject("Fire");
        fire.Transform.Position = Place;
        fire.AddParticles(Recipes.Fire(2.4f));

        var arm = new SceneObject("Arm");
        arm.Transform.Position = Place;
        arm.Add<EffectsYard>();
        // The points are in the arm's own space, so the tether turns with the arm without being
        // set again.
        arm.Add(new LineRenderer(new() { Width = 0.15f, Sprite = ParticleSprite.Band }) { LocalSpace = true }).SetPoints(Vector3.Zero, firework);

        var head = arm.AddChild("Firework", firework);
        head.Add(new TrailRenderer(streak) { Lifetime = 1.4f });
        // The with expression makes a changed copy, so the shared Sparks settings stay as they
        // are.
        head.Add(new ParticleSystem(Substances.Sparks with { Looping = true, RatePerDistance = 4f, Speed = (1f, 4f) }));
    }

    protected override void OnUpdate() => Transform.Rotate(0f, DegreesPerSecond * Time.Delta, 0f);
}
