using Kestrune.Weapons.Damage;

namespace Kestrune.Weapons.Charges;

/// <summary>A weapon that is put on a surface and waits there until something sets it off.</summary>
public abstract class Charge : Weapon, IDamageTaker
{
    protected const float HeavyMass = 100f;

    const float HardKnockByHeavy = 8f, HardKnock = 14f;

    public bool CanBeEmp => false;

    /// <summary>Arms it.</summary>
    public override void OnUseWeapon() => isActive = true;

    public abstract void InstantDestroy(float temperature = 0f);

    public abstract void TakeDamage(float damage, float temperature);

    public bool BlastDamage(Vector3 explosionPosition, float explosionRadius, float explosionForce, float temperature, float upwardsModifier)
    {
        var share = 1f - Vector3.Distance(Transform.Position, explosionPosition) / explosionRadius;

        // A wave begins with no radius, which leaves the share undefined at its very centre.
        TakeDamage((share > LeastBlastShare ? share : LeastBlastShare) * explosionForce, temperature);
        return true;
    }

    /// <summary>No achievement counts a charge.</summary>
    public void CheckAchievement(bool isTank = false, bool isC4 = false) { }

    /// <summary>The share of a blast's force that it takes even at the rim.</summary>
    protected virtual float LeastBlastShare => 0.1f;

    protected static AudioClip? DrumKnock => AudioController.audioLibrary?.GetMaterial(Environment.ObjectProperties.ObjectType.Barrel, false);

    /// <summary>A heavy body at a fair speed, or something fixed at a high one.</summary>
    protected static bool IsHardKnock(Collision collision)
    {
        var speed = collision.RelativeVelocity.Length();
        return collision.Body is { } body ? speed > HardKnockByHeavy && body.Mass > HeavyMass : speed > HardKnock;
    }

    /// <summary>Stands it at a point, turned at random about its upright.</summary>
    protected void SetDown(Vector3 point, Vector3 up, AudioClip? sound)
    {
        Transform.SetPose(point, Quaternion.FromTo(Vector3.Up, up) * Quaternion.Yaw(Rng.Range(-180, 180)));
        AudioController.PlaySound3D(sound, point);
        ObjectPoolManager.CachePoolable(ImpactEffect);
        UpdateBodyPositionAndRotation();
    }
}
