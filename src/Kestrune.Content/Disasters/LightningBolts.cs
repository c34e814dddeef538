/*
 * Builds the lightning templates, their bolt meshes and the burst at the point of impact. Striking
 * makes six shapes and the burst at once, and leaves the rest to the template's function, which
 * runs for each bolt made. Shape draws a trunk and its forks: Walk gives each a jagged path, and
 * AddRibbon turns the path into a strip that the shader widens. The shapes come from fixed seeds,
 * so both sizes of bolt share the same outlines and differ in thickness.
 */
using Kestrune.Content.Audio;
using Kestrune.Content.Modelling;
using Kestrune.Content.VisualEffects;
using Kestrune.Weapons.Disasters;
using static Kestrune.Content.VisualEffects.Substances;

namespace Kestrune.Content.Disasters;

/// <summary>Branching bolts, and the burst where they land.</summary>
public static class LightningBolts
{
    const float Height = 170f, StepLength = 4.5f;

    public static readonly Template<Lightning> Bolt = Striking("Lightning", Colour.Hex(0x4A5CFF), 1f);
    public static readonly Template<Lightning> Superbolt = Striking("Superbolt", Colour.Hex(0xB03CFF), 1.9f);

    /// <summary>
    /// Set after Bolt and Superbolt, whose calls to Striking have by then already run. Only the
    /// template's function may read it; Shape and Strike would still find it null.
    /// </summary>
    static readonly Material Plasma = new(new("Bolt", ShaderValue.Colour("_ObjectColour"), ShaderValue.Float("_Intensity")))
    {
        Blend = BlendMode.Transparent,
        TwoSided = true,
    };

    static Template<Lightning> Striking(string name, Colour glow, float size)
    {
        // Made with the class, so that the menu's warm-up builds them rather than the first strike, in its frame.
        Mesh[] shapes = [Shape(new(1), size), Shape(new(2), size), Shape(new(3), size), Shape(new(4), size), Shape(new(5), size), Shape(new(6), size)];
        // Made once outside the function below, so that all bolts of a template share one burst
        // effect.
        var strike = Strike($"{name} strike", glow, size);
        return new(name, root =>
        {
            var bolt = root.Add(new MeshRenderer { Material = Plasma, CastsShadows = false });
            bolt.SetColour("_ObjectColour", glow);
            var flash = root.AddChild("Flash");
            // Switched off before the light is added, so that the sky does not light up until the
            // component turns it on.
            flash.SetActive(false);
            return root.Add(new Lightning
            {
                _meshRenderer = bolt,
                _lightningMeshes = shapes,
                _directionalLight = flash.Add(new FillLight { Colour = Colour.Blend(glow, Colour.White, 0.55f), Intensity = 0.4f }),
                _lightningSounds = Sounds.Thunder,
                _impactEffect = strike,
                _audioSource = root.Add(new AudioSource
                {
                    Clip = Sounds.PulseBlast,
                    Volume = 0.5f,
                    Pitch = 1.5f,
                    Group = GameMixer.Effects,
                    SpatialBlend = 1f,
                    MinDistance = 30f,
                    MaxDistance = 300f,
                    PlayOnEnable = true,
                }),
                _spawnInSpeed = 14f,
                _spawnOutSpeed = 1.1f,
            });
        });
    }

    static Template<ParticleSystem> Strike(string name, Colour glow, float size)
    {
        var pale = Colour.Blend(glow, Colour.White, 0.6f);
        return EffectTemplate.Passing(name,
        [
            Flash with { Size = 19f * size, Life = 0.55f, Colour = pale, Additive = 0.3f, Shape = EmitterShape.Sphere(0f).At(0f, 1.5f, 0f) },
            ShockRing with { Size = 36f * size, Life = 0.6f, Colour = pale },
            Sparks with { Burst = 70, Shape = EmitterShape.Dome(0.5f), Speed = new Interval(12f, 32f) * size, Size = (0.25f, 0.5f), Life = (0.5f, 1.3f) },
            Chunks with { Burst = 12, Shape = EmitterShape.Cone(50f, 1f), Speed = (9f, 20f), Size = new Interval(0.4f, 1f) * size, Colour = Soot },
            Smoke with { Delay = 0.3f, Duration = 2f, Rate = 5f, Shape = EmitterShape.Cone(18f, size), Speed = (3f, 6f), Size = new Interval(4f, 6f) * size, Life = (2f, 3.5f) },
        ], root => root.AddChild("Light", new(0f, 6f, 0f)).Add(new LightFlash(glow, 2f, 40f * size, 0.9f)));
    }

