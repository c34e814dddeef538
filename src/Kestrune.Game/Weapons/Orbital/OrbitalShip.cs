using Kestrune.Vehicles.Armament;
using Kestrune.World;

namespace Kestrune.Weapons.Orbital;

/// <summary>The gunship: its first use sends the camera circling a point, and every later one fires the chosen gun.</summary>
public sealed class OrbitalShip : Weapon, IOnStaticResetCallback
{
    /// <summary>So that the press which called it in fires nothing.</summary>
    const float ActivationDelay = 0.5f;

    const float MuzzleBelowCamera = 2f;

    public OrbitalWeapons activeOrbitalWeapon;
    public AudioClip? reloadSound;

    /// <summary>In the order of <see cref="OrbitalWeapons"/>.</summary>
    public required OrbitalGun[] guns;

    AudioSource? passiveAudioSource;
    float activeTime;

    /// <summary>Raised once it has taken over the camera and the HUD.</summary>
    public static event Action<OrbitalShip>? onOrbitalShipActiveE;

    public static event Action<OrbitalWeapons, OrbitalShip>? onAmmoUpdatedE;

    /// <summary>Raised when a gun runs dry, and in every frame of its reload.</summary>
    public static event Action<OrbitalWeapons, OrbitalShip>? onReloadE;

    /// <summary>Its guns.</summary>
    public enum OrbitalWeapons
    {
        Cannon_105MM,
        Gatlin_40MM,
        Gatlin_25MM,
    }

    public OrbitalGun this[OrbitalWeapons weapon] => guns[(int)weapon];

    static Transform? View => CameraControl.cameraObject?.Transform;

    public void SetWeapon(OrbitalWeapons orbitalWeapon) => activeOrbitalWeapon = orbitalWeapon;

    public override void OnInitialiseWeapon(RaycastHit hit)
    {
        LoadWeapons();
        passiveAudioSource = AudioController.CapturePassiveAudio(View ?? Transform, InstantiatedAudio, loopAudio: true);
        CameraControl.Instance?.SetOrbitalCamera(hit.Point);
        UICity.instance?.SetLayout(UICity.UILayout.Orbital);
        onOrbitalShipActiveE?.Invoke(this);
        base.OnInitialiseWeapon(hit);
    }

    public override void OnUseWeapon() => ShootWeapon();

    public override void OnExitWeapon()
    {
        CityController.SetVolumeProfile(VolumeProfileType.None);
        AudioController.ReleaseAudioSource(ref passiveAudioSource);
        base.OnExitWeapon();
    }

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var gun in guns)
            ObjectPoolManager.CachePoolable(gun.Shell);
    }

    protected override void OnUpdate()
    {
        ActivateWeapons();
        if (InputManager.MenuBackBtn.WasPressed && BackPress.TryTake())
            OnExitWeapon();
        for (var weapon = OrbitalWeapons.Cannon_105MM; (int)weapon < guns.Length; weapon++)
        {
            Reload(weapon);
            this[weapon].StepShootDelay();
        }
    }

    [OnLaunch]
    static void OnStaticResetCallback() => (onOrbitalShipActiveE, onAmmoUpdatedE, onReloadE) = (null, null, null);

    void LoadWeapons()
    {
        foreach (var gun in guns)
            gun.Load();
    }

    /// <summary>Fires the chosen gun at the target when it is ready and has a shell.</summary>
    void ShootWeapon()
    {
        var weapon = activeOrbitalWeapon;
        if (!isActive || !Enum.IsDefined(weapon) || this[weapon] is not { CanShoot: true } gun || View is not { } view)
            return;
        Gun.Fire(gun.Shell, gun.Definition, Hit, view.Position - view.Up * MuzzleBelowCamera, view.Rotation);
        gun.SpendShell();
        onAmmoUpdatedE?.Invoke(weapon, this);
        if (!gun.IsReloading)
            return;
        onReloadE?.Invoke(weapon, this);
        AudioController.PlaySound3D(reloadSound, view.Position);
    }

    void ActivateWeapons()
    {
        if (activeTime < ActivationDelay)
            activeTime += Time.Delta;
        else
            isActive = true;
    }

    void Reload(OrbitalWeapons weapon)
    {
        if (this[weapon] is not { IsReloading: true } gun)
            return;
        gun.StepReload();
        if (!gun.IsReloading)
            onAmmoUpdatedE?.Invoke(weapon, this);
        onReloadE?.Invoke(weapon, this);
    }
}
