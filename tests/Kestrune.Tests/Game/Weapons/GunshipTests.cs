/*
 * Calls in an orbital gunship and checks its firing pace, reloads, shell pooling, one achievement
 * and the memory cost of firing. CallIn selects the ship and uses it once, which creates it; later
 * calls to Fire go through the same WeaponController but shoot the gun chosen with SetWeapon. The
 * guns need a little over half a second before the first shot, so tests that fire single shots run
 * 0.6 seconds first.
 */
using Kestrune.Content.Vehicles;
using Kestrune.Content.Weapons;
using Kestrune.Services.Progress;
using Kestrune.Tests.Game.Vehicles;
using Kestrune.Weapons;
using Kestrune.Weapons.Orbital;
using static Kestrune.Weapons.Orbital.OrbitalShip;

namespace Kestrune.Tests.Game.Weapons;

public sealed class GunshipTests : IDisposable
{
    readonly ProvingGround ground = new();

    TestGame Game => ground.Game;

    public void Dispose() => ground.Dispose();

    [Fact]
    public void A_held_trigger_waits_for_the_ship_keeps_the_guns_pace_and_leaves_the_other_guns_free_during_the_reload()
    {
        var ship = CallIn();
        List<string> heard = [];
        onAmmoUpdatedE += (weapon, _) => heard.Add($"{ship[weapon].Ammo}");
        // Reload events with progress above zero are logged as blanks and filtered out later,
        // which leaves the start of a reload and the final event, when progress is back at 0.
        onReloadE += (weapon, _) => heard.Add(ship[weapon].ReloadProgress == 0f ? "reload" : "");
        var cannon = ship[OrbitalWeapons.Cannon_105MM];

        Assert.InRange(HoldUntil(() => cannon.Ammo == 2), 0.5f, 0.6f);
        // The first of three shells has gone, so two more delays empty the cannon; the extra 0.1
        // allows for whole frames.
        Assert.InRange(HoldUntil(() => cannon.IsReloading), 2f * cannon.Data.ShootDelay, 2f * cannon.Data.ShootDelay + 0.1f);
        // The trigger stays held through the reload, which must neither fire nor restart it.
        Assert.InRange(HoldUntil(() => cannon.ReloadProgress > 2f), 2f, 2.1f);
        ship.SetWeapon(OrbitalWeapons.Gatlin_40MM);
        Fire(Vector3.Zero);
        Game.RunUntil(() => !cannon.IsReloading);
        // The 11 is the other gun's single shot during the cannon's reload, and the 3 is the
        // refilled cannon.
        Assert.Equal(["2", "1", "0", "reload", "11", "3", "reload"], heard.Where(word => word != ""));

        float HoldUntil(Func<bool> done) => Game.RunUntil(() =>
        {
            // The goal is tested before firing, so the call that finds it reached does not shoot
            // once more.
            if (!done())
                Fire(Vector3.Zero);
            return done();
        });
    }

    [Theory]
    [InlineData(7000f, -1000f)]
    [InlineData(0f, 5000f)]
    public void A_shell_that_meets_nothing_goes_back_to_its_pool(float x, float y)
    {
        CallIn();
        Game.Run(0.6f);
        Fire(new(x, y, 0f));
        var shell = Game.Find<OrbitalShoot>();
        Game.RunUntil(() => !shell.IsActiveAndEnabled, seconds: 60f);
        // A shell that is switched off but not destroyed can be used again, which is what tells
        // pooling from removal.
        Assert.False(shell.IsDestroyed);
    }

    [Theory]
    [InlineData(OrbitalWeapons.Cannon_105MM, true, true)]
    [InlineData(OrbitalWeapons.Gatlin_40MM, true, false)]
    [InlineData(OrbitalWeapons.Cannon_105MM, false, false)]
    public void Only_the_cannon_on_a_police_car_is_death_from_above(OrbitalWeapons weapon, bool police, bool unlocks)
    {
        var achievement = new Achievement("Death") { uid = "death", achievementType = AchievementType.DeathFromAbove };
        Game.Add(new AchievementsController { resourceAchievements = [achievement] });
        CallIn().SetWeapon(weapon);
        Game.Run(0.6f);
        Fire(Vector3.Zero);

        // Set in the shell's way at the last moment, so that neither the spread nor its driver can take it out of it.
        Game.Step(10);
        var shell = Game.Find<OrbitalShoot>();
        // The car is placed 12 units ahead on the shell's own path and a little lower, so that the
        // shell meets its body within the 0.2 seconds allowed below.
        var ahead = shell.Transform.Position + shell.Transform.Forward * 12f + Vector3.Down * 0.7f;
        (police ? EmergencyVehicles.PoliceCar : EmergencyVehicles.Ambulance).Create(ahead, Quaternion.Identity);
        Game.RunUntil(() => !shell.isActive, seconds: 0.2f);
        Assert.Equal(unlocks, AchievementsController.GetUnlockStatus(achievement));
    }

    [Fact]
    public void Holding_the_trigger_allocates_nothing()
    {
        CallIn();
        Game.Run(0.6f);
        // The ship has arrived by now, so only the held trigger is measured and not the making of
        // the ship.
        Assert.Equal(0, Allocation.Of(() => Fire(Vector3.Zero)));
    }

    static void Fire(Vector3 target) => WeaponController.UseWeapon(new RaycastHit { Point = target });

    OrbitalShip CallIn()
    {
        WeaponController.SelectWeaponSpawner(Gunship.Ship, masterOverride: true);
        Fire(Vector3.Zero);
        return Game.Find<OrbitalShip>();
    }
}
