/*
 * Defines the particle effects of props: bursts for smashing, fires that spread and the jets of a
 * fountain. A few base styles are adapted with copies that change only the named values, and
 * Passing turns the layers into a template. PropAssembly picks among most of the bursts by
 * material. SpreadingFire also adds the component that carries a fire onwards.
 */
using Kestrune.Content.Props.Models;
using Kestrune.Content.VisualEffects;
using Kestrune.Weapons.Environment;
using static Kestrune.Content.VisualEffects.EffectTemplate;
using static Kestrune.Content.VisualEffects.Substances;

namespace Kestrune.Content.Props;

/// <summary>What flies off a smashed prop, its first layer in the prop's own colour; and the fires and waters of props.</summary>
public static class PropEffects
{
    /// <summary>
    /// This and the three styles below stay above the bursts, because static fields are set in
    /// written order and the bursts read them at once.
    /// </summary>
    static readonly EmitterShape body = EmitterShape.Dome(0.7f).At(0f, 0.6f, 0f);
    static readonly ParticleStyle chips = Chunks with { Burst = 7, Shape = body, Speed = (4f, 10f), Size = (0.18f, 0.45f) };
    static readonly ParticleStyle sparks = Sparks with { Burst = 14, Shape = body, Speed = (5f, 14f) };
    static readonly ParticleStyle dust = Dust with { Burst = 2, Shape = body, Speed = (1f, 3f), Size = (2f, 3f), Life = (1f, 1.8f) };

    /// <summary>
    /// The chips come first because the first layer is the one that takes the prop's colour; the
    /// sparks keep their own.
    /// </summary>
    public static readonly Template<ParticleSystem> MetalBurst = Passing("Metal burst", [chips, sparks]);

    public static readonly Template<ParticleSystem> WoodBurst = Passing("Wood burst",
        [chips with { Mesh = Splinters.Mesh, Burst = 12, Size = (0.5f, 1.2f) }, dust]);

    public static readonly Template<ParticleSystem> StoneBurst = Passing("Stone burst",
        [chips with { Burst = 12, Size = (0.25f, 0.7f) }, dust with { Burst = 4 }]);

    public static readonly Template<ParticleSystem> LitterBurst = Passing("Litter burst",
        [chips, Leaves with { Sprite = ParticleSprite.Shard, Burst = 12, Shape = body, Speed = (4f, 10f), Size = (0.35f, 0.65f) }]);

    public static readonly Template<ParticleSystem> GlassBurst = Passing("Glass burst",
        [chips, Glass with { Burst = 40, Shape = EmitterShape.Dome(2f).At(0f, 0.8f, 0f), Speed = (3f, 10f), Size = (0.25f, 0.7f) }]);

    /// <summary>
    /// Leaves lead here so that they take the tree's colour, while the splinters, as second layer,
    /// are given the bark's. The leaf sphere spans y 2.4 to 7.6, about where the crown was, since
    /// the debris holds only the trunk.
    /// </summary>
    public static readonly Template<ParticleSystem> LeafBurst = Passing("Leaf burst",
    [
        Leaves with { Burst = 45, Shape = EmitterShape.Sphere(2.6f).At(0f, 5f, 0f), Speed = (3f, 12f), Size = (0.6f, 1.1f) },
        Splinters with
        {
            Burst = 6, Shape = EmitterShape.Sphere(1.5f).At(0f, 4f, 0f), Speed = (4f, 10f), Size = (1f, 2.2f), Colour = PropCoats.Bark.Colour,
        },
    ]);

    public static readonly Template<ParticleSystem> HedgeBurst = Passing("Hedge burst",
        [Leaves with { Burst = 30, Shape = EmitterShape.Dome(1.6f).At(0f, 0.4f, 0f), Speed = (3f, 10f) }]);

    /// <summary>
    /// Starts higher and reaches more than twice as far as the hedge fire, 16 against 7.
    /// </summary>
    public static readonly Template<ParticleSystem> TreeFire = SpreadingFire("Tree fire", Recipes.Fire(3.4f, height: 3f, above: 2.8f),
        reach: 16f);

    public static readonly Template<ParticleSystem> HedgeFire = SpreadingFire("Hedge fire", Recipes.Fire(2.2f), reach: 7f);

    /// <summary>
    /// Rate times life gives the particles in the air: about 50 to 65 for the spout and 23 for the
    /// ring, so raising either value costs more drawing.
    /// </summary>
    public static readonly ParticleStyle[] FountainJets =
    [
        Water with
        {
            Looping = true, Rate = 45f, Shape = EmitterShape.Cone(13f, 0.05f).At(0f, FurnitureModels.SpoutHeight, 0f), Speed = (5.5f, 7f),
            Size = (0.12f, 0.24f), Life = (1.1f, 1.45f),
        },
        Water with
        {
            Looping = true, Rate = 45f, Shape = EmitterShape.Ring(1.3f).At(0f, 2.05f, 0f), Speed = (0.4f, 1f), Size = (0.1f, 0.2f),
            Life = 0.52f,
        },
    ];

    /// <summary>
    /// The callback needs the particle system to be on the root already, as Require fetches it for
    /// the Fire. Lifetime and heat are the same for both fires; only the layers and the reach
    /// differ.
    /// </summary>
    static Template<ParticleSystem> SpreadingFire(string name, ParticleStyle[] layers, float reach) => Passing(name, layers, root =>
        root.Add(new Fire
        {
            particles = root.Require<ParticleSystem>(),
            aliveMinMax = new(15f, 21f),
            spreadFireRadius = reach,
            maxHeat = 0.08f
        }));
}
