using System.Runtime.InteropServices;

namespace Kestrune.Engine.Particles.Drawing;

/// <summary>Turns every live particle, trail and line into two lists of lit vertices for one camera.</summary>
public sealed class EffectGeometry
{
    /// <summary>Sprites that fill less of the picture than this are too cheap to thin out.</summary>
    const float LargeShare = 0.002f;

    const float ThinningBand = 0.3f, FireShare = 0.6f;

    /// <summary>A smaller sprite would flicker between pixels, so it is drawn this large and fainter.</summary>
    const float SmallestRadiusInPixels = 0.9f;

    readonly List<Sprite> sprites = [];
    readonly List<EffectVertex> chunks = [];
    readonly QuadList quads = new();
    EffectView view;
    float fireCover, smokeCover;

    /// <summary>
    /// How many times over large sprites may cover the picture. Beyond it a stable choice of them fades away, which hardly shows
    /// inside a thick cloud and bounds the cost of a blast that fills the view.
    /// </summary>
    public float OverdrawLimit { get; set; } = 12f;

    /// <summary>Solid triangles, three vertices each.</summary>
    public ReadOnlySpan<EffectVertex> Chunks => CollectionsMarshal.AsSpan(chunks);

    /// <summary>Blended quads from back to front, four vertices each.</summary>
    public ReadOnlySpan<EffectVertex> Quads => quads.Sorted;

    public void Build(Camera camera)
    {
        (view, fireCover, smokeCover) = (new(camera), 0f, 0f);
        sprites.Clear();
        chunks.Clear();
        quads.Clear();
        foreach (var system in ParticleWorld.Systems)
        {
            if (Sees(system))
                Gather(system);
        }

        // Fire is what the eye goes to, so it is served before the smoke.
        var keptFire = MathF.Min(OverdrawLimit * FireShare / MathF.Max(fireCover, 0.01f), 1f);
        var keptSmoke = MathF.Min((OverdrawLimit - fireCover * keptFire) / MathF.Max(smokeCover, 0.01f), 1f);
        foreach (ref var sprite in CollectionsMarshal.AsSpan(sprites))
        {
            var kept = sprite.IsLarge ? Scalar.Blend(keptSmoke, keptFire, sprite.Glow) : 1f;
            AddSprite(sprite, Scalar.InverseBlend(kept * (1f + ThinningBand), kept, sprite.Seed));
        }

        foreach (var trail in ParticleWorld.Trails)
        {
            if (Sees(trail))
                RibbonGeometry.Add(trail, view, quads);
        }

        foreach (var line in ParticleWorld.Lines)
        {
            if (Sees(line))
                RibbonGeometry.Add(line, view, quads);
        }

        quads.Sort();

        bool Sees(Component component) => (camera.CullingMask >> component.SceneObject.Layer & 1) != 0;
    }

    void Gather(ParticleSystem system)
    {
        var style = system.Style;
        var scale = style.LocalSpace ? system.Scale : 1f;
        foreach (ref readonly var particle in system.Particles)
        {
            var centre = style.LocalSpace ? system.Transform.TransformPoint(particle.Position) : particle.Position;
            var radius = particle.Size * scale * (style.SizeOverLife?.Evaluate(particle.Age) ?? 1f) / 2f;
            if (style.Prominence > 0f)
                centre += (view.Eye - centre).Normalised * (radius * style.Prominence);
            var depth = view.DepthOf(centre);
            var share = view.ShareOf(centre, depth, radius);
            if (share == 0f)
                continue;

            var colour = style.ColourOverLife is { } fade ? particle.Colour * fade.Evaluate(particle.Age) : particle.Colour;
            var glow = style.Glow * (style.GlowOverLife?.Evaluate(particle.Age) ?? 1f);
            if (style.Mesh is { } mesh)
            {
                if (radius > view.PixelAt(depth) * SmallestRadiusInPixels)
                    AddChunk(mesh, particle, centre, radius * 2f, colour.WithAlpha(1f), glow, depth);
                continue;
            }

            // A sprite about to swallow the camera fades instead of blotting out the picture.
            if (style.Facing is ParticleFacing.Camera or ParticleFacing.Stretched)
                colour = colour.WithAlpha(colour.A * Scalar.InverseBlend(style.NearFade.Low, style.NearFade.High, depth / radius));
            var drawnRadius = MathF.Max(radius, view.PixelAt(depth) * SmallestRadiusInPixels);
            colour = colour.WithAlpha(Scalar.Clamp01(colour.A) * radius / drawnRadius);
            if (colour.A < 0.01f)
                continue;

            var (across, along) = Axes(system, particle, centre, drawnRadius);
            across *= particle.Seed * 64f % 1f < 0.5f ? 1f : -1f;
            var isLarge = share > LargeShare && style.Sprite is ParticleSprite.Puff or ParticleSprite.Wisp or ParticleSprite.Flame;
            if (isLarge)
                (fireCover, smokeCover) = (fireCover + share * glow, smokeCover + share * (1f - glow));
            sprites.Add(new(style, centre, across, along, colour, glow, depth, particle.Seed, isLarge));
        }
    }

