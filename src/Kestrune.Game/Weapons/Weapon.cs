using Kestrune.Weapons.Damage;

namespace Kestrune.Weapons;

/// <summary>The base of every weapon, disaster and shell. A use configures it, places it and uses it, in that order.</summary>
public abstract class Weapon : DamageBase
{
    static readonly List<Weapon> _weapons = new(250);

    /// <summary>Set by each weapon when it starts to act; a controllable weapon is aimed again only while it is.</summary>
    public bool isActive;

    public Body? rb;
    public WeaponSpawner? spawner;
    public float Radius, Duration, Speed, Force, Intensity, Temperature;
    public bool HoldToFire;
    public AudioClip? InstantiatedAudio, ImpactAudio;

    /// <summary>Has a <see cref="Poolable"/> on its root.</summary>
    public Template? ImpactEffect;

    /// <summary>Every weapon that has started and is not yet destroyed.</summary>
    public static IReadOnlyList<Weapon> All => _weapons;

    /// <summary>Where a weapon that steers or pulls is heading.</summary>
    public Vector3 Target { get; set; }

    public Transform? TargetTransform { get; set; }

    /// <summary>The ray hit that last aimed it.</summary>
    public RaycastHit Hit { get; set; }

    /// <summary>Without tuning data the template's own values stay.</summary>
    public void OnConfigureWeapon(WeaponSpawner definition)
    {
        spawner = definition;
        HoldToFire = definition.weaponType == WeaponType.HOLD_TO_FIRE;
        if (definition.weaponData is not { } data)
            return;
        (Radius, Duration, Speed, Force) = (data.Radius, data.Duration, data.Speed, data.Force);
        (Intensity, Temperature) = (data.Intensity, data.Temperature);
        (InstantiatedAudio, ImpactAudio, ImpactEffect) = (data.InstantiatedAudio, data.ImpactAudio, data.ImpactEffect);
    }

    /// <summary>Places it for a use aimed by a ray.</summary>
    public virtual void OnInitialiseWeapon(RaycastHit hit) => UpdateBodyPositionAndRotation();

    /// <summary>Places it at a point, as the weather does.</summary>
    public virtual void OnInitialiseWeapon(Vector3 position) => UpdateBodyPositionAndRotation();

    public abstract void OnUseWeapon();

    /// <summary>It has finished: the controller destroys it, and that runs this once more. A held weapon stays for reuse.</summary>
    public virtual void OnExitWeapon()
    {
        isActive = false;
        if (spawner is { weaponType: not WeaponType.HOLD_TO_FIRE })
            RemoveWeapon();
    }

    public void RemoveWeapon() => WeaponController.RemoveWeapon(this);

    public void UpdateBodyPositionAndRotation()
    {
        if (rb.Exists())
            (rb.Position, rb.Rotation) = (Transform.Position, Transform.Rotation);
    }

    /// <summary>Plays a pooled copy of the impact effect where the weapon is.</summary>
    protected void ShowImpactEffect()
    {
        if (ImpactEffect is null)
            return;
        ObjectPoolManager.CachePoolable(ImpactEffect);
        ObjectPoolManager.GetPoolable(ImpactEffect, Transform.Position, Quaternion.Identity);
    }

    protected override void OnStart() => _weapons.Add(this);

    protected override void OnDestroy()
    {
        OnExitWeapon();
        _weapons.Remove(this);
    }
}
