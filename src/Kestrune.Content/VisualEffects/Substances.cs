/*
 * Holds the shared particle styles, with the gradients, curves and two small meshes they are built
 * from. An effect takes a style and copies it with a `with` expression, filling in what the style
 * leaves open, such as burst, shape, speed and size. The copy leaves the style here as it was, but
 * a change here reaches each effect that starts from it. Static fields are set from top to bottom,
 * so a colour, curve or mesh has to stand above the style that reads it, and a base style above
 * the one derived from it.
 */
using Kestrune.Content.Modelling;

namespace Kestrune.Content.VisualEffects;

/// <summary>What effects are made of. Each style says how the stuff looks and moves; an effect adds how much, where and how fast.</summary>
public static class Substances
{
    /// <summary>
    /// Kept at the top because Fireball, Smoke and Dust read Soot and Earth while they are being
    /// set. Moved below them, the colours would still hold their default value at that moment.
    /// </summary>
    public static readonly Colour Soot = Colour.Hex(0x544F4B), Ash = Colour.Hex(0xB4B1AD), Earth = Colour.Hex(0xE6D6BA);

    /// <summary>Appears quickly and thins out slowly.</summary>
    public static readonly Gradient FadeInAndOut = Opacity((0f, 0f), (0.1f, 1f), (0.45f, 0.75f), (1f, 0f));

    /// <summary>
    /// Stays almost solid for most of the life, at 0.9 by 60 percent, then drops to nothing, so a
    /// flash or drop looks crisp until it goes.
    /// </summary>
    public static readonly Gradient FadeOut = Opacity((0f, 1f), (0.6f, 0.9f), (1f, 0f));

    /// <summary>Swells at once, then slowly.</summary>
    public static readonly Curve Billow = Curve.Linear((0f, 0.3f), (0.08f, 0.7f), (0.3f, 1f), (1f, 1.35f));

    /// <summary>
    /// The first key is full size at 0.75 and the last is zero, so solid pieces leave by shrinking
    /// in their final quarter instead of turning see-through.
    /// </summary>
    public static readonly Curve ShrinkAtEnd = Curve.Linear((0.75f, 1f), (1f, 0f));

    /// <summary>
    /// Chunks takes this mesh in its initialiser, so the field must be set before it.
    /// </summary>
    static readonly Model lump = new("Lump", mesh =>
        mesh.TaperedBox(default, new(1f, 0.55f, 0.75f), new(0.65f, 0.6f), Colour.White, new(0.12f, 0f)));

    /// <summary>
    /// One unit long, centred on the origin and lying along z. Three sides and a radius that
    /// narrows from 0.14 to 0.06 give a sharp sliver for few triangles.
    /// </summary>
    static readonly Model splinter = new("Splinter", mesh =>
        mesh.Cylinder(new(0f, 0f, -0.5f), new(0f, 0f, 0.5f), 0.14f, Colour.White, sides: 3, endRadius: 0.06f, Shading.Flat));

    /// <summary>
    /// A single short-lived star. Effects that loop it, such as the infall glow, have to set Burst
    /// to 0 and give a Rate.
    /// </summary>
    public static readonly ParticleStyle Flash = new()
    {
        Sprite = ParticleSprite.Star,
        Burst = 1,
        Life = 0.16f,
        Prominence = 0.4f,
        Colour = Colour.Hex(0xFFD98A),
        ColourOverLife = FadeOut,
        SizeOverLife = Curve.Linear((0f, 0.6f), (0.3f, 1f), (1f, 1.1f)),
        Glow = 1f,
        Additive = 0.85f,
    };

    /// <summary>White-hot, then orange, then soot.</summary>
    public static readonly ParticleStyle Fireball = new()
    {
        Sprite = ParticleSprite.Puff,
        Drag = 5f,
        Gravity = -0.8f,
        Spin = (-40f, 40f),
        SizeOverLife = Billow,
        ColourOverLife = new(
            (0f, Colour.Hex(0xFFFBE0)), (0.12f, Colour.Hex(0xFFE25C)), (0.3f, Colour.Hex(0xFFAA2E)), (0.46f, Colour.Hex(0xD8621F)),
            (0.62f, Soot.WithAlpha(0.92f)), (1f, Soot.WithAlpha(0f))),
        Glow = 1f,
        GlowOverLife = Curve.Linear((0.35f, 1f), (0.62f, 0f)),
    };

