/*
 * Makes the templates for the three sizes of meteor and for the volcanic bomb, and the blast for
 * where a rock lands. Falling builds a meteor from its radius, so that trail, light and reach grow
 * with the rock, and Impact scales its blast by a radius in the same way. Meteors and bombs both
 * get their look from AddRock, which enlarges a shared rock model of about unit size. The
 * components steer the flight; the templates only supply the parts they work with.
 */
using Kestrune.Content.Modelling;
using Kestrune.Content.VisualEffects;
using Kestrune.Weapons.Disasters;
using static Kestrune.Content.VisualEffects.Substances;

namespace Kestrune.Content.Disasters;

/// <summary>The burning rocks that fall on the city: meteors, and the bombs of a volcano.</summary>
public static class HotRocks
{
    public static readonly Colour Basalt = Colour.Hex(0x3B3230);

    public static readonly Material Magma = new(new("Magma", ShaderValue.Float("_Heat", 1f)));

    /// <summary>
    /// Only the radius tells these apart, and it is the size of the drawn rock. The radius of the
    /// damage on landing is tuned separately, with the weapon's entry.
    /// </summary>
    public static readonly Template<Meteor> Meteorite = Falling("Meteorite", 2.2f), Meteor = Falling("Meteor", 4.8f);
    public static readonly Template<Meteor> GiantMeteor = Falling("Giant meteor", 9f);

    public static readonly Template<VolcanicBomb> VolcanicBomb = new("Volcanic bomb", root =>
    {
        const float Radius = 1.5f;
        root.Layer = LayerData.WeaponLayer;
        // The collider's radius of 1.2 stays a little under the rock's smallest half-width, about
        // 1.28, so that the bomb looks as if it touches what it hits.
        root.Add(new SphereCollider { Radius = Radius * 0.8f });
        // The component gets all three rock meshes, while AddRock puts the first on the renderer.
        // The trail is cut to 7 seconds and laid down by distance, so a bomb at rest adds no more
        // to it.
        return root.Add(new VolcanicBomb
        {
            isActive = true,
            _body = root.Add(new Body { Mass = 600f, AngularDrag = 1.5f }),
            _meshRenderer = AddRock(root, Radius),
            _meshes = [.. Rocks.Select(rock => rock.Mesh)],
            _heightForce = new(14f, 25f),
            _explosionEffect = Effects.BlastMedium,
            trail = root.AddChild("Trail").AddParticles(
            [
                Recipes.SmokeTrail(2.2f, Soot) with { Looping = false, Duration = 7f, RatePerDistance = 0.6f },
                Fireball with { Duration = 7f, RatePerDistance = 1.1f, Size = (2.6f, 3.6f), Life = (0.5f, 0.8f) },
            ]),
        });
    });

    /// <summary>
    /// Built on first use and then kept, so that all rocks share three meshes. The seeds 1 to 3
    /// give the three their different shapes.
    /// </summary>
    static Model[] Rocks => field ??=
        [.. Enumerable.Range(1, 3).Select(seed => new Model("Rock", mesh => mesh.Rock(default, new(1f, 0.85f, 1.1f), Basalt, seed, 0.17f, fine: true)))];

    /// <summary>A blast with a crown of thrown earth and glowing fragments.</summary>
    public static Template<ParticleSystem> Impact(string name, float radius) => Effects.Blast(name, radius,
        Dust with
        {
            Burst = 22,
            Shape = EmitterShape.Ring(radius * 0.4f, (40f, 62f)),
            Facing = ParticleFacing.Stretched,
            Stretch = 0.25f,
            Speed = new Interval(4f, 7f) * radius,
            Drag = 2.6f,
            Gravity = 0.7f,
            Size = new Interval(0.35f, 0.6f) * radius,
            Life = (1.4f, 2.4f),
            Colour = Colour.Hex(0x6E5640, 0.9f),
        },
        Sparks with
        {
            Burst = 40,
            Shape = EmitterShape.Cone(65f, radius * 0.3f),
            Speed = new Interval(1.6f, 3.6f) * radius,
            Drag = 0.4f,
            Gravity = 2f,
            Size = new Interval(0.04f, 0.08f) * radius,
            Stretch = 0.09f,
            Life = (1.6f, 3f),
        },
        Flame with
        {
            Delay = 1f,
            Duration = 5f,
            Rate = 22f,
            Shape = EmitterShape.Cone(8f, radius * 0.55f),
            FromGround = true,
            Speed = (2f, 4f),
            Size = new Interval(0.16f, 0.3f) * radius,
        });

