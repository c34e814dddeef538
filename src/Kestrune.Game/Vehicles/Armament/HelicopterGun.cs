using Kestrune.Weapons;

namespace Kestrune.Vehicles.Armament;

/// <summary>A fixed gun that fires from each of its muzzles in turn, as often as its definition allows.</summary>
/// <param name="definition">Its template is the pooled shell.</param>
/// <param name="shootNodes">The muzzles, facing the way that they shoot.</param>
/// <param name="barrelShoot">The flash, which is moved to the muzzle that fires.</param>
public sealed class HelicopterGun(WeaponSpawner definition, Transform[] shootNodes, ParticleSystem? barrelShoot = null)
{
    float nextShotAt;
    int nextNode;

    public void CacheShells() => ObjectPoolManager.CachePoolable(definition.spawnObj);

    /// <summary>False when it is too soon after the last shot.</summary>
    public bool TryShoot()
    {
        if (Time.Elapsed < nextShotAt || definition is not { spawnObj: { } shell, weaponData: { } data })
            return false;
        var muzzle = shootNodes[nextNode];
        (nextShotAt, nextNode) = (Time.Elapsed + data.ShootDelay, (nextNode + 1) % shootNodes.Length);
        barrelShoot?.Transform.SetPose(muzzle.Position, muzzle.Rotation);
        barrelShoot?.Play();
        PhysicsWorld.Raycast(muzzle.Position, muzzle.Forward, out var aim);
        Gun.Fire(shell, definition, aim, muzzle.Position, muzzle.Rotation);
        return true;
    }
}
