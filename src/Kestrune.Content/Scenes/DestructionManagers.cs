using Kestrune.Content.Vehicles.Aircraft;
using Kestrune.Weapons;
using Kestrune.Weapons.Damage;
using Kestrune.Weapons.Environment;

namespace Kestrune.Content.Scenes;

/// <summary>What any scene needs in which things break: the pools, the cost count and the weapon controller.</summary>
public static class DestructionManagers
{
    /// <summary>Call before adding anything that caches a pooled template in its start step.</summary>
    public static void Add()
    {
        // A salvo would otherwise blow itself up on the way.
        PhysicsWorld.SetLayersCollide(LayerData.ProjectileLayer, LayerData.ProjectileLayer, false);
        new SceneObject("Pools").Add<ObjectPoolManager>();
        new SceneObject("Debris bursts").Add<ParticlePool>();
        new SceneObject("Damage total").Add<EnvironmentController>();
        new SceneObject("Damage counter").Add<DamageCountController>();
        new SceneObject("Weapons").Add(new WeaponController { _spaceshipSecretWeapon = ArmedHelicopters.Spaceship });
    }
}
