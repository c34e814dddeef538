/*
 * Tests tanks from the drop to the shot: landing, turret and barrel movement, aiming path, firing
 * order and damage. Drop sends a tank in through its weapon spawner and returns the vehicle the
 * player then controls, while GunnerOf reaches the gunner behind its turret. Patrol tanks are
 * created directly instead, to stay out of the player's hands. Since Drop levels the camera's
 * rotation first, the targets stand ahead along positive Z.
 */
using Kestrune.Content.Vehicles;
using Kestrune.Content.Vehicles.Armour;
using Kestrune.Vehicles;
using Kestrune.Vehicles.Armament;
using Kestrune.Vehicles.Engine;
using Kestrune.Weapons;
using Kestrune.Weapons.Bombs;

namespace Kestrune.Tests.Game.Vehicles;

public sealed class TankTests : IDisposable
{
    readonly ProvingGround ground = new();

    TestGame Game => ground.Game;

    public void Dispose() => ground.Dispose();

    [Fact]
    public void A_tank_dropped_under_an_overhang_lands_on_top_of_it()
    {
        // The slab covers x from 1 to 11 with its top at y = 12. It does not cover the aimed point
        // at x = 0, only the space beside it, so a single ray straight up from there would miss
        // it.
        new SceneObject("Roof").Add(new BoxCollider { Centre = new(6f, 11.5f, 0f), Size = new(10f, 1f, 10f) });
        Assert.InRange(Drop(Tanks.Tank, settle: 0f).Transform.Position.Y, 12f, 14f);
    }

    [Theory]
    [InlineData(0.2f, 0f)]
    [InlineData(1f, -32f)]
    [InlineData(-1f, 6f)]
    public void The_barrel_ignores_a_slight_tilt_and_stops_at_its_limits(float input, float angle)
    {
        var turret = Tanks.Tank.spawnObj!.CreateObject().GetInChildren<Turret>()!;
        // The input is given once and keeps acting through the run. A positive input lowers the
        // angle, and three seconds are enough to reach either limit, where the value must be
        // exact.
        turret.RotateBarrel(input);
        Game.Run(3f);
        Assert.Equal(angle, turret._barrelRot);
    }

    [Fact]
    public void The_turret_goes_round_and_round()
    {
        var turret = GunnerOf(Drop(Tanks.Tank)).Turret;
        // Held long enough to turn 400 degrees, the turret must read about 40: it has passed the
        // full circle and wrapped. The range leaves 4 degrees either way for whole frames.
        Game.Tap(Key.E, 400f / turret._turretRotateSpeed);
        Assert.InRange(turret._turretRot, 36f, 44f);
    }

    [Fact]
    public void The_turret_motor_starts_on_a_firm_push_and_stops_only_when_the_stick_is_let_go()
    {
        var tank = Drop(Tanks.Tank);
        var gunner = GunnerOf(tank);
        var motor = tank.SceneObject.GetAllInChildren<AudioSource>().Single(source => source.Clip == gunner.Turret._turretSound);
        List<float> heard = [];
        // A yaw of 0.2 alone does not start the motor, but a pitch of 0.1 added to it does. Once
        // running it keeps on at 0.1 alone and stops at zero. The last row shows that opposite
        // signs are no firmer a push than the first.
        foreach (var (yaw, pitch) in (ReadOnlySpan<(float, float)>)[(0.2f, 0f), (0.2f, 0.1f), (0f, 0.1f), (0f, 0f), (-0.1f, 0.1f)])
        {
            gunner.RotateTurretNode(yaw);
            gunner.RotateBarrelXAxis(pitch);
            // The gunner is stepped by hand, so each pair of inputs gets exactly one update.
            gunner.Step();
            heard.Add(motor.Volume);
        }

        Assert.Equal([0f, 1f, 1f, 0f, 0f], heard);
    }

    [Fact]
    public void The_marker_sits_on_what_the_path_meets_and_hides_when_it_meets_nothing()
    {
        var turret = GunnerOf(Drop(Tanks.Tank)).Turret;
        var wall = new SceneObject("Wall").Add(new BoxCollider { Centre = new(0f, 2f, 8.5f), Size = new(4f, 4f, 1f) });
        Game.Step(2);
        // The wall is 1 thick around z = 8.5, so its near face is at 8, and the line must end
        // where the marker sits.
        Assert.Equal(8f, turret._targetPs.Transform.Position.Z, 0.01f);
        Assert.Equal(turret._targetPs.Transform.Position.Z, turret._lineRenderer.Points[^1].Z, 0.01f);

        wall.SceneObject.Destroy();
        // With the wall gone, raising the barrel points the path away from the ground as well.
        Game.Tap(Key.Up, 2f);
        Assert.False(turret._targetPs.IsActiveAndEnabled);
        // A path that meets nothing is drawn to its full count of points, not cut short at a hit.
        Assert.Equal(12, turret._lineRenderer.Points.Count);
    }

    [Fact]
    public void A_wrecked_tank_takes_the_husk_on_its_body_alone()
    {
        var tank = Tanks.Patrol.Create(Vector3.Up * 0.5f, Quaternion.Identity).Require<Vehicle>();
        Game.Step(2);
        var turret = tank.Engine._meshRenderer[1];
        // The paint is noted before the wreck, as the turret must still wear the same material
        // afterwards.
        var paint = turret.Material;
        Assert.NotNull(tank._huskMaterial);
        tank.InstantDestroy();
        Assert.Equal((tank._huskMaterial, paint), (tank._meshRenderer.Material, turret.Material));
    }

