using Kestrune.Vehicles.Armament;
using Kestrune.Vehicles.Player;

namespace Kestrune.Vehicles.Engine;

/// <summary>A helicopter with up to two guns, which never run out.</summary>
public sealed class ApacheHelicopterEngine : HelicopterEngine
{
    public required HelicopterGun _primaryGun;
    public HelicopterGun? _secondaryGun;

    /// <summary>Heard with a shot of either gun, on top of the shell's own launch sound.</summary>
    public AudioClip? _impactAudio;

    public ApacheHelicopterEngine() => HelicopterType = HelicopterTypeEnum.ApacheHelicopter;

    public override Type GetPlayerControllerType() => typeof(PlayerApacheHelicopterControllerVehicle);

    public void ShootPrimaryWeapon() => Shoot(_primaryGun);

    public void ShootSecondaryWeapon() => Shoot(_secondaryGun);

    public override void Start()
    {
        base.Start();
        _primaryGun.CacheShells();
        _secondaryGun?.CacheShells();
    }

    void Shoot(HelicopterGun? gun)
    {
        if (gun?.TryShoot() == true)
            AudioController.PlaySound3D(_impactAudio, Transform.Position);
    }
}
