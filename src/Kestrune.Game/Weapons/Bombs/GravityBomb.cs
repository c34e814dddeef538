/*
 * Pulls bodies inwards for a set time, then ends in one blast. OnInitialiseWeapon places the bomb,
 * winds the timer and sizes the trigger sphere. OnTriggerStay reads that timer to scale its pull,
 * while OnUpdate chips scenery along a random ray and runs the timer down until Explode throws
 * bodies outwards and exits the weapon.
 */
using Kestrune.Traffic.Disasters;
using Kestrune.Weapons.Damage;

namespace Kestrune.Weapons.Bombs;

/// <summary>Draws in the bodies around it ever harder and gnaws at the scenery, then flings everything away.</summary>
public sealed class GravityBomb : Weapon, ITriggerStay
{
    const float LowestHeight = 5f, Lift = 7.5f;
    const float ChipRadius = 3f, ChipForce = 10f, BlastRadius = 10f, BlastForce = 25f, Dig = 5f;

    /// <summary>The acceleration at its centre in the last moment.</summary>
    public float _pullIntensity = 5f;

    public float _attractTimer, _colliderRadius = 25f;
    public required SphereCollider _collider;
    public AudioClip? _blastSound;

    /// <summary>The layers that it gnaws at.</summary>
    public int _environmentPull;

    float _currentTimer;

    public override void OnInitialiseWeapon(RaycastHit hit)
    {
        (Hit, Target, isActive) = (hit, hit.Point, false);
        ObjectPoolManager.CachePoolable(ImpactEffect);
        // An aim at height 2 hovers at 9.5, while one at exactly 5 stays where it is.
        Transform.Position = Target.Y < LowestHeight ? Target + Vector3.Up * Lift : Target;
        (_currentTimer, _collider.Radius) = (_attractTimer, _colliderRadius);
        base.OnInitialiseWeapon(hit);
    }

    public override void OnUseWeapon()
    {
        AudioController.PlaySound3D(InstantiatedAudio, Transform.Position);
        isActive = true;
        CameraShaker.ShakeOnce(2f, 5f, 7f, 7f);
    }

    public void OnTriggerStay(Collider other)
    {
        // The timer starts at _attractTimer, so this test also keeps a zero there from reaching
        // the division below.
        if (_currentTimer <= 0f || other.Body is not { } body)
            return;
        var inwards = Transform.Position - body.WorldCentreOfMass;
        var nearness = Scalar.Clamp01(1f - inwards.Length() / _collider.Radius);
        // The pull grows as time runs out and fades to nothing at the rim: with half the time left
        // and a body halfway out, 0.5 * 5 * 0.5 gives an acceleration of 1.25, whatever the body's
        // mass.
        body.Velocity += inwards.Normalised * ((1f - _currentTimer / _attractTimer) * _pullIntensity * nearness * Time.FixedDelta);
    }

    protected override void OnUpdate()
    {
        if (PhysicsWorld.Raycast(Transform.Position, Rng.OnUnitSphere, out var hit, _colliderRadius, _environmentPull))
            Strike(hit.Point, ChipRadius, ChipForce);
        if ((_currentTimer -= Time.Delta) <= 0f)
            Explode();
    }

    void Explode()
    {
        isActive = false;
        var position = Transform.Position;
        // The inner scope hands the pooled record back before Strike starts queries of its own.
        using (var reach = Blast.Sphere(position, _collider.Radius))
        {
            foreach (var collider in reach.Colliders)
            {
                if (collider.TryGet<Body>(out var body))
                    body.AddForce((body.WorldCentreOfMass - position).Normalised * Force, ForceMode.VelocityChange);
            }
        }

        Strike(position, BlastRadius, BlastForce);
        AudioController.PlaySound3DPowerful(_blastSound, position);
        ShowImpactEffect();
        DisasterLocations.AddLocations(position);
        CameraShaker.ShakeOnce(8f, 5f, 1f, 1f);
        OnExitWeapon();
    }

    void Strike(Vector3 point, float radius, float force)
    {
        DeformMesh(radius, Dig, point);
        DamageObjects(radius, force, 0f, point);
    }
}
