using Kestrune.Weapons.Environment;

namespace Kestrune.Weapons.Charges;

/// <summary>A drum of fuel: hurt, it catches fire and burns down; spent, it explodes a frame or two later, so a row of them ripples.</summary>
public sealed class Barrel : ExplosiveCharge, ICollisionEnter
{
    public required Template barrelFire;
    public required ObjectProperties objectProperties;
    public float hp = 20f, fireStart = 10f;
    public bool onFire;

    bool explode;

    public override void OnInitialiseWeapon(RaycastHit hit)
    {
        isActive = false;
        SetDown(hit.Point, hit.Normal, DrumKnock);
    }

    public override void TakeDamage(float damage, float temperature)
    {
        objectProperties.ObjectDamaged(damage, 0f);
        hp -= damage;
        if (onFire || hp < 0f || hp >= fireStart)
            return;
        onFire = true;
        barrelFire.CreateObject(Transform.Position, Transform.Rotation, Transform);
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (IsHardKnock(collision))
            TakeDamage(collision.RelativeVelocity.Length(), 0f);
    }

    protected override void OnUpdate()
    {
        if (onFire)
            TakeDamage(Time.Delta, 0f);
        if (explode)
            Explode();
        explode = hp < 0f;
    }
}
