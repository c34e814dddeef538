/*
 * Flies a saucer by easing its body's velocity and rotation in each physics step, then holds it
 * under the ceiling and inside the terrain in _LateUpdate. The main weapon is a cycle:
 * PrimePrimaryWeapon builds strength, ChargeWeapon counts the overcharge, ShootPrimaryWeapon
 * starts the beam, and _Update runs it down through AdvanceBeam, which calls Strike once and then
 * clears the shot. While FireBeamTime is above zero the first three return at once, so strength
 * stays fixed until the shot is over. The tractor beam is separate: SetActiveSecondary stores the
 * input that the two secondary handlers turn into light, sound and pull.
 */
using Kestrune.Vehicles.Armament;
using Kestrune.Vehicles.Player;
using Kestrune.Weapons;
using Kestrune.Weapons.Damage;
using Kestrune.World.Terrain;

namespace Kestrune.Vehicles.Engine;

/// <summary>The saucer: it glides under a ceiling, charges a beam that strikes straight down, and lifts things with another.</summary>
public sealed class UFOEngine : AirBasedEngine
{
    public const string LightOffset = "_LightOffset", Charge = "_Charge", Fire = "_Fire", Clear = "_Clear", Intensity = "_Intensity";
    public const float Ceiling = 47.5f;

    /// <summary>
    /// Speed times duration gives the beam a reach of 50 units, which ShootPrimaryWeapon also takes
    /// as the distance when its ray finds nothing.
    /// </summary>
    const float BeamDuration = 0.5f, BeamSpeed = 100f, BrightestCharge = 2f, IdleLaserLength = 10f;

    /// <summary>The height at which it is placed.</summary>
    public float YOffset = 10f;

    /// <summary>Its speed is in units a second once multiplied by the step length; its intensity and radius are a full shot's.</summary>
    public UFOVehicleWeapon Weapon = null!;

    public float _heightAdjustmentTime = 5f;

    /// <summary>The layers that the beam strikes.</summary>
    public int _mask;

    public required LineRenderer _line;
    public required ParticleSystem _laserPos, _charge;

    /// <summary>Of length 1, hanging from its origin.</summary>
    public required MeshRenderer _ufoBeamRenderer;

    /// <summary>Its intensity is the force of a hit.</summary>
    public required WeaponData _primaryShootData;

    public required Template _impactBlastSmall, _impactBlastMedium, _impactBlastLarge;
    public AudioClip? _impactAudio, _chargeAudio, _shootSmall, _shootLarge, _tractorBeamSound;

    /// <summary>The first second's worth of charge comes at once.</summary>
    public float _primaryWeaponPrimeTime = 3f;

    public float OverchargeIncrement = 10f, MaxOvercharge = 2f;
    public required Collider _beamCollider;
    public required MeshRenderer _tractorBeamEffect;
    public float _beamSensitivity = 2.5f;

    AudioSource? _chargeAudioSource, _tractorBeam;

    /// <summary>The shot's share of full strength and range.</summary>
    float strength;

    float _moveY, _activeSecondary, _overchargeDuration, chargeSpeed, impactDist, beamModifier, lightOffset;
    bool isCharging, primaryImpacted;

    /// <summary>The seconds for which the shot will still show.</summary>
    public float FireBeamTime { get; private set; }

    public float ShootIntensity => strength * Weapon.Intensity;

    public float shootRange => strength * Weapon.Radius;

    public override Type GetPlayerControllerType() => typeof(PlayerUFOControllerVehicle);

    public void SetMoveY(float value) => _moveY = Scalar.Clamp(value, -1f, 1f);

    public void SetActiveSecondary(float value) => _activeSecondary = Scalar.Clamp(value, -1f, 1f);

    public void PrimePrimaryWeapon()
    {
        if (FireBeamTime > 0f)
            return;
        if (!_charge.IsEmitting)
            _charge.Play();
        var gain = Time.Delta / _primaryWeaponPrimeTime;
        chargeSpeed += gain;
        // The lower bound gives the head start: with a prime time of 3 the first call lifts
        // strength from 0 to 1/3, and full strength follows after about two more seconds of calls.
        strength = Scalar.Clamp(strength + gain, 1f / _primaryWeaponPrimeTime, 1f);
        if (_chargeAudioSource is { IsPlaying: true })
            return;

        // The charge sound plays once; held past its end, it starts again. The finished source goes back first, or each would be kept.
        AudioController.ReleaseAudioSource(ref _chargeAudioSource);
        _chargeAudioSource = AudioController.CapturePassiveAudio(Transform, _chargeAudio, loopAudio: false);
    }