    /// <summary>
    /// Alpha is zero at both ends of the gradient, so a tongue neither pops in nor cuts off.
    /// Negative gravity lifts it, and the stretched facing draws it out along its way.
    /// </summary>
    public static readonly ParticleStyle Flame = new()
    {
        Sprite = ParticleSprite.Flame,
        Facing = ParticleFacing.Stretched,
        Stretch = 0.3f,
        Prominence = 0.8f,
        Life = (0.5f, 0.85f),
        Gravity = -0.45f,
        Drag = 0.8f,
        Turbulence = 3f,
        SizeOverLife = Curve.Linear((0f, 0.5f), (0.25f, 1f), (1f, 0.35f)),
        ColourOverLife = new(
            (0f, Colour.Hex(0xFFF3B0, 0f)), (0.12f, Colour.Hex(0xFFE468)), (0.5f, Colour.Hex(0xFFA02C, 0.95f)), (1f, Colour.Hex(0xF0501A, 0f))),
        Glow = 1f,
        Additive = 0.2f,
    };

    /// <summary>
    /// The gradient tints the soot colour: white leaves it alone, and the stops above 1 lighten it
    /// as it thins. Soot's red is about 0.33, so the last stop of 1.7 brings it to about 0.56.
    /// </summary>
    public static readonly ParticleStyle Smoke = new()
    {
        Sprite = ParticleSprite.Puff,
        Colour = Soot.WithAlpha(0.8f),
        ShadeVariation = 0.25f,
        ColourOverLife = new((0f, Colour.White.WithAlpha(0f)), (0.08f, Colour.White), (0.5f, new(1.3f, 1.3f, 1.33f, 0.7f)),
            (1f, new(1.7f, 1.7f, 1.75f, 0f))),
        SizeOverLife = Curve.Linear((0f, 0.35f), (0.3f, 0.85f), (1f, 1.6f)),
        Gravity = -0.25f,
        Drag = 0.7f,
        Turbulence = 1.5f,
        Spin = (-22f, 22f),
        Airborne = true,
    };

    /// <summary>
    /// Nearly weightless, with enough drag to stop a fast burst soon, so it hangs where it was
    /// thrown. Spray and the earth spouts start from this style and must set their own gravity if
    /// they are to fall.
    /// </summary>
    public static readonly ParticleStyle Dust = new()
    {
        Sprite = ParticleSprite.Puff,
        Colour = Earth.WithAlpha(0.5f),
        ShadeVariation = 0.12f,
        ColourOverLife = FadeInAndOut,
        SizeOverLife = Billow,
        Gravity = -0.03f,
        Drag = 2.2f,
        Spin = (-25f, 25f),
        Airborne = true,
    };

    /// <summary>
    /// Falls, bounces and cools from near white to dark red. Embers, Streamers and the infall
    /// streaks copy it, so each has to override the gravity, drag or bounce that doesn't suit it.
    /// </summary>
    public static readonly ParticleStyle Sparks = new()
    {
        Sprite = ParticleSprite.Dot,
        Facing = ParticleFacing.Stretched,
        Stretch = 0.06f,
        Life = (0.35f, 0.9f),
        Size = (0.09f, 0.17f),
        Gravity = 1.2f,
        Drag = 1f,
        Bounce = 0.4f,
        ColourOverLife = new((0f, Colour.Hex(0xFFFBE0)), (0.35f, Colour.Hex(0xFFC93C)), (0.8f, Colour.Hex(0xFF6A14)),
            (1f, Colour.Hex(0xC02808, 0f))),
        Glow = 1f,
        Additive = 0.3f,
    };

    /// <summary>Sparks light enough to drift up with the heat.</summary>
    public static readonly ParticleStyle Embers = Sparks with
    {
        Life = (1.2f, 2.6f),
        Gravity = -0.2f,
        Drag = 1.6f,
        Turbulence = 9f,
        Bounce = null,
        Airborne = true,
    };

