namespace Kestrune.Weapons;

/// <summary>The tuning of one weapon.</summary>
public sealed record WeaponData
{
    public AudioClip? InstantiatedAudio;
    public float Radius = 0.5f;
    public float Duration;
    public float Speed;

    /// <summary>For the gunship's guns, as are <see cref="MaxAmmo"/> and <see cref="ShootDelay"/>.</summary>
    public float ReloadTime;

    public int MaxAmmo;
    public float ShootDelay = 0.5f;
    public AudioClip? ImpactAudio;

    /// <summary>Has a <see cref="Poolable"/> on its root.</summary>
    public Template? ImpactEffect;

    public float Force = 100f;

    /// <summary>Each weapon gives it its own meaning; most often the depth of the crater.</summary>
    public float Intensity;

    /// <summary>The heat that comes with the damage.</summary>
    public float Temperature;
}
