/*
 * Keeps one rotor's speed, health and blade effects. The speed is held in rotorPower: _FixedUpdate
 * moves it towards full or zero as the engine runs or stops, collisions cut it, and lift, blur and
 * the disc's collider follow it. Collisions, blasts and direct hits meet in TakeDamage, which
 * starts the smoke and at zero health calls DestroyRotor. From then on the destroyed flag stops
 * the updates and collisions, and TakeDamage hands further damage to the vehicle.
 */
using Kestrune.Vehicles.Engine;
using Kestrune.Weapons.Damage;
using Kestrune.Weapons.Environment;
using Kestrune.World;

namespace Kestrune.Vehicles.Parts;

/// <summary>A rotor, which gives its helicopter power and can be struck and shot off. Only its blades turn; its disc collides.</summary>
public sealed class HelicopterRotor : Component, IDamageTaker, ICollisionEnter
{
    public const string Fade = "_Fade";

    /// <summary>
    /// StrikeLoss is multiplied by the fixed step, so with a step of 0.02 s one strike costs 2.5 *
    /// 0.02 = 0.05 of power.
    /// </summary>
    const float SpoolRate = 0.125f, StrikeLoss = 2.5f, StrikeRebound = 2f, StrikeFadeRate = 3f;
    const float LeastLiftingPower = 0.5f, LeastStrikingPower = 0.4f;

    public HelicopterEngine? _helicopterEngine;
    public float _maxHealth = 10f, currentHealth;

    /// <summary>Their product is in degrees a second.</summary>
    public float _rotateSpeed = 1.5f;

    /// <inheritdoc cref="_rotateSpeed"/>
    public Vector3 _rotateAxis;

    public required SceneObject blades;
    public required MeshRenderer bladeBlur;
    public required Collider blurCollider;
    public ParticleSystem? collisionSparks;
    public Template<ParticleSystem>? _smokeEffect, _destroyEffect;
    public AudioClip? bladeCollide, _destroySound;

    /// <summary>Its speed, from 0 to 1.</summary>
    public float rotorPower = 1f;

    public bool destroyed;

    AudioSource? passiveSource;
    ParticleSystem? _currentSmoke;
    /// <summary>
    /// Stays true after ReleaseSmoke, so the smoke is created at most once.
    /// </summary>
    bool _playingSmoke;

    public bool CanBeEmp => currentHealth > 0f;

    /// <summary>
    /// Without an engine the comparison with null is false, so the rotor runs down.
    /// </summary>
    bool IsDriven => _helicopterEngine?.enginePower > 0f;

    /// <summary>What it gives in lift and drive: nothing below half speed.</summary>
    public float RotorPower() => Scalar.InverseBlend(LeastLiftingPower, 1f, rotorPower);

    public void _FixedUpdate()
    {
        if (destroyed)
            return;
        // Spooling from rest to full takes 1 / 0.125 = 8 seconds.
        rotorPower = Scalar.MoveTowards(rotorPower, IsDriven ? 1f : 0f, SpoolRate * Time.FixedDelta);
        if (!IsDriven)
            ReleaseSmoke();
        bladeBlur.SetFloat(Fade, RotorPower());
        // Below half speed the disc no longer collides.
        blurCollider.Enabled = rotorPower >= LeastLiftingPower;
    }

