namespace Kestrune.Weapons.Damage;

/// <summary>Something that blasts and hits can hurt. It is looked for on the struck collider's object and its ancestors.</summary>
public interface IDamageTaker
{
    /// <summary>Whether an electromagnetic pulse may act on it now.</summary>
    bool CanBeEmp { get; }

    void InstantDestroy(float temperature = 0f);

    void TakeDamage(float damage, float temperature);

    /// <summary>True when damage was dealt.</summary>
    bool BlastDamage(Vector3 explosionPosition, float explosionRadius, float explosionForce, float temperature, float upwardsModifier);

    /// <summary>Reports the one-off achievement that a tank shell or a charge earns by hitting this.</summary>
    void CheckAchievement(bool isTank = false, bool isC4 = false);
}