    /// <summary>A full charge that is held on to blows the saucer up.</summary>
    public void ChargeWeapon()
    {
        if (FireBeamTime > 0f)
            return;
        isCharging = true;
        // This never raises strength, so it relies on PrimePrimaryWeapon being called as well. At
        // the default figures the overcharge grows by 10 a second and reaches its limit of 2 after
        // 0.2 seconds at full strength; it keeps counting while the weapon is inactive, but then
        // nothing blows up.
        if (strength < 1f)
            chargeSpeed += Time.Delta / _primaryWeaponPrimeTime;
        else if ((_overchargeDuration += Time.Delta * OverchargeIncrement) >= MaxOvercharge && Weapon.isActive)
            Vehicle.InstantDestroy();
    }

    public void ShootPrimaryWeapon()
    {
        if (FireBeamTime > 0f)
            return;

        // A tap shorter than a frame is never seen held.
        if (strength == 0f)
            PrimePrimaryWeapon();
        isCharging = false;
        _charge.Stop();
        AudioController.ReleaseAudioSource(ref _chargeAudioSource);
        AudioController.PlaySound3D(strength < 0.75f ? _shootSmall : _shootLarge, Transform.Position);
        impactDist = Aim(out var hit) ? hit.Distance : BeamSpeed * BeamDuration;
        // The Y scale is the beam's length in units, and strength sets its width. The floor of 0.1
        // keeps a hit right under the saucer from flattening the beam to nothing.
        _ufoBeamRenderer.Transform.LocalScale = new(strength, MathF.Max(impactDist, 0.1f), strength);
        (FireBeamTime, _ufoBeamRenderer.Enabled) = (BeamDuration, true);
    }

    /// <summary>Fades the tractor beam's light and sound.</summary>
    public void HandlePrimeSecondaryWeapon()
    {
        beamModifier = Scalar.Blend(beamModifier, _activeSecondary, _beamSensitivity * Time.Delta);
        // A blend closes only part of the gap each time and need not reach zero, so the rest is
        // cut off here; otherwise the effect object would stay active after the beam is let go.
        if (_activeSecondary == 0f && MathF.Abs(beamModifier) <= 0.01f)
            beamModifier = 0f;
        _tractorBeamEffect.SetFloat(Intensity, Scalar.Clamp01(beamModifier));
        _tractorBeamEffect.SceneObject.SetActive(beamModifier != 0f);
        // Captured silent and kept until DestroyVehicle releases it; the doubled factor below
        // brings full volume at half the light.
        _tractorBeam ??= AudioController.CapturePassiveAudio(Transform, _tractorBeamSound, loopAudio: true, volume: 0f);
        _tractorBeam?.Volume = Scalar.Clamp01(2f * beamModifier);
    }

    /// <summary>The pull itself starts and stops at once.</summary>
    public void HandleShootSecondaryWeapon() => _beamCollider.SceneObject.SetActive(_activeSecondary != 0f);

    public override void Start()
    {
        base.Start();
        EnableDriveAndIdleSound();
    }

    public override void _Update()
    {
        base._Update();
        lightOffset += chargeSpeed / 50f + (Weapon.isActive ? Time.Delta : 0f);
        _meshRenderer[0].SetFloat(LightOffset, lightOffset);
        _meshRenderer[0].SetFloat(Charge, chargeSpeed);
        if (Weapon.isActive && !isCharging)
            chargeSpeed = Scalar.Clamp(chargeSpeed - Time.Delta, 0f, BrightestCharge);
        if (FireBeamTime > 0f)
            AdvanceBeam();
    }

