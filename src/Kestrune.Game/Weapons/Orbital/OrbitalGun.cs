namespace Kestrune.Weapons.Orbital;

/// <summary>One of the gunship's guns: its magazine, its reload and the pause between its shots.</summary>
/// <param name="definition">Its tuning, and the pooled template of its shell.</param>
public sealed class OrbitalGun(WeaponSpawner definition)
{
    float sinceShot;
    bool ready = true;

    public Template Shell => definition.spawnObj!;
    public WeaponSpawner Definition => definition;
    public WeaponData Data => definition.weaponData!;
    public int Ammo { get; private set; }

    /// <summary>Seconds into the reload.</summary>
    public float ReloadProgress { get; private set; }

    public bool IsReloading { get; private set; }

    public bool CanShoot => ready && !IsReloading && Ammo > 0;

    public void Load() => (Ammo, ReloadProgress, IsReloading) = (Data.MaxAmmo, 0f, false);

    public void SpendShell() => (ready, IsReloading) = (false, --Ammo == 0);

    public void StepReload()
    {
        if (ReloadProgress < Data.ReloadTime)
            ReloadProgress += Time.Delta;
        else
            Load();
    }

    public void StepShootDelay()
    {
        if (ready)
            return;
        if (sinceShot < Data.ShootDelay)
            sinceShot += Time.Delta;
        else
            (sinceShot, ready) = (0f, true);
    }
}
