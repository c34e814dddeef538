/*
 * Couples a towed body to a vehicle through a joint that starts disabled, and wears it down by
 * hits and fire to a wreck. Initialise has to run before AttachToVehicle, which needs an existing
 * vehicle and a disabled joint. DettachFromVehicle undoes both, and is reached from a broken
 * joint, a blast or spent hit points. TakeDamage only lowers _currentHP; OnUpdate later turns an
 * empty count into DestroyVehicle. The bill, the throw and the explosion come from Wrecking.
 */
using Kestrune.Vehicles.Engine;
using Kestrune.Weapons.Damage;

namespace Kestrune.Vehicles;

/// <summary>A towed body on wheels of its own, which comes loose when its joint breaks, a blast reaches it or its hit points run out.</summary>
public sealed class Trailer : Component, IDamageTaker, IJointBreak
{
    public required MeshRenderer _meshRenderer;
    public Material? _huskMaterial;
    public WheelCollider[] _wheels = [];
    /// <summary>
    /// Paired with _wheels by index, so it needs at least as many entries.
    /// </summary>
    public Transform[] _wheelMesh = [];
    public Vector3 _centreOfMass;
    public Colour[] vehicleColours = [Colour.White];

    /// <summary>Built disabled, since with no vehicle at its other end it would hold on to the world.</summary>
    public ConfigurableJoint? _configurableJoint;

    public float _fireSpawnRatio = 0.5f, _StartingHP = 10f;
    public int _vehicleTotalCost;
    public Template<ParticleSystem>? _damageEngineFireEffect, _destroyedFireEffect, _destroyedEffect;
    public Vector3 _damageSmokeEffectSpawnPoint, _destroyedFireSpawnPoint;

    ParticleSystem? _smokeEffect;
    float _currentHP;
    bool _destroyed, _damaged, _explode, _onFire;

    public required Body Body { get; init; }

    public Vehicle? AttachedVehicle { get; private set; }

    /// <summary>
    /// A detach alone leaves the joint in place but disabled, so this stays false until
    /// OnJointBreak drops the reference.
    /// </summary>
    public bool IsJointBroken => _configurableJoint is null;

    public bool CanBeEmp => true;

    /// <summary>Binds a new trailer to its vehicle, whose plate it takes; <see cref="AttachToVehicle"/> then couples them.</summary>
    public void Initialise(Vehicle attachedToVehicle)
    {
        AttachedVehicle = attachedToVehicle;
        (attachedToVehicle.Engine as WheelBasedEngine)?.SetTrailer(this);
        _meshRenderer.SetColour(VehicleValues.CarColour, Rng.Pick(vehicleColours));
        _meshRenderer.SetFloat(VehicleValues.LicenceIndex, attachedToVehicle.Engine._meshRenderer[0].GetFloat(VehicleValues.LicenceIndex));
    }

    public void AttachToVehicle()
    {
        // Passes for a joint that is present and still disabled, so a second call cannot move a
        // coupled trailer.
        if (_configurableJoint is not { Enabled: false } || !AttachedVehicle.Exists())
            return;

        // A joint ties two bodies as they stand, and these have drifted apart since they were made.
        var tractor = AttachedVehicle.Body;
        if (AttachedVehicle.attachedObjectSpawn is { } spawn)
        {
            // The spawn point is taken into the vehicle's own space and put back through the
            // body's pose, so that the trailer lines up with the physics body that the joint will
            // hold.
            Body.Position = tractor.Position + tractor.Rotation * AttachedVehicle.Transform.InverseTransformPoint(spawn.Position);
            (Body.Rotation, Body.Velocity, Body.AngularVelocity) = (tractor.Rotation, tractor.Velocity, Vector3.Zero);
        }

        (_configurableJoint.ConnectedBody, _configurableJoint.Enabled) = (tractor, true);
        Body.WakeUp();
        tractor.WakeUp();
    }

    public void DettachFromVehicle()
    {
        if (_configurableJoint is null)
            return;
        (AttachedVehicle?.Engine as WheelBasedEngine)?.SetTrailer(null);
        // With no vehicle, AttachToVehicle refuses to couple again until Initialise has named one.
        AttachedVehicle = null;
        (_configurableJoint.Enabled, _configurableJoint.ConnectedBody) = (false, null);
    }

    public void OnJointBreak(float force)
    {
        // The detach comes first, because it returns early once the joint is null and would leave
        // the engine holding this trailer.
        DettachFromVehicle();
        _configurableJoint = null;
    }

    public void TakeDamage(float damage, float temperature)
    {
        // One hit is let through until OnLateUpdate clears _damaged.
        if (_destroyed || _damaged)
            return;
        Vehicle.PlayImpactSound(damage, Transform.Position);
        var previous = _currentHP;
        (_damaged, _currentHP) = (true, previous - damage);
        Wrecking.Charge(damage, previous, _StartingHP, _vehicleTotalCost);
        // With 10 hit points and a ratio of 0.5, a hit of 5 leaves 5, which is not above the
        // limit, and the fire starts. A hit on a trailer already at zero lights nothing.
        if (previous > 0f && _currentHP <= _StartingHP * _fireSpawnRatio)
            SetOnFire();
        if (_currentHP <= 0f)
            DettachFromVehicle();
    }

    public bool BlastDamage(Vector3 explosionPosition, float explosionRadius, float explosionForce, float temperature, float upwardsModifier)
    {
        // Uncoupled before the throw, so that the joint does not carry the impulse to the vehicle;
        // this happens even when the distance leaves no damage.
        DettachFromVehicle();
        var damage = Wrecking.Blast(Body, _meshRenderer, explosionPosition, explosionRadius, explosionForce, upwardsModifier);
        if (damage > 0f)
            TakeDamage(damage, temperature);
        return damage > 0f;
    }

    public void InstantDestroy(float temperature = 0f) => DestroyVehicle();

    /// <summary>No achievement counts a trailer.</summary>
    public void CheckAchievement(bool isTank = false, bool isC4 = false) { }

    public void DestroyVehicle()
    {
        if (_destroyed)
            return;
        (_destroyed, Enabled, _onFire) = (true, false, false);
        // Without a wreck fire, the effect already running is left as it is.
        if (_destroyedFireEffect is not null)
            _smokeEffect = Wrecking.SwapEffect(_smokeEffect, _destroyedFireEffect, Transform, _destroyedFireSpawnPoint);
        Wrecking.Explode(Body, _meshRenderer, _huskMaterial, _destroyedEffect);
        for (var i = 0; i < _wheels.Length; i++)
        {
            _wheels[i].SceneObject.SetActive(false);
            _wheelMesh[i].SceneObject.SetActive(false);
        }
    }

    protected override void OnStart() => (_currentHP, Body.CentreOfMass) = (_StartingHP, _centreOfMass);

    protected override void OnUpdate()
    {
        if (_onFire)
            _currentHP -= Time.Delta * Rng.Value;
        if (_explode)
            DestroyVehicle();
        // Set after the test above, so hit points that run out now blow the trailer up on the next
        // update.
        _explode = _currentHP <= 0f;
        for (var i = 0; i < _wheels.Length; i++)
            _wheels[i].Pose(_wheelMesh[i]);
    }

    protected override void OnLateUpdate() => _damaged = false;

    void SetOnFire()
    {
        if (!_onFire)
            _smokeEffect = Wrecking.SwapEffect(_smokeEffect, _damageEngineFireEffect, Transform, _damageSmokeEffectSpawnPoint);
        // Set even without a flame effect, so the trailer burns down all the same.
        _onFire = true;
    }
}