    public override void _FixedUpdate()
    {
        base._FixedUpdate();
        var step = Time.FixedDelta;
        var frame = (IsControlledByPlayer ? CameraControl.GetTransform() : null) ?? Transform;
        var course = frame.TransformDirection(movementInput.AtHeight(0f));
        // The Y of the course is replaced by the climb input, so a camera that looks down does not
        // push the saucer towards the ground. Blending by the step closes about 2% of the gap at a
        // step of 0.02, which gives the slow glide.
        Body.Velocity = Vector3.Blend(Body.Velocity, course.WithY(frame.Up.Y * _moveY) * (Weapon.Speed * step), step);
        Body.MoveRotation(Quaternion.Blend(Body.Rotation, Quaternion.Identity, step));
        Body.AngularVelocity = Vector3.Blend(Body.AngularVelocity, course / 10f, step);
        _idleAudioSource?.Pitch = Scalar.Clamp(Body.Velocity.Length() / 10f + 0.5f, 0.5f, 1.5f);
    }

    public override void _LateUpdate()
    {
        base._LateUpdate();
        if (Body.Position is { Y: >= Ceiling } high)
            Body.MovePosition(Vector3.Blend(high, high.WithY(Ceiling), Time.FixedDelta * _heightAdjustmentTime));
        // At the terrain's edge the level speed is dropped and the vertical kept, so the saucer
        // can still climb or sink there.
        if (TerrainSpawner.Instance is { } terrain && terrain.ClampPosition(Body.Position, out var inside))
            (Body.Position, Body.Velocity) = (inside, Vector3.Up * Body.Velocity.Y);
        ShowAim();
    }

    public override void DestroyVehicle(bool destroyObject)
    {
        base.DestroyVehicle(destroyObject);
        AudioController.ReleaseAudioSource(ref _tractorBeam);
        AudioController.ReleaseAudioSource(ref _chargeAudioSource);
    }

    bool Aim(out RaycastHit hit) => PhysicsWorld.Raycast(Transform.Position, -Transform.Up, out hit, mask: _mask);

    void ShowAim()
    {
        var found = Aim(out var hit);
        _line.SetPoints(Transform.Position, found ? hit.Point : Transform.Position + Vector3.Down * IdleLaserLength);
        if (!found)
        {
            _laserPos.Stop();
            return;
        }

        _laserPos.Transform.SetPose(hit.Point, Quaternion.FromTo(Vector3.Up, hit.Normal));
        if (!_laserPos.IsEmitting)
            _laserPos.Play();
    }

    void AdvanceBeam()
    {
        FireBeamTime -= Time.Delta;
        // The front runs down at 100 units a second: with 0.3 seconds left it is at 20. The tail
        // follows at the same speed but 25 units behind, so it sets out at half time.
        var front = BeamSpeed * (BeamDuration - FireBeamTime);
        _ufoBeamRenderer.SetFloat(Fire, front);
        _ufoBeamRenderer.SetFloat(Clear, MathF.Max(front - BeamSpeed * BeamDuration / 2f, 0f));

        // What lies further than the beam can travel is struck as it ends.
        if (!primaryImpacted && (front >= impactDist || FireBeamTime <= 0f))
            Strike();
        if (FireBeamTime > 0f)
            return;
        // Strike reads strength, so it is zeroed only here; clearing FireBeamTime with it opens
        // the weapon for the next charge.
        _ufoBeamRenderer.SetFloat(Fire, -1f);
        (FireBeamTime, _overchargeDuration, strength, primaryImpacted, _ufoBeamRenderer.Enabled) = (0f, 0f, 0f, false, false);
    }

    void Strike()
    {
        // Set before the ray, so that a miss also uses up the shot. The ray is cast again because
        // the saucer or its target may have moved since the firing.
        primaryImpacted = true;
        if (!Aim(out var hit))
            return;
        DamageBase.DamageObject(hit.Collider.SceneObject, hit.Point, _primaryShootData.Intensity, _primaryShootData.Temperature);
        (strength <= 0.5f ? _impactBlastSmall : strength < 0.75f ? _impactBlastMedium : _impactBlastLarge).CreateObject(hit.Point, Quaternion.Identity);
        AudioController.PlaySound3D(_impactAudio, hit.Point);
        DamageBase.DeformMesh(shootRange / 5f, ShootIntensity, hit.Point);
        CameraShaker.ShakeOnce(shootRange / 5f, roughness: 5f, fadeInTime: 0f, fadeOutTime: 1f);
    }
}
