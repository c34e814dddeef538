/*
 * Checks how using a weapon follows the firing mode, the instance limit and the cool-down, with a
 * Probe standing in for a real weapon. Select hands the controller a spawner whose template makes
 * Probes, and Press then drives the controller's static calls and runs the game between them. Each
 * Probe writes the time of its use into the one list held by the test, so what was made can be
 * compared with what was used.
 */
using Kestrune.Weapons;

namespace Kestrune.Tests.Game.Weapons;

public sealed class WeaponControllerTests : IDisposable
{
    readonly TestGame game = new();
    readonly List<float> uses = [];

    public WeaponControllerTests()
    {
        game.Add(new WeaponController());
        game.Step();
    }

    static int Live => SceneLoader.FindAll<Probe>().Count;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A cool-down of 1.5 lets the presses at 0 and 2 seconds through and refuses those at 1 and 3,
    /// hence two of four. The held weapon is made once and used again at each press, despite a
    /// limit of 0 and a cool-down of 9. Remote charges are made up to the limit and stay unused
    /// until they are set off.
    /// </summary>
    [Theory]
    [InlineData(WeaponType.DEFAULT, WeaponSpawner.Unlimited, 0f, 4, 4)]
    [InlineData(WeaponType.DEFAULT, 2, 0f, 2, 2)]
    [InlineData(WeaponType.DEFAULT, 0, 0f, 0, 0)]
    [InlineData(WeaponType.DEFAULT, WeaponSpawner.Unlimited, 1.5f, 2, 2)]
    [InlineData(WeaponType.HOLD_TO_FIRE, 0, 9f, 1, 4)]
    [InlineData(WeaponType.REMOTE, 3, 0f, 3, 0)]
    public void Four_presses_a_second_apart_follow_the_firing_mode_and_its_limits(WeaponType type, int limit, float coolDown, int made, int used)
    {
        var weapon = Select(type, limit);
        weapon.CoolDownTime = coolDown;
        Press(4);
        Assert.Equal((made, used), (Live, uses.Count));
    }

    [Fact]
    public void Armed_charges_go_off_in_turn_and_none_can_be_armed_meanwhile()
    {
        Select(WeaponType.REMOTE, 10);
        Press(5);
        float? hiddenAt = null;
        WeaponController.onRemoteWeaponUsedE += visible => hiddenAt ??= visible ? null : Time.Elapsed;

        WeaponController.UseRemoteWeapon();
        game.Run(0.25f);
        // Pressed while charges are still going off, this must arm nothing, and its run of one
        // second lets the remaining charges finish.
        Press(1);

        Assert.Equal(0, Live);
        // Times become tenths of a second since the first use: five charges at 0 to 4, then the
        // first hiding event at 5.
        Assert.Equal([0, 1, 2, 3, 4, 5], uses.Append(hiddenAt!.Value).Select(time => Scalar.RoundToInt((time - uses[0]) * 10f)));
    }

    [Fact]
    public void Choosing_another_weapon_stops_the_one_being_held()
    {
        Select(WeaponType.HOLD_TO_FIRE, 1);
        // No StopUsingWeapon follows, so the weapon is still held when the next one is selected.
        WeaponController.UseWeapon(default(RaycastHit));
        var held = game.Find<Probe>();
        Select(WeaponType.DEFAULT, 1);
        Assert.False(held.isActive);
    }

    WeaponSpawner Select(WeaponType type, int limit)
    {
        var weapon = new WeaponSpawner("Probe") { weaponType = type, MaximumInstances = limit, spawnObj = new("Probe", root => root.Add(new Probe(uses))) };
        WeaponController.SelectWeaponSpawner(weapon, masterOverride: true);
        return weapon;
    }

    void Press(int times)
    {
        for (var i = 0; i < times; i++)
        {
            WeaponController.UseWeapon(default(RaycastHit));
            WeaponController.StopUsingWeapon();
            game.Run(1f);
        }
    }

    sealed class Probe(List<float> uses) : Weapon
    {
        public override void OnUseWeapon()
        {
            isActive = true;
            uses.Add(Time.Elapsed);
            if (spawner!.weaponType == WeaponType.REMOTE)
                OnExitWeapon();
        }

        protected override void OnDestroy()
        {
            base.OnDestroy();
            WeaponController.RemoveActiveRemoteWeapon(this);
        }
    }
}
