using Kestrune.Traffic.Disasters;

namespace Kestrune.Weapons.Bombs;

/// <summary>Flies nose first and explodes on contact or when its time is up. A seeker steers for its target, with a wobble.</summary>
public sealed class Missile : Weapon, ICollisionEnter
{
    /// <summary>How far to each side of its target it may start.</summary>
    const float LaunchSpread = 10f;

    /// <summary>The world height that it starts at; a seeker is placed by whoever fires it.</summary>
    public float yOffset = 20f;

    public ParticleSystem? _trail;
    public bool _seeker;

    /// <summary>In degrees a second, as is the wobble, <see cref="_impactOffset"/>.</summary>
    public float _turnSpeed = 35f;

    public float _impactOffset = 1f;

    /// <summary>A seeker gives up and explodes once its target lies further than this off its nose.</summary>
    public float _failAngle = 90f;

    public float _aliveTime = 2f;

    float aliveTime, rotWait;
    Vector3 randomRot;

    Body Airframe => rb ??= Require<Body>();

    public override void OnInitialiseWeapon(RaycastHit hit)
    {
        (Hit, Target) = (hit, hit.Point);
        if (!_seeker)
            Transform.Position = new(Target.X + Rng.Range(-LaunchSpread, LaunchSpread), yOffset, Target.Z + Rng.Range(-LaunchSpread, LaunchSpread));
        (isActive, aliveTime) = (false, _aliveTime);
        ObjectPoolManager.CachePoolable(ImpactEffect);
        UpdateBodyPositionAndRotation();
    }

    public override void OnUseWeapon()
    {
        if (!_seeker)
            Transform.LookAt(Hit.Point);
        AudioController.PlaySound3D(InstantiatedAudio, Transform.Position);
        Airframe.Velocity = Transform.Forward * Speed;
        isActive = true;
        UpdateBodyPositionAndRotation();
    }

    public void OnCollisionEnter(Collision collision) => Explode();

    protected override void OnUpdate()
    {
        Airframe.Velocity = Airframe.Rotation * Vector3.Forward * Speed;
        if (_seeker && TargetTransform.Exists())
            Seek();
        if ((aliveTime -= Time.Delta) < 0f)
            Explode();
    }

    void Seek()
    {
        if (rotWait <= 0f)
            (randomRot, rotWait) = (Rng.InsideUnitSphere, Rng.Range(0.1f, 0.2f));
        else
            rotWait -= Time.Delta;

        // The transform trails the body between physics steps, so steering from it would lose part of every turn.
        var heading = Quaternion.RotateTowards(Airframe.Rotation, Quaternion.LookAlong(Target - Airframe.Position), _turnSpeed * Time.Delta)
            * Quaternion.Euler(randomRot * _impactOffset * Time.Delta);
        Airframe.MoveRotation(heading);
        if (Vector3.Angle(heading * Vector3.Forward, Target - Airframe.Position) > _failAngle)
            Explode();
    }

    void Explode()
    {
        if (!isActive)
            return;
        isActive = false;
        var position = Transform.Position;
        AudioController.PlaySound3DPowerful(ImpactAudio, position);
        CameraShaker.ShakeOnce(2f, 5f, 0f, 1f);
        _trail?.Transform.SetParent(null);
        _trail?.Stop();
        ShowImpactEffect();
        DeformMesh(Radius, Force, position);
        DamageObjects(Radius, Intensity, Temperature, position, isC4: true);
        OnExitWeapon();
        DisasterLocations.AddLocations(position);
    }
}
