/*
 * Makes the two laser templates, which differ in colour and width alone. Burning puts together a
 * beam, an impact child with its fire and glow, a looping sound and the Laser component that runs
 * them. Beam and fire both start switched off. The template's function reads the material and the
 * mesh set below it, so it must not run before the class has been initialised.
 */
using Kestrune.Content.Audio;
using Kestrune.Content.Modelling;
using Kestrune.Content.VisualEffects;
using Kestrune.Weapons.Disasters;
using static Kestrune.Content.VisualEffects.Substances;

namespace Kestrune.Content.Disasters;

/// <summary>The beams from orbit, and the fire where they land.</summary>
public static class Lasers
{
    public static readonly Template<Laser> Laser = Burning("Laser", Colour.Hex(0xFF1E3C), 1f);
    public static readonly Template<Laser> HeavyLaser = Burning("Heavy laser", Colour.Hex(0x00C8FF), 2.1f);

    static readonly Material Light = new(new("Beam", ShaderValue.Colour("_ObjectColour"), ShaderValue.Float("_Fire"), ShaderValue.Float("_Clear")))
    {
        Blend = BlendMode.Transparent,
        TwoSided = true,
    };

    /// <summary>It goes on far above the emitter, so that its top is never seen.</summary>
    static readonly Mesh Ribbon = new GridMesh("Beam").Add(1, 1, (side, end) => new(Vector3.Up * (end * 6f - 1f), new(side * 2f - 1f, 4f, 0f, 0f))).ToMesh(4f);

    static Template<Laser> Burning(string name, Colour colour, float width) => new(name, root =>
    {
        // Disabled at first, so that no beam shows before the laser fires.
        var beam = root.AddChild("Beam").Add(new MeshRenderer { Mesh = Ribbon, Material = Light, CastsShadows = false, Enabled = false });
        beam.SceneObject.Tag = Tags.LaserBeam;
        // The ribbon's corners all lie on its axis, from 1 below the emitter to 5 above before any
        // stretching. Scaling x and z moves none of them, so the width can show only through the
        // shader's use of the object's scale.
        beam.Transform.LocalScale = new(width, 1f, width);
        beam.SetColour("_ObjectColour", colour);

        var impact = root.AddChild("Impact");
        // The laser component is not handed this object below, so check how it finds the impact
        // before changing the tag or the tree.
        impact.Tag = Tags.LaserBeamImpact;
        var fire = impact.AddParticles(Fire(colour, width), playOnEnable: false);
        var glow = impact.AddChild("Glow", new(0f, 5f, 0f)).Add(new PointLight { Colour = colour, Range = 32f * width });
        // The glow follows the fire through the fade: strength 0 is dark and 1 gives an intensity
        // of 3, reached in 0.08 seconds and lost in 0.3. This spares the light from blinking
        // between spells.
        root.Add(new EmissionFade(fire, secondsIn: 0.08f, secondsOut: 0.3f, strength => glow.Intensity = 3f * strength));

        // The wider beam sounds deeper: a width of 1 keeps the pitch, and 2.1 lowers it to about
        // 0.69. The mask holds one bit, so the beam's collision test takes in the ground layer
        // alone.
        return root.Add(new Laser
        {
            beam = beam,
            beamAudioSource = root.Add(new AudioSource
            {
                Group = GameMixer.Effects,
                Loop = true,
                PlayOnEnable = false,
                SpatialBlend = 1f,
                MinDistance = 90f,
                MaxDistance = 500f,
                Pitch = 1f / MathF.Sqrt(width),
            }),
            collisionMask = 1 << LayerData.GroundLayer,
        });
    });

    /// <summary>One short spell, which the laser starts again for as long as it burns.</summary>
    static ParticleStyle[] Fire(Colour colour, float width)
    {
        // Rates are per second, so a spell of 0.2 seconds throws about 34 sparks, 3 flashes and 6
        // fireballs. A longer spell would let the fire linger after the laser stops.
        const float Spell = 0.2f;
        var pale = Colour.Blend(colour, Colour.White, 0.55f);
        return
        [
            Sparks with { Duration = Spell, Rate = 170f, Shape = EmitterShape.Cone(72f, width), Speed = (14f, 36f), Size = (0.25f, 0.55f), Life = (0.5f, 1.2f) },
            Flash with { Duration = Spell, Rate = 15f, Size = new Interval(13f, 19f) * width, Colour = pale, Shape = EmitterShape.Sphere(0f).At(0f, 1.5f, 0f) },
            ShockRing with { Size = 22f * width, Colour = colour },
            Fireball with { Duration = Spell, Rate = 30f, Shape = EmitterShape.Dome(1.5f * width), Speed = (6f, 16f), Size = new Interval(3f, 5f) * width, Life = (0.7f, 1.3f) },
            Flame with { Duration = Spell, Rate = 30f, Shape = EmitterShape.Cone(5f, 2f * width), Speed = (0.3f, 1f), Gravity = -0.1f, Size = (2f, 3.4f), Life = (1.2f, 2.2f) },
            Smoke with { Burst = 1, Shape = EmitterShape.Cone(20f, width).At(0f, 3f, 0f), Speed = (4f, 7f), Size = new Interval(5f, 7f) * width, Life = (2f, 3.2f) },
        ];
    }
}
