using Kestrune.Weapons;

namespace Kestrune.Vehicles.Armament;

/// <summary>A tank's gun: it turns and lifts within limits, shows where its shell would land, and fires it. The engine times the reload.</summary>
public sealed class Turret : Component
{
    const float DeadZone = 0.25f;

    /// <summary>Gives the firing sound and the reload time.</summary>
    public required WeaponData _primaryShootData;

    public required Template _primaryShootEffect;
    public required WeaponSpawner _primaryShootSpawner;
    public required Transform _barrelNode, _shootNode;
    public Transform? _secondaryBarrelNode;
    public AudioClip? _turretSound, _reloadPrimarySoundEffect;
    public float _delayBeforePlayingPrimaryReload = 1f;

    /// <summary>The lowest and the highest angle, in degrees; a negative barrel angle points up.</summary>
    public required Vector2 _maxBarrelRotation, _maxTurretRotation;

    /// <summary>In degrees a second.</summary>
    public float _barrelRotateSpeed = 20f, _turretRotateSpeed = 35f;

    public float _barrelRot, _turretRot;
    public required ParticleSystem _targetPs, _barrelShoot;
    public required LineRenderer _lineRenderer;

    /// <summary>The path is followed for so many physics steps and points at most, with a point at every so many steps.</summary>
    public int _maxIterations = 110, _maxSegmentCount = 18, _segmentStepModulo = 10;

    public int _mask = PhysicsWorld.DefaultLayers;

    RaycastHit _raycastHit;
    float _rotateBarrel, _rotateTurret, shellDrag;

    /// <summary>Where the shell would land; it has no collider when the path meets nothing.</summary>
    public RaycastHit GetRaycastHit() => _raycastHit;

    public void RotateTurret(float amount) => _rotateTurret = amount;

    public void RotateBarrel(float amount) => _rotateBarrel = amount;

    public void RotateTurret()
    {
        var angle = (_turretRot + Direction(_rotateTurret) * Time.Delta * _turretRotateSpeed) % 360f;
        _turretRot = Scalar.Clamp(angle, _maxTurretRotation.X, _maxTurretRotation.Y);
        Transform.LocalRotation = Quaternion.Yaw(_turretRot);
    }

    public void RotateBarrel()
    {
        var angle = _barrelRot - Direction(_rotateBarrel) * Time.Delta * _barrelRotateSpeed;
        _barrelRot = Scalar.Clamp(angle, _maxBarrelRotation.X, _maxBarrelRotation.Y);
        _barrelNode.LocalRotation = Quaternion.Euler(_barrelRot, 0f, 0f);
        _secondaryBarrelNode?.LocalRotation = _barrelNode.LocalRotation;
    }

    public void ShootPrimaryWeapon()
    {
        AudioController.PlaySound3D(_primaryShootData.InstantiatedAudio, _shootNode.Position);
        CameraShaker.ShakeOnce(magnitude: 3f, roughness: 5f, fadeInTime: 0f, fadeOutTime: 0.5f);
        _barrelShoot.Play();
        Gun.Fire(_primaryShootEffect, _primaryShootSpawner, _raycastHit, _shootNode.Position, _shootNode.Rotation);
    }

    public bool LinecastPrimary(Vector3 start, Vector3 end) => PhysicsWorld.Linecast(start, end, out _raycastHit, _mask);

    protected override void OnStart()
    {
        ObjectPoolManager.CachePoolable(_primaryShootEffect);
        shellDrag = _primaryShootEffect.PrototypeObject.Require<Body>().Drag;
    }

    protected override void OnUpdate()
    {
        var lands = SimulatePath(_lineRenderer.Points);
        _targetPs.SceneObject.SetActive(lands);
        if (!lands)
            return;
        _lineRenderer.Points[^1] = _raycastHit.Point;
        _targetPs.Transform.SetPose(_raycastHit.Point, Quaternion.LookAlong(_raycastHit.Normal));
        if (!_targetPs.IsPlaying)
            _targetPs.Play();
    }

    static float Direction(float input) => MathF.Abs(input) > DeadZone ? Scalar.Sign(input) : 0f;

    /// <summary>Steps the shell as the physics will, and tells whether it meets anything.</summary>
    bool SimulatePath(List<Vector3> segments)
    {
        var step = Time.FixedDelta;
        var position = _shootNode.Position;
        var travel = _shootNode.Forward * (_primaryShootSpawner.weaponData?.Speed ?? 0f) * step;
        segments.Clear();
        segments.Add(position);
        for (var i = 0; i < _maxIterations && segments.Count < _maxSegmentCount; i++)
        {
            travel = (travel + PhysicsWorld.Gravity * step * step) * (1f - shellDrag * step);
            position += travel;
            if (i % _segmentStepModulo != 0)
                continue;
            segments.Add(position);
            if (LinecastPrimary(segments[^2], position))
                return true;
        }

        return false;
    }
}
