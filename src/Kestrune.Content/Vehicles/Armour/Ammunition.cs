/*
 * Defines the tanks' shots, and offers Shot, which the armed helicopters use for theirs too. Shot
 * pairs the given WeaponData with a template that builds the projectile: a glowing slug, a
 * tapering streak, a small collider and a body, all tied to one TankShoot. The calibre sets the
 * size of what is seen, and the data holds speed and damage.
 */
using Kestrune.Content.Audio;
using Kestrune.Content.Modelling;
using Kestrune.Content.VisualEffects;
using Kestrune.Vehicles.Armament;
using Kestrune.Weapons;
using static Kestrune.Content.VisualEffects.Substances;

namespace Kestrune.Content.Vehicles.Armour;

/// <summary>What tanks fire, and the making of any vehicle's shot. Each definition's template is the shot itself.</summary>
public static class Ammunition
{
    static readonly Colour Fire = Colour.Hex(0xFFC75A), Plasma = Colour.Hex(0x62E4FF);

    /// <summary>
    /// Three times as long as it is wide, pointing along z. Shot scales it by the calibre, so one
    /// model does for all shots.
    /// </summary>
    static readonly Model Slug = new("Slug", m => m.Sphere(Vector3.Zero, new(1f, 1f, 3f), Coat.Glow(Colour.Hex(0xFFF3D0), 2f), sides: 5));

    /// <summary>
    /// Passed to Shot as the fields are filled, so it must stay above the shells. Below them it
    /// would still be null, and they would leave no smoke.
    /// </summary>
    static readonly Template<ParticleSystem> ShellSmoke = EffectTemplate.Passing("Shell smoke",
        [Recipes.SmokeTrail(0.5f, Ash) with { RatePerDistance = 1.6f, Life = (0.5f, 1f) }]);

    static readonly Template<ParticleSystem> Ricochet = EffectTemplate.Passing("Ricochet",
    [
        Sparks with { Burst = 8, Shape = EmitterShape.Dome(0.1f), Speed = (4f, 11f) },
        Flash with { Size = 1.6f, Life = 0.08f },
        Dust with { Burst = 2, Shape = EmitterShape.Dome(0.2f), Speed = (1f, 3f), Size = (0.9f, 1.5f), Life = (0.5f, 0.9f) },
    ], pooled: 10);

    public static readonly WeaponSpawner HeavyShell = Shot("Heavy shell", 0.16f, Fire, ShellSmoke, new()
    {
        Speed = 65f,
        Radius = 7f,
        Force = 190f,
        Intensity = 45f,
        Temperature = 12f,
        ReloadTime = 1.6f,
        InstantiatedAudio = Sounds.TankShot,
        ImpactAudio = Sounds.BlastLarge,
        ImpactEffect = Effects.BlastMedium,
    });

    public static readonly WeaponSpawner LightShell = Shot("Light shell", 0.13f, Fire, ShellSmoke, new()
    {
        Speed = 65f,
        Radius = 5.5f,
        Force = 150f,
        Intensity = 30f,
        Temperature = 8f,
        ReloadTime = 0.7f,
        InstantiatedAudio = Sounds.TankShot,
        ImpactAudio = Sounds.BlastMedium,
        ImpactEffect = Effects.Blast("Light shell blast", 5f),
    });

    /// <summary>
    /// Has no smoke, but drops like the shells, as fromTheAir is left false.
    /// </summary>
    public static readonly WeaponSpawner RailSlug = Shot("Rail slug", 0.16f, Plasma, smoke: null, new()
    {
        Speed = 75f,
        Radius = 6f,
        Force = 180f,
        Intensity = 35f,
        Temperature = 20f,
        ReloadTime = 1.3f,
        InstantiatedAudio = Sounds.BeamShotLarge,
        ImpactAudio = Sounds.ShockBlast,
        ImpactEffect = Effects.Blast("Rail slug blast", 5f, ShockRing with { Size = 22f, Colour = Plasma }, Flash with { Size = 20f, Colour = Plasma }),
    });

    /// <summary>
    /// Sets no Intensity, ReloadTime or InstantiatedAudio, so those keep the defaults of
    /// WeaponData.
    /// </summary>
    public static readonly WeaponSpawner Bullet = Shot("Bullet", 0.06f, Fire, smoke: null, new()
    {
        Speed = 95f,
        Radius = 0.5f,
        Force = 14f,
        Temperature = 1f,
        ImpactAudio = Sounds.BulletImpact,
        ImpactEffect = Ricochet,
    });

    /// <summary>A shot from the air flies straight, and earns none of the achievements of tanks.</summary>
    public static WeaponSpawner Shot(
        string name, float calibre, Colour tracer, Template<ParticleSystem>? smoke, WeaponData data, bool fromTheAir = false) => new(name)
        {
            weaponData = data,
            spawnObj = new Template<TankShoot>(name, root =>
            {
                // The slug has a child object of its own, so that scaling it leaves the collider
                // and the trail on the root alone.
                var slug = Slug.AddTo(root.AddChild("Slug"));
                (slug.CastsShadows, slug.Transform.LocalScale) = (false, new(calibre));
                // Four calibres wide, and the trail's lifetime is the calibre too. A heavy shell
                // of 0.16 gets a streak 0.64 wide that lasts 0.16; a bullet of 0.06 gets 0.24 and
                // 0.06.
                var streak = new RibbonStyle { Width = calibre * 4f, WidthAlong = Curve.Linear((0f, 1f), (1f, 0f)), Colour = tracer, Glow = 1f, Additive = 0.4f };
                // fromTheAir decides two things at once, gravity and isTankWeapon, so a shot
                // cannot have one without the other.
                return root.Add(new TankShoot
                {
                    rb = AddBody(root, falls: !fromTheAir),
                    isTankWeapon = !fromTheAir,
                    pool = root.Add(new Poolable { initialPoolCapacity = 3 }),
                    trail = root.Add(new TrailRenderer(streak) { Lifetime = calibre }),
                    smokeParticles = smoke,
                });
            }),
        };

    /// <summary>Its collider is tiny, or a flat shot would graze the ground well short of the marker.</summary>
    static Body AddBody(SceneObject root, bool falls)
    {
        // The projectile layer goes on the root, where the collider and the body are. Neither the
        // collider nor the mass follows the calibre, so a larger shot only looks larger.
        root.Layer = LayerData.ProjectileLayer;
        root.Add(new SphereCollider { Radius = 0.04f });
        return root.Add(new Body { Mass = 2f, UseGravity = falls });
    }
}
