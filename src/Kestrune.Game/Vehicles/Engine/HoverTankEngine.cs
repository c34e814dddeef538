using Kestrune.Vehicles.Armament;
using Kestrune.Vehicles.Player;
using Kestrune.Weapons;

namespace Kestrune.Vehicles.Engine;

/// <summary>A hovering hull with one turret, and a launcher that sends bursts of rockets after whatever the turret is aimed at.</summary>
public sealed class HoverTankEngine : HoverBasedEngine, ITurretEngine
{
    public required Turret _turret;

    /// <summary>The launch tubes, which are used in turn.</summary>
    public required Transform[] _secondaryShootNode;

    public required ParticleSystem _secondaryBarrelShoot;
    public required Template _secondaryShootWeapon;
    public required WeaponSpawner _secondaryShootSpawner;

    /// <summary>The least time between the starts of two bursts, and the time between the rockets of one.</summary>
    public float _fireDelay = 0.1f, _delayBeyweenShots = 0.1f;

    /// <summary>Rockets in a burst.</summary>
    public int _batchesToFire = 6;

    /// <summary>How far from its tube a rocket may start.</summary>
    public float _randomisePos = 0.2f;

    float _secondaryFireDelay, _secondaryShotDelay;
    int _currentBatch, _secondaryBarrelIndex;
    bool _shootSecondary;

    public Gunner Gunner => field ??= new(Vehicle, [_turret]);

    public override Type GetPlayerControllerType() => typeof(PlayerHoverTankControllerVehicle);

    public override void Start()
    {
        base.Start();
        Gunner.Start();
        ObjectPoolManager.CachePoolable(_secondaryShootWeapon);
    }

    public override void _Update()
    {
        base._Update();
        Gunner.Step();
        if (_shootSecondary && Time.Elapsed >= _secondaryShotDelay)
            StartShootSecondary();
    }

    public void ShootSecondaryWeapon()
    {
        if (!_shootSecondary && Time.Elapsed >= _secondaryFireDelay)
            (_shootSecondary, _currentBatch, _secondaryFireDelay) = (true, 0, Time.Elapsed + _fireDelay);
    }

    public override void DestroyVehicle(bool destroyObject)
    {
        base.DestroyVehicle(destroyObject);
        Gunner.StandDown();
    }

    void StartShootSecondary()
    {
        _secondaryShotDelay = Time.Elapsed + _delayBeyweenShots;
        _secondaryBarrelIndex = (_secondaryBarrelIndex + 1) % _secondaryShootNode.Length;
        var tube = _secondaryShootNode[_secondaryBarrelIndex];
        var position = tube.Position + Rng.InsideUnitSphere * _randomisePos;
        var aim = _turret.GetRaycastHit();
        Gun.Fire(_secondaryShootWeapon, _secondaryShootSpawner, aim, position, tube.Rotation, aim.Collider.Exists() ? aim.Transform : null);
        _secondaryBarrelShoot.Transform.SetPose(position, tube.Rotation);
        _secondaryBarrelShoot.Play();
        _shootSecondary = ++_currentBatch < _batchesToFire;
    }
}
