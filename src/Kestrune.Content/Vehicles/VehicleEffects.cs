/*
 * Holds a burning effect that also carries a Fire component, and a flat dark ribbon style, each
 * built once and shared.
 */
using Kestrune.Content.VisualEffects;
using Kestrune.Weapons.Environment;

namespace Kestrune.Content.Vehicles;

/// <summary>The fire of a wreck and the marks of a skid.</summary>
public static class VehicleEffects
{
    /// <summary>
    /// The callback runs after Passing has added the layers, so Require finds the flame system on
    /// the root.
    /// </summary>
    public static readonly Template<ParticleSystem> WreckFire = EffectTemplate.Passing("Wreck fire", Recipes.Fire(1.6f), root =>
        root.Add(new Fire { particles = root.Require<ParticleSystem>(), aliveMinMax = new(14f, 22f), spreadFireRadius = 6f, maxHeat = 0.08f }));

    public static readonly RibbonStyle SkidMark = new()
    {
        Width = 0.3f,
        Colour = Colour.Hex(0x0E0E10, 0.6f),
        Sprite = ParticleSprite.Band,
        Flat = true,
    };
}