    static MeshRenderer AddRock(SceneObject root, float radius)
    {
        var rock = root.AddChild("Rock");
        // The models have a radius of about 1, so the scale is the radius: 4.8 gives a meteor
        // roughly 4.8 by 4.1 by 5.3 from its centre. The scale sits on the child, which keeps it
        // off the root's collider and the trail.
        rock.Transform.LocalScale = new(radius);
        return Rocks[0].AddTo(rock, Magma);
    }

    /// <summary>
    /// The radius must be above zero, since the trail's rates are divided by it.
    /// </summary>
    static Template<Meteor> Falling(string name, float radius) => new(name, root =>
    {
        root.Layer = LayerData.WeaponLayer;
        AddRock(root, radius);

        // Far smaller than the rock, so that its own grazing blasts always clear its way and its crater is centred on the ground.
        root.Add(new SphereCollider { Radius = 1f });
        // The light's reach follows the size: 57.6 for the ordinary meteor, 108 for the giant.
        root.Add(new PointLight { Colour = Colour.Hex(0xFF9A40), Intensity = 1.3f, Range = radius * 12f });

        // The camera sees it from behind, so the flames start well back and leave the rock in view.
        var behind = EmitterShape.Sphere(radius * 0.5f).At(0f, 0f, -radius * 3f);
        // Gravity is off, so the body gains no speed by itself and its motion is left to the
        // component. Damage in the air reaches a little beyond the rock: 5 + 4.8 × 1.3 is about
        // 11.2 for the ordinary meteor. Smoke and fire are laid by distance at a rate that falls
        // as the radius grows, so the puffs get larger and fewer together and the trail stays
        // equally dense: at 4.8 a fireball comes every 1.2 units, at 9 every 2.25.
        return root.Add(new Meteor
        {
            rb = root.Add(new Body { Mass = 4000f, UseGravity = false }),
            midAirDamage = 150f,
            midAirRange = 5f + radius * 1.3f,
            _smokeParticles = root.AddChild("Trail").AddParticles(
            [
                Recipes.SmokeTrail(radius * 1.3f, Soot.WithAlpha(0.55f)) with
                {
                    Shape = behind, RatePerDistance = 1.3f / radius, Life = (1.6f, 2.8f), ColourOverLife = Opacity((0f, 0f), (0.2f, 1f), (1f, 0f)),
                },
                Fireball with
                {
                    Looping = true, RatePerDistance = 4f / radius, Shape = behind, Speed = new Interval(0.5f, 2f) * radius,
                    Size = new Interval(1.5f, 2.2f) * radius, SizeOverLife = Curve.Linear((0f, 1f), (1f, 0.3f)), Life = (0.5f, 0.95f),
                },
                Sparks with { Looping = true, Rate = 90f, Shape = EmitterShape.Sphere(radius), Speed = (6f, 22f), Size = new Interval(0.08f, 0.16f) * radius },
                Flash with
                {
                    Sprite = ParticleSprite.Glow, Looping = true, Rate = 20f, LocalSpace = true, Size = radius * 6f, Prominence = -0.6f,
                    Colour = Colour.Hex(0xFF6A1A, 0.45f), Additive = 0.1f,
                },
            ]),
        });
    });
}
