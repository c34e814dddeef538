/*
 * Adds guns to the tracked drive of its base class. The gunner, built on first use, looks after
 * the turrets and is stepped after the base in each update, while ShootSecondaryWeapon fires the
 * machine gun at a limited rate. Destroying the vehicle stands the gunner down and leaves the
 * wheels without torque.
 */
using Kestrune.Vehicles.Armament;
using Kestrune.Vehicles.Player;
using Kestrune.Weapons;

namespace Kestrune.Vehicles.Engine;

/// <summary>Tracks with one or two turrets and a machine gun.</summary>
public sealed class TankEngine : TrackBasedWheelEngine, ITurretEngine
{
    public required Turret[] _turret;

    /// <summary>The machine gun's muzzle.</summary>
    public required Transform _secondaryShootNode;

    public required ParticleSystem _secondaryBarrelShoot;
    public required Template _secondaryShootEffect;
    public required WeaponSpawner _secondaryShootSpawner;

    /// <summary>The machine gun's report.</summary>
    public AudioClip? _impactAudio;

    public float _fireDelay = 0.1f;

    /// <summary>
    /// Holds a moment on the Time.Elapsed clock, not a length of time: with _fireDelay at 0.1, a
    /// round at 12.0 sets it to 12.1, and calls before then return without firing.
    /// </summary>
    float _secondaryFireDelay;

    public Gunner Gunner => field ??= new(Vehicle, _turret);

    public override Type GetPlayerControllerType() => typeof(PlayerTankControllerVehicle);

    public override void Start()
    {
        base.Start();
        Gunner.Start();
        ObjectPoolManager.CachePoolable(_secondaryShootEffect);
    }

    public override void _Update()
    {
        base._Update();
        Gunner.Step();
    }

    public void ShootSecondaryWeapon()
    {
        if (Time.Elapsed < _secondaryFireDelay)
            return;
        _secondaryFireDelay = Time.Elapsed + _fireDelay;
        AudioController.PlaySound3D(_impactAudio, Transform.Position);
        _secondaryBarrelShoot.Play();
        Gun.Fire(_secondaryShootEffect, _secondaryShootSpawner, Gunner.Turret.GetRaycastHit(), _secondaryShootNode.Position,
            _secondaryShootNode.Rotation);
    }

    public override void DestroyVehicle(bool destroyObject)
    {
        base.DestroyVehicle(destroyObject);
        Gunner.StandDown();

        // No step will come to take the torque off a wreck's tracks.
        foreach (var wheel in _wheelsLeft.Concat(_wheelsRight))
            wheel.MotorTorque = 0f;
    }
}
