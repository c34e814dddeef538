using Kestrune.Services.Progress;

namespace Kestrune.Weapons.Orbital;

/// <summary>A gunship's shell: it flies straight, bursts on the first thing it meets and goes back to its pool.</summary>
public sealed class OrbitalShoot : Weapon, ICollisionEnter
{
    /// <summary>A shell with no more than this radius harms only what it strikes.</summary>
    const float DirectHitRadius = 1f;

    /// <summary>The floor lies below the deepest crater, and above the volume that destroys whatever falls off the city.</summary>
    const float WorldFloor = -45f, WorldRadius = 1500f;

    public required TrailRenderer trail;
    public required Poolable pool;
    public Template<ParticleSystem>? smokeParticles;
    public OrbitalWeaponSize orbitalWeaponSize;

    ParticleSystem? smokeObj;

    public override void OnInitialiseWeapon(RaycastHit hit)
    {
        (isActive, Hit) = (false, hit);
        base.OnInitialiseWeapon(hit);
    }

    public override void OnUseWeapon()
    {
        AudioController.PlaySound3D(InstantiatedAudio, Transform.Position);
        Transform.LookAt(Hit.Point + Rng.InsideUnitSphere);
        UpdateBodyPositionAndRotation();
        rb!.Velocity = Transform.Forward * Speed;
        isActive = true;
        smokeObj = smokeParticles?.Create(Transform.Position, Transform.Rotation, Transform);
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (!isActive)
            return;
        isActive = false;
        var (point, struck) = (collision.GetContact(0).Point, collision.SceneObject);
        if (ImpactEffect is not null)
            ObjectPoolManager.GetPoolable(ImpactEffect, point, Quaternion.Identity);

        // The gunship circles further off than an ordinary sound carries.
        AudioController.PlaySound3DPowerful(ImpactAudio, point);
        if (Radius > DirectHitRadius)
            DamageObjects(Radius, Force, Temperature, point, orbitalWeaponSize: orbitalWeaponSize);
        else
            DamageObject(struck, point, Force, Temperature);
        DeformMesh(Radius, Intensity, Transform.Position);
        ReturnToPool();
    }

    protected override void OnStart()
    {
        base.OnStart();
        ObjectPoolManager.CachePoolable(ImpactEffect);
    }

    protected override void OnFixedUpdate()
    {
        if (isActive && (rb!.Position.Y < WorldFloor || rb.Position.Length() > WorldRadius))
            ReturnToPool();
    }

    void ReturnToPool()
    {
        if (smokeObj.Exists())
        {
            smokeObj.Transform.SetParent(null);
            smokeObj.Stop();
        }

        (isActive, smokeObj) = (false, null);
        (rb!.Velocity, rb.AngularVelocity, Transform.Rotation) = (default, default, Quaternion.Identity);
        ObjectPoolManager.ReturnPoolable(pool);
        trail.Clear();
    }
}
