/*
 * Sets off the inherited Explode from three sides: lost hit points, a hard knock, or a heavy body
 * entering its trigger. Explode does nothing until OnUseWeapon has armed the mine, and disarms it
 * first, so it goes off once. The blast then comes back through the DamageObjects and
 * BlastIdentity overrides here.
 */
namespace Kestrune.Weapons.Charges;

/// <summary>Explodes under anything heavy or fast, and throws it straight up.</summary>
public sealed class Mine : ExplosiveCharge, ICollisionEnter, ITriggerEnter
{
    public float hp = 10f;

    protected override float UpwardsModifier => 25f;

    /// <summary>
    /// Blasts also find things beyond their radius; at distance 12 from a blast of radius 10 the
    /// share is -0.2, which this raises to no damage.
    /// </summary>
    protected override float LeastBlastShare => 0f;

    public override void OnInitialiseWeapon(RaycastHit hit)
    {
        isActive = false;
        SetDown(hit.Point, hit.Normal, InstantiatedAudio);
    }

    public override void TakeDamage(float damage, float temperature)
    {
        // Damage of exactly 10 leaves a new mine at zero, still whole.
        if ((hp -= damage) < 0f)
            Explode();
    }

    /// <summary>Its blast earns no achievement.</summary>
    public override void DamageObjects(
        float radius, float force, float temperature, Vector3 position, bool isC4 = false, bool isTank = false,
        OrbitalWeaponSize orbitalWeaponSize = OrbitalWeaponSize.None, bool instantDestroy = false) =>
        base.DamageObjects(radius, force, temperature, position, instantDestroy: instantDestroy);

    public void OnCollisionEnter(Collision collision)
    {
        if (IsHardKnock(collision))
            Explode();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!other.IsTrigger && other.Get<Body>() is { Mass: > HeavyMass })
            Explode();
    }

    /// <summary>A weapon that rides on something counts as part of it.</summary>
    protected override SceneObject BlastIdentity(Collider collider) =>
        collider is { SceneObject.Layer: LayerData.WeaponLayer, Transform.Parent: { } parent } ? parent.SceneObject : base.BlastIdentity(collider);
}