    [Fact]
    public void A_tank_in_traffic_draws_its_path_and_marker_too()
    {
        var tank = Tanks.Patrol.Create(Vector3.Up * 0.5f, Quaternion.Identity).Require<Vehicle>();
        new SceneObject("Wall").Add(new BoxCollider { Centre = new(0f, 2f, 8.5f), Size = new(4f, 4f, 1f) });
        Game.Run(1f);
        var turret = GunnerOf(tank).Turret;
        Assert.False(tank.Engine.IsControlledByPlayer);
        Assert.True(turret._lineRenderer.Enabled && turret._targetPs.IsActiveAndEnabled && turret._targetPs.IsPlaying);
    }

    [Fact]
    public void Twin_turrets_take_turns_while_they_face_ahead_and_share_one_reload()
    {
        var gunner = GunnerOf(Drop(Tanks.TwinTank));
        List<int> fired = [];
        // Sorted by X, index 0 is the left gun and 1 the right, which is how the expected list
        // reads.
        var turrets = SceneLoader.FindAll<Turret>().OrderBy(turret => turret.Transform.Position.X).ToList();
        Fire(2);
        // Ahead, the guns alternate as 0 and 1. Turned right, only the right one fires, twice. Q
        // for twice as long undoes the turn and goes as far to the left, where gun 0 fires.
        Game.Tap(Key.E, 0.5f);
        Fire(2);
        Game.Tap(Key.Q, 1f);
        Fire(1);
        Assert.Equal([0, 1, 1, 1, 0], fired);

        void Fire(int times)
        {
            for (var shot = 0; shot < times; shot++)
            {
                // The muzzle flash tells which gun fired.
                turrets.ForEach(turret =>
                {
                    // Both flashes are cleared before the shot, so one that plays afterwards
                    // belongs to this shot.
                    turret._barrelShoot.Stop();
                    turret._barrelShoot.Clear();
                });
                // The second tap falls within the reload. If each gun had a reload of its own, the
                // other would fire too and add a second index.
                Game.Tap(Key.Space);
                Game.Tap(Key.Space);
                fired.AddRange(turrets.FindAll(turret => turret._barrelShoot.IsPlaying).Select(turret => turrets.IndexOf(turret)));
                Game.Run(gunner.Turret._primaryShootData.ReloadTime + 0.1f);
            }
        }
    }

    [Theory]
    [InlineData(Key.LeftShift, false)]
    [InlineData(Key.Space, true)]
    public void A_bullet_hurts_only_what_it_hits_and_a_shell_what_stands_beside_it(Key trigger, bool blasts)
    {
        var target = ground.Park(VehicleKinds.Bus, new(0f, 0f, 25f));
        // Stands 3.5 to the side of the line of fire and 5 short of the bus, near enough for a
        // blast but not in the path.
        var bystander = ground.Park(position: new(3.5f, 0f, 20f));
        Drop(Tanks.Tank);
        Game.Tap(trigger);
        Game.Run(0.5f);
        Assert.Equal(blasts, bystander.currentHP < bystander.HP);
        // A bullet must cost the target exactly one bullet's force. For a shell the first operand
        // is already true, so its damage to the bus is left open.
        Assert.True(blasts || target.HP - target.currentHP == Ammunition.Bullet.weaponData!.Force);
    }

    [Fact]
    public void One_press_sends_a_whole_burst_of_rockets_to_the_marker_and_none_hurts_the_tank()
    {
        new SceneObject("Wall").Add(new BoxCollider { Centre = new(0f, 5f, 30f), Size = new(30f, 10f, 1f) });
        var tank = Drop(Tanks.HoverTank, settle: 4f);
        // The aim is read before firing, as the mark against which the rockets are measured.
        var marked = GunnerOf(tank).Turret.GetRaycastHit().Point;
        Dictionary<Missile, Vector3> lastSeen = [];
        Game.Tap(Key.LeftShift);
        for (var frame = 0; frame < 180; frame++)
        {
            // A rocket is gone once it has burst, so its position is noted before each step; what
            // remains is its last place before the impact. The keys also count the rockets.
            foreach (var rocket in SceneLoader.FindAll<Missile>())
                lastSeen[rocket] = rocket.Transform.Position;
            Game.Step();
        }

        Assert.Equal(6, lastSeen.Count);
        Assert.All(lastSeen.Values, end => Assert.InRange(Vector3.Distance(end, marked), 0f, 3f));
        Assert.Equal(tank.HP, tank.currentHP);
    }

    static Gunner GunnerOf(Vehicle tank) => ((ITurretEngine)tank.Engine).Gunner;

    Vehicle Drop(WeaponSpawner spawner, float settle = 2f)
    {
        // A level camera facing forward gives the tank its heading; the ray then finds the ground
        // at the origin by its layer alone.
        CameraControl.GetTransform()!.Rotation = Quaternion.Identity;
        PhysicsWorld.Raycast(Vector3.Up, Vector3.Down, out var hit, mask: 1 << LayerData.GroundLayer);
        WeaponController.SelectWeaponSpawner(spawner, masterOverride: true);
        WeaponController.UseWeapon(hit);
        Game.Step();
        Game.Run(settle);
        // Relies on the spawner putting the player in control of the tank it drops, so there is no
        // call to Board.
        return EngineBase.PlayerControlled!.Vehicle;
    }
}
