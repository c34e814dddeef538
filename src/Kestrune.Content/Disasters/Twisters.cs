/*
 * Assembles the tornado from two nested shells of mesh, orbiting debris and a force field, and
 * hands them to one Tornado component. Shell sweeps a single height profile round the axis for
 * both meshes, the veil standing a little outside the funnel. An EmissionFade on the debris passes
 * the shells a strength that dims or hides them. Static fields are set in textual order, so the
 * profile, colours and shader must stay above the meshes and materials that read them.
 */
using Kestrune.Content.Modelling;
using Kestrune.Content.VisualEffects;
using Kestrune.Weapons.Disasters;
using static Kestrune.Content.VisualEffects.Substances;

namespace Kestrune.Content.Disasters;

/// <summary>The tornado: a solid funnel in a veil of streaks, between a skirt of dust and a wheel of cloud.</summary>
public static class Twisters
{
    /// <summary>
    /// Shell lowers its vertices by 1, so the shells run from 1 below the root to 63 above it, and
    /// the wheel of cloud circles at 64, just over their top.
    /// </summary>
    const float Height = 64f;
    const int Sides = 20, Rings = 22;

    public static readonly Template<Tornado> Tornado = new("Tornado", root =>
    {
        MeshRenderer[] shells =
        [
            root.AddChild("Funnel").Add(new MeshRenderer { Mesh = Funnel, Material = Cloud }),
            root.AddChild("Veil").Add(new MeshRenderer { Mesh = Veil, Material = Streaks, CastsShadows = false }),
        ];
        var debris = root.AddChild("Debris").AddParticles(Layers(), playOnEnable: false);
        root.Add(new EmissionFade(debris, secondsIn: 1.2f, secondsOut: 7f, strength =>
        {
            // Both shells get the same strength, so funnel and veil fade together; at 0 their
            // renderers are switched off as well.
            foreach (var shell in shells)
            {
                shell.SetFloat("_Intensity", strength);
                shell.Enabled = strength > 0f;
            }
        }));
        return root.Add(new Tornado
        {
            sceneryForcefield = root.Add(new ParticleForceField { EndRange = 15f, Pull = 60f, Swirl = 90f, Lift = 45f }),
            particles = [debris],
            partRenderer = shells,
            life = 18f,
            movementDistance = 34f,
            damageIntervals = 0.3f,
        });
    });

    static readonly Shader Shader = new("Funnel", ShaderValue.Vector("_TornadoCentre"), ShaderValue.Float("_Intensity"));
    static readonly Colour Storm = Colour.Hex(0x7C8491), Dirt = Colour.Hex(0x8C7760);

    /// <summary>The radius by the share of the height.</summary>
    static readonly Curve Profile = Curve.Smooth((0f, 4.4f), (0.12f, 3.6f), (0.45f, 6.5f), (0.75f, 11f), (0.92f, 15f), (1f, 19f));

    static readonly Material Cloud = new(Shader) { Blend = BlendMode.Cutout, TwoSided = true };

    static readonly Material Streaks = new(Shader) { Blend = BlendMode.Transparent };

    /// <summary>
    /// The blend's weight reaches 1 at 1 / 2.2, about 0.45 of the height, so dirt gives way to
    /// storm grey by roughly 28 units up.
    /// </summary>
    static readonly Mesh Funnel = Shell("Funnel", 0f, up => Colour.Blend(Dirt, Storm, up * 2.2f).WithAlpha(1.2f));

    static readonly Mesh Veil = Shell("Veil", 1.7f, _ => Colour.Hex(0xB9BCC2, 0.2f));

    static Mesh Shell(string name, float gap, Func<float, Colour> colourAt) => new GridMesh(name).Add(Sides, Rings, (side, ring) =>
    {
        var (turn, up) = (side / (float)Sides, ring / (float)Rings);
        var outwards = Quaternion.Yaw(-turn * 360f) * Vector3.Forward;
        // For ring 11 of 22, up is 0.5 and the vertex lies at height 31; ring 0 lies at -1, which
        // sinks the foot below the root's origin.
        return new(outwards * (Profile.Evaluate(up) + gap) + Vector3.Up * (up * Height - 1f), new(turn, up, 0f, 0f))
        {
            // Level whatever the slope of the profile, so light falls on the shell as on an
            // upright cylinder.
            Normal = outwards,
            Colour = colourAt(up),
        };
    }).ToMesh(margin: 6f);

    static ParticleStyle[] Layers()
    {
        // Local space carries the particles along with the root, and no drag or gravity disturbs
        // their orbit. Chunks and Leaves start from other styles, so they repeat these settings
        // and need the same change if these change.
        var whirled = Dust with { Looping = true, LocalSpace = true, Drag = 0f, Gravity = 0f };
        return
        [
            whirled with
            {
                Rate = 34f, Shape = EmitterShape.Ring(6f, (15f, 55f)).At(0f, 1f, 0f), Speed = (5f, 10f), Orbit = 260f, Size = (6f, 10f),
                Life = (1f, 1.7f), Colour = Colour.Hex(0xB59B7A, 0.75f),
            },
            whirled with
            {
                Burst = 14, Rate = 9f, Shape = EmitterShape.Ring(13f).At(0f, Height, 0f), Speed = (-2.5f, 3f), Orbit = 70f, Size = (11f, 16f),
                Life = (3f, 5f), Colour = Storm.WithAlpha(0.95f), ShadeVariation = 0.3f,
            },
            Chunks with
            {
                Looping = true, LocalSpace = true, Rate = 50f, Shape = EmitterShape.Ring(8f, (62f, 82f)), Speed = (10f, 21f), Orbit = 300f,
                Gravity = 0f, Drag = 0f, Size = (0.7f, 2.3f), Colour = Colour.Hex(0x6B5744),
            },
            Leaves with
            {
                Looping = true, LocalSpace = true, Rate = 30f, Shape = EmitterShape.Ring(9f, (55f, 80f)), Speed = (8f, 15f), Orbit = 220f,
                Gravity = 0f, Drag = 0f, Size = (0.9f, 1.5f), Colour = Colour.Hex(0x6DB33F),
            },
        ];
    }
}
