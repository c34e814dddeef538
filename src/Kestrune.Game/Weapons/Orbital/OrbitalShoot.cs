using Kestrune.Services.Progress;
using Kestrune.Traffic.AI.Controllers;
using Kestrune.Vehicles.Armament;

namespace Kestrune.Weapons.Orbital;

/// <summary>A gunship's shell: it flies straight, bursts on the first thing it meets and goes back to its pool.</summary>
public sealed class OrbitalShoot : Shell
{
    /// <summary>A shell with no more than this radius harms only what it strikes.</summary>
    const float DirectHitRadius = 1f;

    /// <summary>The floor lies below the deepest crater, and above the volume that destroys whatever falls off the city.</summary>
    const float WorldFloor = -45f, WorldRadius = 1500f;

    public required TrailRenderer trail;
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
        rb!.Velocity = Transform.Forward * Speed;
        isActive = true;
        smokeObj = smokeParticles?.Create(Transform.Position, Transform.Rotation, Transform);
    }

    // The gunship circles further off than an ordinary sound carries.
    protected override void PlayImpactSound(Vector3 point) => AudioController.PlaySound3DPowerful(ImpactAudio, point);

    protected override void Strike(SceneObject struck, Vector3 point)
    {
        if (orbitalWeaponSize == OrbitalWeaponSize.MM105 && struck.GetInParent<PoliceCarStateController>() is not null)
            AchievementsController.Instance?.FindAndUnlockAchievement(1, AchievementType.DeathFromAbove);
        if (Radius > DirectHitRadius)
            DamageObjects(Radius, Force, Temperature, point, orbitalWeaponSize: orbitalWeaponSize);
        else
            DamageObject(struck, point, Force, Temperature);
        DeformMesh(Radius, Intensity, Transform.Position);
    }

    protected override void OnFixedUpdate()
    {
        if (isActive && (rb!.Position.Y < WorldFloor || rb.Position.Length() > WorldRadius))
            ReturnToPool();
    }

    protected override void ReturnToPool()
    {
        if (smokeObj.Exists())
            smokeObj.LeaveBehind();
        smokeObj = null;
        trail.Clear();
        base.ReturnToPool();
    }
}
