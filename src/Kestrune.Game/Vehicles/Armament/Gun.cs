using Kestrune.Weapons;

namespace Kestrune.Vehicles.Armament;

/// <summary>How every vehicle's gun gets a shot on its way.</summary>
public static class Gun
{
    /// <summary>Takes a weapon from the template's pool, which must be cached, and launches it from a muzzle.</summary>
    public static Weapon? Fire(
        Template shot, WeaponSpawner definition, RaycastHit aim, Vector3 position, Quaternion rotation, Transform? target = null)
    {
        if (ObjectPoolManager.GetPoolable(shot, position, rotation)?.Get<Weapon>() is not { } weapon)
            return null;
        weapon.TargetTransform = target;
        weapon.OnConfigureWeapon(definition);
        weapon.OnInitialiseWeapon(aim);
        weapon.Transform.SetPose(position, rotation);
        weapon.OnUseWeapon();
        weapon.UpdateBodyPositionAndRotation();
        return weapon;
    }
}