    /// <summary>
    /// Drawn with a mesh, not a sprite. No colour is set here, so an effect gives the colour of
    /// whatever broke.
    /// </summary>
    public static readonly ParticleStyle Chunks = new()
    {
        Mesh = lump.Mesh,
        Life = (1.8f, 3.2f),
        Gravity = 1.9f,
        Drag = 0.25f,
        Bounce = 0.35f,
        Spin = (200f, 620f),
        ShadeVariation = 0.35f,
        SizeOverLife = ShrinkAtEnd,
    };

    /// <summary>
    /// Takes the weight, bounce and tumbling of Chunks and swaps only the mesh, so tuning Chunks
    /// changes this too.
    /// </summary>
    public static readonly ParticleStyle Splinters = Chunks with { Mesh = splinter.Mesh };

    /// <summary>
    /// Spin runs from -700 to 700, so shards turn both ways, while the lumps in Chunks have a range
    /// on one side of zero.
    /// </summary>
    public static readonly ParticleStyle Glass = new()
    {
        Sprite = ParticleSprite.Shard,
        Colour = Colour.Hex(0xCDEEFF, 0.9f),
        ShadeVariation = 0.3f,
        Life = (1.2f, 2.2f),
        Gravity = 1.4f,
        Drag = 0.6f,
        Bounce = 0.25f,
        Spin = (-700f, 700f),
        SizeOverLife = ShrinkAtEnd,
        Glow = 0.5f,
    };

    /// <summary>
    /// Bounce is zero here, which is a different value from the null that Embers sets. High drag
    /// and turbulence make the fall slow and wandering; the confetti borrows this motion with
    /// another sprite.
    /// </summary>
    public static readonly ParticleStyle Leaves = new()
    {
        Sprite = ParticleSprite.Leaf,
        ShadeVariation = 0.35f,
        Life = (2f, 3.8f),
        Size = (0.4f, 0.75f),
        Gravity = 0.45f,
        Drag = 1.8f,
        Turbulence = 7f,
        Bounce = 0f,
        Spin = (-260f, 260f),
        SizeOverLife = ShrinkAtEnd,
        Airborne = true,
    };

    /// <summary>
    /// Life and size are left for the effect to give, since a drip and a fountain differ most in
    /// those.
    /// </summary>
    public static readonly ParticleStyle Water = new()
    {
        Sprite = ParticleSprite.Dot,
        Facing = ParticleFacing.Stretched,
        Stretch = 0.08f,
        Colour = Colour.Hex(0xD9F1FF, 0.8f),
        ShadeVariation = 0.12f,
        ColourOverLife = FadeOut,
        Gravity = 1.2f,
        Glow = 0.25f,
    };

    /// <summary>
    /// Dust rises slightly at -0.03, so gravity is turned to 0.2 here to bring the mist down.
    /// </summary>
    public static readonly ParticleStyle Spray = Dust with { Sprite = ParticleSprite.Wisp, Colour = Colour.Hex(0xF0F9FF, 0.6f), Gravity = 0.2f };

    /// <summary>A ring that races out over the ground.</summary>
    public static readonly ParticleStyle ShockRing = new()
    {
        Sprite = ParticleSprite.Ring,
        Facing = ParticleFacing.Flat,
        Shape = EmitterShape.Sphere(0f).At(0f, 0.4f, 0f),
        Burst = 1,
        Life = 0.45f,
        Colour = Colour.Hex(0xFFEBC8, 0.6f),
        ColourOverLife = Opacity((0f, 1f), (1f, 0f)),
        SizeOverLife = Curve.Linear((0f, 0.1f), (0.3f, 0.6f), (0.6f, 0.85f), (1f, 1f)),
        Glow = 0.8f,
        Additive = 0.4f,
    };

    /// <summary>
    /// Puts each alpha on white, so the gradient changes how solid a particle is without shifting
    /// its tint: (0.6, 0.9) becomes white with alpha 0.9 at time 0.6. Stops keep the order they are
    /// given in.
    /// </summary>
    public static Gradient Opacity(params (float Time, float Alpha)[] stops) =>
        new([.. stops.Select(stop => (stop.Time, Colour.White.WithAlpha(stop.Alpha)))]);
}
