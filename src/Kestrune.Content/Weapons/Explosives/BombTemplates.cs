/*
 * Builds the scene objects for the missiles, the nuclear bomb and the gravity bomb. Each template
 * holds a builder that fills an empty root and returns the component that drives it. Missiles go
 * through AddAirframe, which calls AddHull for the body, collider and model and then adds the
 * exhaust; the nuclear bomb calls AddHull directly. The gravity bomb floats, so it takes neither
 * path. Speed, radius and sound are not set here but in the weapon data of ExplosiveWeapons.
 */
using Kestrune.Content.Audio;
using Kestrune.Content.Modelling;
using Kestrune.Content.VisualEffects;
using Kestrune.Weapons.Bombs;

namespace Kestrune.Content.Weapons.Explosives;

/// <summary>The weapons that fly, fall or float.</summary>
public static class BombTemplates
{
    /// <summary>Above the tallest tower, so that nothing starts inside a building.</summary>
    const float DropHeight = 72f;

    /// <summary>
    /// Leaves yOffset alone, unlike Unguided, because a vehicle fires it and it must not start high
    /// overhead.
    /// </summary>
    public static readonly Template<Missile> Seeker = new("Seeker missile", root =>
    {
        root.Add(new Poolable { initialPoolCapacity = 6 });
        return AddAirframe(root, ExplosiveModels.Seeker, 0.4f, new() { _seeker = true, _turnSpeed = 140f, _impactOffset = 110f, _aliveTime = 4f });
    });

    public static readonly Template<GravityBomb> Attractor = new("Gravity bomb", root =>
    {
        // Used for both the particle force field and the trigger, so the debris seen streaming in
        // and the volume that catches objects end at the same distance. Change them together.
        const float Reach = 38f;
        root.Layer = LayerData.WeaponLayer;
        ExplosiveModels.GravityBomb.AddTo(root);
        root.AddChild("Infall").AddParticles(ExplosiveEffects.Infall);
        root.Add(new ParticleForceField { EndRange = Reach, Pull = 40f, Swirl = 20f });
        // The shifts bind tighter than the bars, so each layer number becomes one bit and the mask
        // covers all three layers.
        return root.Add(new GravityBomb
        {
            _collider = root.Add(new SphereCollider { IsTrigger = true }),
            _colliderRadius = Reach,
            _attractTimer = 5f,
            _pullIntensity = 130f,
            _blastSound = Sounds.GravityBombBlast,
            _environmentPull = 1 << LayerData.DefaultLayer | 1 << LayerData.GroundLayer | 1 << LayerData.BreakableObjectLayer,
        });
    });

    /// <summary>
    /// Each call makes a separate template, so call it once per weapon and keep the result.
    /// </summary>
    public static Template<Missile> Unguided(Model model, float scale = 1f) =>
        new("Missile", root => AddAirframe(root, model, scale, new() { yOffset = DropHeight }));

    public static Template<Nuclear> Dropped(Template blast, float scale = 1f) => new("Nuclear bomb", root =>
    {
        AddHull(root, ExplosiveModels.NuclearBomb, scale);
        var body = root.Require<Body>();
        // Starts it falling at 12, on top of whatever gravity the body has; AddAirframe turns
        // gravity off, but this bomb leaves it alone.
        body.Velocity = Vector3.Down * 12f;
        return root.Add(new Nuclear { rb = body, yOffset = DropHeight, blastEffect = blast });
    });

    static Missile AddAirframe(SceneObject root, Model model, float scale, Missile missile)
    {
        // AddHull must run first, since it adds the Body that Require looks up two lines on. The
        // exhaust hangs under the scaled hull, so its offset shrinks with the model: at scale 0.6
        // the 6 units become 3.6, still at the tail.
        missile._trail = ExplosiveEffects.Exhaust.Create(AddHull(root, model, scale));
        missile._trail.Transform.LocalPosition = Vector3.Back * ExplosiveModels.RocketLength;
        missile.rb = root.Require<Body>();
        missile.rb.UseGravity = false;
        return root.Add(missile);
    }

    /// <summary>Only the nose is solid, so the blast goes off at the surface that it strikes.</summary>
    static Transform AddHull(SceneObject root, Model model, float scale)
    {
        // Scale goes on the child hull and not on the root, so the collider at the nose keeps its
        // radius of 0.4 for a small rocket and a large bomb alike.
        root.Layer = LayerData.ProjectileLayer;
        root.Add(new Body { Mass = 50f, Constraints = BodyConstraints.FreezeRotation });
        root.Add(new SphereCollider { Radius = 0.4f });
        var hull = model.AddTo(root.AddChild("Hull")).Transform;
        hull.LocalScale = new(scale);
        return hull;
    }
}