    (Vector3 Across, Vector3 Along) Axes(ParticleSystem system, in Particle particle, Vector3 centre, float radius)
    {
        var style = system.Style;
        if (style.Facing == ParticleFacing.Stretched)
        {
            var flight = style.LocalSpace ? system.Transform.TransformDirection(particle.Velocity) * system.Scale : particle.Velocity;
            var sight = (centre - view.Eye).Normalised;
            var streak = Vector3.ProjectOnPlane(flight, sight) * (style.Stretch / 2f);
            var heading = streak.Normalised;
            if (heading != Vector3.Zero)
                return (Vector3.Cross(heading, sight) * radius, streak + heading * radius);
        }

        var (right, up) = style.Facing switch
        {
            ParticleFacing.Flat => (Vector3.Right, Vector3.Forward),
            ParticleFacing.Emitter => (system.Transform.Right, system.Transform.Up),
            _ => (view.Right, view.Up),
        };
        var (sin, cos) = MathF.SinCos(particle.Degrees * Scalar.DegToRad);
        return ((right * cos + up * sin) * radius, (up * cos - right * sin) * radius);
    }

    void AddSprite(in Sprite sprite, float presence)
    {
        if (presence <= 0f)
            return;
        var style = sprite.Style;
        var colour = sprite.Colour.WithAlpha(sprite.Colour.A * presence);
        var middle = SpriteAtlas.CentreOf(style.Sprite, sprite.Seed);
        var radius = sprite.Across.Length();
        var meetsGround = style.Facing == ParticleFacing.Camera && radius > 0.4f;
        var height = meetsGround ? ParticleWorld.HeightAboveGround(sprite.Centre) : 0f;

        var lighting = view.Light(colour, sprite.Glow, style.Additive, sprite.Depth);

        // Lit as if it were a ball, so that a cloud has a sunny and a shaded side.
        var sunward = new Vector2(Vector3.Dot(sprite.Across, view.ToSun) / radius, Vector3.Dot(sprite.Along.Normalised, view.ToSun)) * 0.42f;

        // Adding light has no order of its own, so it goes on top of the smoke round it.
        var corners = quads.Add(sprite.Depth - style.Additive * radius);
        for (var i = 0; i < 4; i++)
        {
            var corner = new Vector2(i < 2 ? -1f : 1f, i is 1 or 2 ? 1f : -1f);
            var offset = sprite.Across * corner.X + sprite.Along * corner.Y;
            corners[i] = new(
                sprite.Centre + offset,
                middle + corner * SpriteAtlas.Reach,
                lighting.At(0.55f + Vector2.Dot(corner, sunward)),
                colour.A * (1f - style.Additive),
                meetsGround ? (height + offset.Y) / (radius * 0.35f) : 1f);
        }
    }

    void AddChunk(Mesh mesh, in Particle particle, Vector3 centre, float size, Colour colour, float glow, float depth)
    {
        var axis = new Vector3(particle.Seed - 0.5f, particle.Seed * 17f % 1f - 0.5f, particle.Seed * 131f % 1f - 0.5f);
        var turn = Matrix4x4.CreateFromQuaternion(Quaternion.AngleAxis(particle.Degrees, axis));
        var solid = SpriteAtlas.CentreOf(ParticleSprite.Band);
        var lighting = view.Light(colour, glow, 0f, depth);
        var sight = centre - view.Eye;
        var triangles = mesh.Triangles;
        ReadOnlySpan<Vector3> positions = mesh.Positions, normals = mesh.Normals;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var normal = Vector3.TransformNormal(normals[triangles[i]], turn);
            if (Vector3.Dot(normal, sight) > 0f)
                continue;
            var light = lighting.At(MathF.Max(Vector3.Dot(normal, view.ToSun), 0f) + normal.Y * 0.12f);
            foreach (var corner in triangles.Slice(i, 3))
                chunks.Add(new(centre + Vector3.TransformNormal(positions[corner], turn) * size, solid, light, 1f));
        }
    }

    readonly record struct Sprite(
        ParticleStyle Style, Vector3 Centre, Vector3 Across, Vector3 Along, Colour Colour, float Glow, float Depth, float Seed, bool IsLarge);
}
