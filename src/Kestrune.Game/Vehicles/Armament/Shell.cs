using Kestrune.Weapons;

namespace Kestrune.Vehicles.Armament;

/// <summary>A pooled projectile, which strikes at its first contact after a launch and goes back to its pool.</summary>
public abstract class Shell : Weapon, ICollisionEnter
{
    public required Poolable pool;

    public void OnCollisionEnter(Collision collision)
    {
        if (!isActive)
            return;
        isActive = false;
        var point = collision.GetContact(0).Point;
        if (ImpactEffect is not null)
        {
            // A shot at close range lands before any start step could have cached the pool.
            ObjectPoolManager.CachePoolable(ImpactEffect);
            ObjectPoolManager.GetPoolable(ImpactEffect, point, Quaternion.Identity);
        }

        PlayImpactSound(point);
        Strike(collision.Collider.SceneObject, point);
        ReturnToPool();
    }

    protected override void OnStart()
    {
        base.OnStart();
        ObjectPoolManager.CachePoolable(ImpactEffect);
    }

    protected abstract void Strike(SceneObject struck, Vector3 point);

    protected virtual void PlayImpactSound(Vector3 point) => AudioController.PlaySound3D(ImpactAudio, point);

    protected virtual void ReturnToPool()
    {
        isActive = false;
        if (rb.Exists())
            rb.Velocity = rb.AngularVelocity = Vector3.Zero;
        Transform.Rotation = Quaternion.Identity;
        ObjectPoolManager.ReturnPoolable(pool);
    }
}
