/*
 * Describes the black hole as a template: a black sphere, a mesh that holds both halo and disc, a
 * light, and particles drawn inwards. The template's function reads materials and a mesh that are
 * set further down the class, so it must not run until the class has been initialised. The
 * Blackhole component is given the size curve and the particles, which wait for it to start them.
 */
using Kestrune.Content.Modelling;
using Kestrune.Content.VisualEffects;
using Kestrune.Weapons.Disasters;
using static Kestrune.Content.VisualEffects.Substances;

namespace Kestrune.Content.Disasters;

/// <summary>The black hole: a lightless core in a burning disc, with matter spiralling in.</summary>
public static class BlackHoles
{
    const float CoreRadius = 9f, DiscRadius = 36f, HaloRadius = 52f;

    static readonly Model Core = new("Core", mesh => mesh.Sphere(default, new(CoreRadius), Colour.Black, sides: 28));

    public static readonly Template<Blackhole> BlackHole = new("Black hole", root =>
    {
        Core.AddTo(root, Darkness).CastsShadows = false;
        root.AddChild("Disc").Add(new MeshRenderer { Mesh = Disc, Material = Light, CastsShadows = false });
        root.Add(new PointLight { Colour = Colour.Hex(0xB060FF), Intensity = 0.9f, Range = 60f });
        return root.Add(new Blackhole
        {
            blackHoleSize = Curve.Smooth((0f, 0f), (0.05f, 0.9f), (0.25f, 1f), (0.6f, 0.85f), (0.92f, 0.45f), (1f, 0f)),
            startDelay = 0.2f,
            yOffset = 19f,
            eventHorizonDistance = CoreRadius,
            dustParticles = root.AddChild("Infall", localRotation: Tilt).AddParticles(Infall(), playOnEnable: false),
        });
    });

    /// <summary>
    /// Shared by the disc and the infall, so that the matter circles in the plane of the disc.
    /// </summary>
    static Quaternion Tilt => Quaternion.Euler(10f, 0f, 14f);

    static readonly Material Darkness = new(Shader.Unlit);
    /// <summary>
    /// The shader tells the two quads of the disc mesh apart by the third number, 1 for the halo
    /// and 0 for the disc. The halo's corners all lie at the centre and its radius goes in the
    /// fourth number, which is why the mesh needs a margin of that radius.
    /// </summary>
    static readonly Material Light = new(new("Singularity")) { Blend = BlendMode.Transparent, TwoSided = true };

    /// <summary>The halo comes first, so that the disc is drawn over it.</summary>
    static readonly Mesh Disc = new GridMesh("Accretion disc")
        .Add(1, 1, (x, y) => new(default, new(x * 2 - 1, y * 2 - 1, 1f, HaloRadius)))
        .Add(1, 1, (x, y) => new(Tilt * new Vector3(x * 2 - 1, 0f, y * 2 - 1) * DiscRadius, new(x * 2 - 1, y * 2 - 1, 0f, 0f)))
        .ToMesh(margin: HaloRadius);

    /// <summary>
    /// A negative speed draws the particles in, and without drag they keep it. The chunks start 42
    /// out and 12 below: in 2 seconds they come 38 inwards and rise 12, which ends them in the
    /// disc's plane and inside the core.
    /// </summary>
    static ParticleStyle[] Infall() =>
    [
        Sparks with
        {
            Looping = true, LocalSpace = true, Rate = 70f, Shape = EmitterShape.Ring(44f, (-7f, 7f)), Speed = (-26f, -20f), Orbit = 150f, Gravity = 0f,
            Drag = 0f, Life = 1.6f, Size = (0.35f, 0.7f), Stretch = 0.14f,
            ColourOverLife = new((0f, Colour.Hex(0x9A5CFF, 0f)), (0.25f, Colour.Hex(0xD08CFF)), (0.7f, Colour.Hex(0xFFC060)), (1f, Colour.White)),
        },
        Chunks with
        {
            Looping = true, LocalSpace = true, Rate = 45f, Shape = EmitterShape.Ring(42f).At(0f, -12f, 0f), Speed = -19f, Velocity = new(0f, 6f, 0f),
            Orbit = 130f, Gravity = 0f, Drag = 0f, Life = 2f, Size = (0.7f, 2.2f), Colour = Colour.Hex(0x9A8C80),
        },
    ];
}
