/*
 * Makes templates for small shots that fly without gravity and leave a short glowing trail.
 */
using Kestrune.Vehicles.Armament;

namespace Kestrune.Content.Vehicles.Aircraft;

static class Tracers
{
    public static Template<TankShoot> Round(string name, float width, Colour tracer, Template<ParticleSystem>? smoke = null) => new(name, root =>
    {
        root.Layer = LayerData.ProjectileLayer;
        root.Add(new SphereCollider { Radius = 0.15f });
        // The inner parts are added while the initialiser runs, so they are on the root before
        // TankShoot is.
        return root.Add(new TankShoot
        {
            rb = root.Add(new Body { Mass = 1f, UseGravity = false }),
            trail = root.Add(new TrailRenderer(new() { Width = width, Colour = tracer, Glow = 1f }) { Lifetime = 0.1f }),
            pool = root.Add<Poolable>(),
            smokeParticles = smoke,
            isTankWeapon = false,
        });
    });
}