    /// <summary>
    /// The order of the random draws decides the shape, so one draw more or less changes everything
    /// that is built after it.
    /// </summary>
    static Mesh Shape(RandomStream random, float width)
    {
        var mesh = new GridMesh("Bolt");

        // The trunk is walked upwards, so that it ends exactly on its mark; the branches fork downwards from it.
        var trunk = Walk(Vector3.Zero, Vector3.Up, (int)(Height / StepLength), random);
        // 170 / 4.5 is cut to 37 steps, so the trunk has 38 points, numbered 0 to 37. It is a
        // little wider at the top than at the foot.
        AddRibbon(mesh, trunk, 3.6f * width, 4f * width, 1f);
        // Forks start at points 5 to 25, which keeps them off the foot and the top. A branch has
        // no more steps than the point it starts from: it falls about 3 a step while the trunk
        // climbs about 4.5, so on average it ends above the ground.
        for (var fork = 5; fork < 26; fork += random.Range(1, 4))
            AddBranch(trunk[fork], Math.Min(fork, random.Range(6, 13)), 2.3f * width, 0.7f);
        // The margin equals the widest ribbon, since the strips are widened in the shader and the
        // points alone would make the mesh's bounds too tight.
        return mesh.ToMesh(margin: 4f * width);

        void AddBranch(Vector3 start, int steps, float thickness, float strength)
        {
            var path = Walk(start, random.InsideUnitCircle.Normalised.AtHeight(-0.9f).Normalised, steps, random);
            AddRibbon(mesh, path, thickness, thickness * 0.25f, strength);
            // Halving the steps is what ends the recursion: 12 gives 6, then 3, which does not
            // fork. Each fork is thinner and fainter than the one it leaves, with strengths of
            // 0.7, 0.49 and 0.34.
            if (steps > 4)
                AddBranch(path[steps / 2], steps / 2, thickness * 0.65f, strength * 0.7f);
        }
    }

    /// <summary>
    /// The heading must have a length of 1. The jitter of 0.7 is then smaller than the heading, so
    /// each step gains between 1.35 and 7.65 along it, and the path bends but does not turn back.
    /// </summary>
    static Vector3[] Walk(Vector3 start, Vector3 heading, int steps, RandomStream random)
    {
        // One more point than steps, because the start is kept as the first.
        var path = new Vector3[steps + 1];
        path[0] = start;
        for (var i = 1; i <= steps; i++)
            path[i] = path[i - 1] + (heading + random.OnUnitSphere * 0.7f) * StepLength;
        return path;
    }

    /// <summary>
    /// Both sides of the strip share the path's point, and the shader parts them by the -1 or 1 in
    /// the first number. The path needs at least two points, or the blend would divide by zero; the
    /// shortest fork has 2 steps and so 3 points.
    /// </summary>
    static void AddRibbon(GridMesh mesh, Vector3[] path, float firstWidth, float lastWidth, float strength) =>
        mesh.Add(1, path.Length - 1, (side, i) =>
            new(path[i], new(side * 2f - 1f, Scalar.Blend(firstWidth, lastWidth, i / (path.Length - 1f)), strength, 0f))
            {
                // The normal holds the direction of the path, not of a surface. Taking it from two
                // points back to two ahead smooths the kinks, and the limits shorten that span at
                // the ends: at point 0 it runs from 0 to 2.
                Normal = (path[Math.Min(i + 2, path.Length - 1)] - path[Math.Max(i - 2, 0)]).Normalised,
            });
}
