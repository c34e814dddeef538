/*
 * Assembles the volcano from a rocky summit, dust at its foot, a sheet of lava and a vent with
 * plume, glow and spurt, and gives the Volcano component references to the parts it is to run.
 * Fumes and foot dust are left to the default start, while plume, spurt and lava wait to be
 * switched on. The mountain's height map and the lava mesh come from VolcanoShape, which measures
 * in grid steps, so GridStep has to convert them to world units.
 */
using Kestrune.Content.Audio;
using Kestrune.Content.Modelling;
using Kestrune.Content.VisualEffects;
using Kestrune.Weapons.Disasters;
using static Kestrune.Content.VisualEffects.Substances;

namespace Kestrune.Content.Disasters;

/// <summary>The volcano: its summit, its lava and its eruption.</summary>
public static class Volcanoes
{
    /// <summary>World units in one step of the ground's grid.</summary>
    public const float GridStep = 2f;

    /// <summary>
    /// Plume and spurt both rise from VentHeight, and EruptionSeconds times the plume's lasting
    /// layers.
    /// </summary>
    const float VentHeight = 27f, EruptionSeconds = 14f;

    /// <summary>
    /// Nine rocks stand 8.4 units out, just beyond the crater's rim at 4 grid steps, or 8 units.
    /// Their height size cycles through 2.6, 3.1 and 3.6, and they are set 1.2 low.
    /// </summary>
    static readonly Model Crags = new("Crags", mesh =>
        mesh.Around(9, n => mesh.Rock(new(0f, -1.2f, 8.4f), new(2.4f, 2.6f + n % 3 * 0.5f, 1.9f), HotRocks.Basalt, n, 0.25f)));

    public static readonly Template<Volcano> Volcano = new("Volcano", root =>
    {
        // By this post a second volcano finds that the place is taken.
        root.Layer = LayerData.GroundLayer;
        root.Add(new BoxCollider { Size = new(1f, 140f, 1f), IsTrigger = true });

        // The component receives this transform as _volcanoMesh; crags and fumes are its children,
        // so they move with it.
        var summit = root.AddChild("Summit");
        Crags.AddTo(summit, HotRocks.Magma).SetFloat("_Heat", 0.25f);
        summit.AddChild("Fumes").AddParticles(
        [
            Smoke with { Duration = 5f, Rate = 7f, Shape = EmitterShape.Cone(15f, 4f), Speed = (7f, 12f), Size = (7f, 11f), Life = (2f, 3f), Colour = Ash.WithAlpha(0.7f) },
            Chunks with { Duration = 5f, Rate = 35f, Shape = EmitterShape.Ring(8f, (20f, 60f)), Speed = (8f, 18f), Size = (0.8f, 2f), Colour = HotRocks.Basalt },
        ]);
        // The foot of the mountain lies at 23 steps, or 46 units, so a ring of 34 raises its dust
        // from the lower slope.
        root.AddChild("Foot").AddParticles(
            [Dust with { Duration = 5f, Rate = 14f, Shape = EmitterShape.Ring(34f, (5f, 30f)).At(0f, 3f, 0f), Speed = (8f, 18f), Size = (11f, 17f), Life = (2f, 3f) }]);

        var lava = root.AddChild("Lava");
        // The mesh reaches 30 grid steps each way from the vent; scaled, that is 60 world units.
        lava.Transform.LocalScale = new(GridStep);
        lava.SetActive(false);

        var vent = root.AddChild("Plume", new(0f, VentHeight, 0f));
        var plume = vent.AddParticles(Plume(), playOnEnable: false);
        var glow = vent.AddChild("Glow", new(0f, 8f, 0f)).Add(new PointLight { Colour = Colour.Hex(0xFF6A20), Range = 75f });
        // The light has no timer of its own: it follows the plume's strength, reaching 2.2 at
        // strength 1, and goes dark as the plume dies away.
        root.Add(new EmissionFade(plume, secondsIn: 0.3f, secondsOut: 6f, strength => glow.Intensity = 2.2f * strength));

        // Shots and plume are tuned together: 24 delays at the middle of their range, 0.55, make
        // 13.2 seconds, close to EruptionSeconds. A change to one calls for a look at the other.
        return root.Add(new Volcano
        {
            _growCurve = Curve.Linear((0f, 0f), (1f, 0.93f)),
            _delayBetweenShots = new(0.3f, 0.8f),
            _numberOfShots = 24,
            _volcanicBomb = HotRocks.VolcanicBomb,
            _lavaBlast = root.AddChild("Spurt", new(0f, VentHeight, 0f)).AddParticles(Spurt(), playOnEnable: false),
            _topBlast = plume,
            _volcanoMap = VolcanoShape.Map,
            _volcanoMesh = summit.Transform,
            _lavaRenderer = lava.Add(new MeshRenderer { Mesh = VolcanoShape.Lava, Material = Molten, CastsShadows = false }),
            _volcanoExplode = Sounds.VolcanoBurst,
            _fireballFire = Sounds.LavaShot,
        });
    });

    static readonly Material Molten = new(new("Lava", ShaderValue.Float("_Lava_Flow"), ShaderValue.Float("_Lava_Cool"))) { Blend = BlendMode.Cutout };

    /// <summary>
    /// The first three layers emit for the whole eruption, and the blast is added to them. Smoke
    /// starts 12 units above the fire, and its last puffs can outlive the emission by 5.5 seconds.
    /// </summary>
    static ParticleStyle[] Plume() =>
    [
        Smoke with
        {
            Duration = EruptionSeconds, Rate = 7f, Shape = EmitterShape.Cone(14f, 3f).At(0f, 12f, 0f), Speed = (12f, 18f), Drag = 0.35f,
            Size = (13f, 20f), Life = (3.5f, 5.5f), Colour = Colour.Hex(0x3A3533, 0.92f),
        },
        Fireball with
        {
            Duration = EruptionSeconds, Rate = 12f, Shape = EmitterShape.Cone(12f, 2.5f), Speed = (16f, 28f), Drag = 1.3f, Size = (6f, 9f),
            Life = (1.2f, 1.9f),
        },
        Sparks with
        {
            Duration = EruptionSeconds, Rate = 70f, Shape = EmitterShape.Cone(26f, 3f), Speed = (18f, 36f), Drag = 0.2f, Gravity = 1.8f,
            Size = (0.5f, 1.1f), Life = (1.8f, 3.2f), Additive = 0f,
        },
        .. Recipes.Blast(15f),
    ];

    /// <summary>
    /// Wider cones than the plume's, 35 and 50 against 12 and 26 for the same substances, throw
    /// these bursts out to the sides.
    /// </summary>
    static ParticleStyle[] Spurt() =>
    [
        Fireball with { Burst = 5, Shape = EmitterShape.Cone(35f, 3f), Speed = (25f, 55f), Size = (5f, 8f), Life = (0.7f, 1.2f) },
        Sparks with { Burst = 24, Shape = EmitterShape.Cone(50f, 3f), Speed = (20f, 42f), Size = (0.4f, 0.8f), Life = (1f, 2f) },
    ];
}
