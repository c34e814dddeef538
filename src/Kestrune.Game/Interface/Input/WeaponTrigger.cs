/*
 * Hold serves the frames in which the pointer is down, Release the one in which it lifts. A
 * HOLD_TO_FIRE weapon is used during the hold and stopped at the release; other types are used at
 * the release, and a live, active controllable one during the hold as well.
 */
using Kestrune.Services.Progress;
using Kestrune.Weapons;
using Kestrune.World.Terrain;

namespace Kestrune.Interface.Input;

/// <summary>Uses the selected weapon at the pointer, in the way that its firing mode asks for.</summary>
static class WeaponTrigger
{
    /// <summary>Whether a held pointer aims the weapon, and so must not pan the camera.</summary>
    public static bool TakesTheDrag => HoldsToFire || LiveControllable is not null;

    static WeaponSpawner? Selected => WeaponController.SelectedWeaponSpawner;

    static bool HoldsToFire => Selected?.weaponType == WeaponType.HOLD_TO_FIRE;

    /// <summary>
    /// The spawner must match too, so a weapon left from an earlier selection does not count.
    /// </summary>
    static Weapon? LiveControllable =>
        Selected?.weaponType == WeaponType.CONTROLLABLE && WeaponController.instantiatedWeapon is { IsDestroyed: false } live && live.spawner == Selected
            ? live
            : null;

    public static void Hold(bool overInterface, int mask)
    {
        var aims = !overInterface && (HoldsToFire || LiveControllable is { isActive: true });
        // Sliding onto the interface or off every target stops a hold-to-fire weapon; a
        // controllable one merely gets no new hit.
        if (aims && InputController.GetRaycastHit(out var hit, mask))
            WeaponController.UseWeapon(hit);
        else if (HoldsToFire)
            WeaponController.StopUsingWeapon();
    }

    public static void Release(bool overInterface, int mask, float leeway)
    {
        var fires = !overInterface && Selected is not null;
        if (fires)
        {
            StatisticsController.WeaponsFired++;
            AchievementsController.Instance?.FindAndUnlockAchievement(StatisticsController.WeaponsFired, AchievementType.WeaponsFired);
        }

        if (HoldsToFire)
            WeaponController.StopUsingWeapon();
        else if (fires && InputController.GetRaycastHit(out var hit, mask) && IsInsideTerrain(hit.Point, leeway))
            WeaponController.UseWeapon(hit);
    }

    /// <summary>
    /// Measures from the world origin: with a half width of 50 and a leeway of 1, an X of 49 passes
    /// and 49.5 fails. With no TerrainSpawner, every point passes.
    /// </summary>
    static bool IsInsideTerrain(Vector3 point, float leeway) =>
        TerrainSpawner.Instance?.Bounds.Extents is not { } half || (MathF.Abs(point.X) <= half.X - leeway && MathF.Abs(point.Z) <= half.Z - leeway);
}
