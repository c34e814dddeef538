namespace Kestrune.Vehicles.Armament;

/// <summary>Places a helicopter facing the way that the player looks, and ends it in a blast.</summary>
public sealed class HelicopterVehicleWeapon : AircraftWeapon
{
    /// <summary>Has a <see cref="Poolable"/> on its root.</summary>
    public Template? blastEffect;

    protected override float StartHeight => 25f;

    protected override Quaternion StartRotation => RigRotation;

    public override void OnExitWeapon()
    {
        // Its destruction step exits a second time.
        if (isActive)
            ObjectPoolManager.GetPoolable(blastEffect, Transform.Position, Quaternion.Identity);
        base.OnExitWeapon();
    }

    protected override void OnStart()
    {
        base.OnStart();
        ObjectPoolManager.CachePoolable(blastEffect);
    }
}