    public void _LateUpdate()
    {
        if (destroyed)
            return;
        RotateBlade();
        // Without a new strike, the grinding sound fades from full volume in a third of a second.
        if (passiveSource is not null && (passiveSource.Volume -= StrikeFadeRate * Time.Delta) <= 0f)
            AudioController.ReleaseAudioSource(ref passiveSource);
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (destroyed || _helicopterEngine is not { } engine)
            return;
        var point = collision.GetContact(0).Point;
        if (collision.SceneObject.Get<Billboard>() is { IsCharged: true })
            engine.SpawnRaptor();
        // The push away from the contact uses the power from before this strike's loss.
        engine.Body.AddForce((Transform.Position - point).Normalised * (rotorPower * StrikeRebound), ForceMode.VelocityChange);
        rotorPower = Scalar.Clamp01(rotorPower - StrikeLoss * Time.FixedDelta);
        // Tested after the loss: a slow or undriven rotor is still pushed away, but neither takes
        // nor passes on damage.
        if (rotorPower <= LeastStrikingPower || !IsDriven)
            return;

        // An object without ObjectProperties gives null, which also passes this test, so only
        // trees and trunks are struck without sparks.
        if (collision.SceneObject.Get<ObjectProperties>()?._objectType is not (ObjectProperties.ObjectType.Tree or ObjectProperties.ObjectType.TreeTrunk))
            Grind(point);
        TakeDamage(collision.RelativeVelocity.Length(), 0f);
        engine.Vehicle.TriggerOnCollisionTakeDamage(collision);
    }

    public void TakeDamage(float damage, float temperature)
    {
        // The order matters: health is reduced only while the rotor is whole, and smoke is
        // considered only if it survives. With a maximum of 10, falling to 5 starts no smoke, but
        // falling to 4 does.
        if (destroyed)
            _helicopterEngine?.Vehicle.TakeDamage(damage, temperature);
        else if ((currentHealth -= damage) <= 0f)
            DestroyRotor();
        else if (currentHealth < _maxHealth / 2f && !_playingSmoke)
            (_playingSmoke, _currentSmoke) = (true, _smokeEffect?.Create(Transform));
    }

    public bool BlastDamage(Vector3 explosionPosition, float explosionRadius, float explosionForce, float temperature, float upwardsModifier)
    {
        // Falls off linearly from the centre to the edge: with radius 10, distance 4 and force 50,
        // the damage is 0.6 * 50 = 30.
        var damage = Scalar.InverseBlend(explosionRadius, 0f, Vector3.Distance(explosionPosition, Transform.Position)) * explosionForce;
        if (damage > 0f)
            TakeDamage(damage, temperature);
        return damage > 0f;
    }

    public void InstantDestroy(float temperature = 0f) => TakeDamage(float.MaxValue, temperature);

    public void CheckAchievement(bool isTank = false, bool isC4 = false) { }

    public void DestroyRotor()
    {
        if (destroyed)
            return;
        (destroyed, rotorPower, blurCollider.Enabled, bladeBlur.Enabled) = (true, 0f, false, false);
        _helicopterEngine?.SpinOutOfControl();
        ReleaseSmoke();
        _destroyEffect?.Create(Transform.Position, Quaternion.Identity);
        AudioController.PlaySound3D(_destroySound, Transform.Position);
        AudioController.ReleaseAudioSource(ref passiveSource);
        // RotateBlade would still use the blades, so _LateUpdate must go on returning early once
        // destroyed is set.
        blades.Destroy();
    }

    protected override void OnCreate() => currentHealth = _maxHealth;

    protected override void OnDestroy() => AudioController.ReleaseAudioSource(ref passiveSource);

    void RotateBlade()
    {
        // With an axis of (0, 1000, 0), a speed of 1.5, half power and a frame of 0.02 s, this is
        // 15 degrees about Y.
        var turn = _rotateAxis * (_rotateSpeed * rotorPower * Time.Delta);
        blades.Transform.Rotate(turn.X, turn.Y, turn.Z);
    }

    void Grind(Vector3 point)
    {
        collisionSparks?.Transform.Position = point;
        collisionSparks?.Play();
        // Repeated strikes reuse the source already held and only restore its volume.
        passiveSource ??= AudioController.CapturePassiveAudio(Transform, bladeCollide, loopAudio: true);
        passiveSource?.Volume = 1f;
    }

    void ReleaseSmoke()
    {
        if (!_currentSmoke.Exists())
            return;
        _currentSmoke.Stop();
        // Detached so that the smoke already in the air does not move with the helicopter.
        _currentSmoke.Transform.SetParent(null);
        _currentSmoke = null;
    }
}
