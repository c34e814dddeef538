namespace Kestrune.Vehicles.Armament;

/// <summary>Works the turrets of a tank or a hover tank: which one is in use, its motor's hum, and the reload.</summary>
public sealed class Gunner(Vehicle vehicle, Turret[] turrets)
{
    /// <summary>Turrets that all face within this many degrees of ahead take turns to fire.</summary>
    const float Ahead = 5f;

    /// <summary>The aim input above which the turret's motor is heard.</summary>
    const float MotorHeard = 0.25f;

    AudioSource? _turretAudioSource;
    float _coolDownPrimaryTimeLeft, _rotateTurretY, _rotateTurretX;
    int _currentTurret;

    public Turret Turret => turrets[_currentTurret];

    public void Start() =>
        _turretAudioSource = AudioController.CapturePassiveAudio(vehicle.Transform, Turret._turretSound, loopAudio: true, volume: 0f);

    public void Step()
    {
        Turret.RotateBarrel();
        Turret.RotateTurret();
        _coolDownPrimaryTimeLeft = MathF.Max(_coolDownPrimaryTimeLeft - Time.Delta, 0f);
        HumMotor();
    }

    /// <summary>Of two turrets the first covers the left and the second the right, so turning through ahead hands over.</summary>
    public void RotateTurretNode(float rotateAmount)
    {
        Turret.RotateTurret(_rotateTurretY = rotateAmount);
        if (turrets.Length > 1 && rotateAmount != 0f)
            _currentTurret = Turret._turretRot + rotateAmount < 0f ? 0 : 1;
    }

    public void RotateBarrelXAxis(float rotateAmount) => Turret.RotateBarrel(_rotateTurretX = rotateAmount);

    public void ShootPrimaryWeapon()
    {
        if (_coolDownPrimaryTimeLeft > 0f)
            return;
        _coolDownPrimaryTimeLeft = Turret._primaryShootData.ReloadTime;
        Turret.ShootPrimaryWeapon();
        vehicle.CallLater(PlayReloadSound, Turret._delayBeforePlayingPrimaryReload);
        if (Array.TrueForAll(turrets, static turret => MathF.Abs(turret._turretRot) <= Ahead))
            _currentTurret = (_currentTurret + 1) % turrets.Length;
    }

    public void StandDown()
    {
        AudioController.ReleaseAudioSource(ref _turretAudioSource);
    }

    /// <summary>A motor that has started hums on through a light touch of the stick, and stops only when the stick is let go.</summary>
    void HumMotor()
    {
        var aim = MathF.Abs(_rotateTurretX) + MathF.Abs(_rotateTurretY);
        if (Scalar.Approximately(aim, 0f))
            _turretAudioSource?.Volume = 0f;
        else if (aim > MotorHeard)
            _turretAudioSource?.Volume = 1f;
    }

    void PlayReloadSound() => AudioController.PlaySound3D(Turret._reloadPrimarySoundEffect, vehicle.Transform.Position);
}
