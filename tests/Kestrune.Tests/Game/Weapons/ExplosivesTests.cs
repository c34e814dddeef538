/*
 * Places bombs and charges on a ProvingGround and checks what sets them off, what they stick to
 * and how they move or throw things. Use drops a weapon onto whatever lies below a point, and Ball
 * supplies a loose body to hit, pull or track. From there a test deals damage or runs the game,
 * and reads an explosion from the weapon no longer existing. The winter test swaps the proving
 * ground for a built city under a December date.
 */
using Kestrune.Content.Weapons.Explosives;
using Kestrune.Tests.Game.Vehicles;
using Kestrune.Weapons;
using Kestrune.Weapons.Bombs;
using Kestrune.Weapons.Charges;

namespace Kestrune.Tests.Game.Weapons;

public sealed class ExplosivesTests : IDisposable
{
    readonly ProvingGround ground = new();

    TestGame Game => ground.Game;

    public void Dispose() => ground.Dispose();

    [Fact]
    public void A_hurt_barrel_burns_down_and_explodes()
    {
        var barrel = Use<Barrel>(ExplosiveWeapons.Barrel, default);
        barrel.TakeDamage(5f, 0f);
        Assert.False(barrel.onFire);
        // Both hits count although no frame passes between them: 5 is not enough to light the
        // barrel, 11 in all is.
        barrel.TakeDamage(6f, 0f);
        Assert.True(barrel.onFire);
        // The barrel has 9 of its 20 hit points left and lasts 9 seconds, so the fire costs it
        // about one point a second.
        Assert.Equal(9f, Game.RunUntil(() => !barrel.Exists()), 0.1f);
    }

    [Fact]
    public void At_the_rim_of_a_blast_a_barrel_takes_a_tenth_and_a_mine_nothing()
    {
        var barrel = Use<Barrel>(ExplosiveWeapons.Barrel, Vector3.Left * 10f);
        var mine = Use<Mine>(ExplosiveWeapons.Mine, Vector3.Right * 10f);
        // The distance equals the radius. The barrel still loses a tenth of the force, 50 * 0.1 =
        // 5, ending at 15, while the mine keeps its 10.
        foreach (var charge in (Charge[])[barrel, mine])
            charge.BlastDamage(default, 10f, 50f, 0f, 0f);
        Assert.Equal((15f, 10f), (barrel.hp, mine.hp));
    }

    [Theory]
    [InlineData(50f, false)]
    [InlineData(150f, true)]
    public void Only_a_heavy_body_sets_off_a_mine(float mass, bool explodes)
    {
        var mine = Use<Mine>(ExplosiveWeapons.Mine, default);
        // Both balls fall from the same height at the same speed, so mass alone decides.
        Ball(Vector3.Up * 4f, mass).Velocity = Vector3.Down * 8f;
        Game.Run(1f);
        Assert.Equal(explodes, !mine.Exists());
    }

    [Fact]
    public void A_car_that_rolls_onto_a_mine_is_thrown_up()
    {
        var car = ground.Park();
        var mine = Use<Mine>(ExplosiveWeapons.Mine, Vector3.Forward * 6f);
        car.Body.Velocity = Vector3.Forward * 12f;
        Game.RunUntil(() => !mine.Exists(), seconds: 2f);
        Game.RunUntil(() => car.Transform.Position.Y > 4f, seconds: 2f);
    }

    [Fact]
    public void A_charge_sticks_to_what_it_is_put_on_and_sets_off_its_neighbour_at_once()
    {
        var (car, ball) = (ground.Park(), Ball(new(60f, 0.5f, 0f), 200f));
        // The cast comes from above, so a charge aimed at the origin lands on top of the car
        // parked there.
        var onCar = Use<C4>(ExplosiveWeapons.C4, default);
        var onBall = Use<C4>(ExplosiveWeapons.C4, ball.Position);
        var onGround = Use<C4>(ExplosiveWeapons.C4, Vector3.Right * 8f);
        Game.Run(1f);
        // On a vehicle the charge becomes a child and gives up its own body, whereas on the loose
        // ball it keeps one and is tied by a joint.
        Assert.True(onCar.Transform.Parent == car.Transform && onCar.Get<Body>() is null);
        Assert.Equal(ball, onBall.Require<FixedJoint>().ConnectedBody);
        Assert.Equal(0f, Vector3.Distance(onGround.Transform.Position, Vector3.Right * 8f), 0.05f);

        onGround.OnUseWeapon();
        Game.Step();
        // One step is enough for the charge 8 units away to go off in turn; the one on the ball,
        // some 50 units away, must survive.
        Assert.Equal((false, true), (onCar.Exists(), onBall.Exists()));
    }

    [Fact]
    public void Winter_scatters_presents_that_never_pop_while_a_placed_one_does()
    {
        Game.Options = Game.Options with { Date = new(2026, 12, 20, 12, 0, 0) };
        // The changed date is followed by a restart, so that the city is built under the winter
        // date.
        Game.Restart();
        Game.EnterBuiltCity();
        Game.Run(1f);
        var scattered = SceneLoader.FindAll<Present>();
        Assert.InRange(scattered.Count, 25, 59);
        Assert.True(scattered.DistinctBy(box => box.Require<MeshRenderer>().GetColour(Present.BoxColour)).Count() > 2);

        var placed = Use<Present>(ExplosiveWeapons.Present, default);

        // A present seeds the shared generator with its own number, and the draws after its two colours follow from it.
        var (after, expected) = (Rng.Value, new RandomStream(placed.SceneObject.Id));
        // The two colours are drawn only to move the stream on, in the same order as the present
        // draws them; the third draw is the one to compare.
        _ = (expected.Pick(placed.presentColours), expected.Pick(placed.ribbonColours));
        Assert.Equal(expected.Value, after);
        placed.TakeDamage(20f, 0f);
        // The same damage that pops the placed present must leave a scattered one whole.
        scattered[0].TakeDamage(20f, 0f);
        Game.Step();
        Assert.Equal((false, true), (placed.Exists(), scattered[0].Exists()));
    }

    /// <summary>
    /// The target's centre is 62 away and its radius is 3, so a hit ends the flight near 59, within
    /// the tolerance around 60. At a bearing of 120 the missile gives up where it starts, and
    /// without a lock it flies about 220.
    /// </summary>
    [Theory]
    [InlineData(40f, true, 60f)]
    [InlineData(-40f, true, 60f)]
    [InlineData(120f, true, 0f)]
    [InlineData(40f, false, 220f)]
    public void A_seeker_finds_a_target_ahead_gives_up_on_one_behind_and_without_one_flies_until_spent(float bearing, bool locked, float flight)
    {
        var start = Vector3.Up * 30f;
        var target = Ball(start + Quaternion.Yaw(bearing) * Vector3.Forward * 62f, 1f, radius: 3f);
        // The target has to hang in the air, or it would fall away from the bearing under test.
        target.UseGravity = false;
        var missile = BombTemplates.Seeker.Create(start, Quaternion.Identity);
        missile.TargetTransform = locked ? target.Transform : null;
        missile.OnConfigureWeapon(ExplosiveWeapons.SeekerMissile);
        missile.OnInitialiseWeapon(new RaycastHit { Point = target.Position });
        missile.OnUseWeapon();
        Game.RunUntil(() => !missile.Exists());
        Assert.Equal(flight, Vector3.Distance(start, missile.Transform.Position), 4f);
    }

    [Fact]
    public void A_gravity_bomb_pulls_alike_however_long_the_game_has_run_and_then_throws_outwards()
    {
        var early = PullAfterTwoSeconds(default);
        Game.Run(30f);
        Assert.InRange(early, 1f, 25f);
        // The second bomb is used more than 30 seconds later and 200 units away, so a pull that
        // depended on the game's total running time would differ by more than the 5 percent
        // allowed.
        Assert.Equal(early, PullAfterTwoSeconds(Vector3.Forward * 200f), early * 0.05f);

        float PullAfterTwoSeconds(Vector3 point)
        {
            var bomb = Use<GravityBomb>(ExplosiveWeapons.GravityBomb, point);
            var ball = Ball(point + new Vector3(32f, 7.5f, 0f), 1000f);
            ball.UseGravity = false;
            Game.Run(2f);
            // The ball sits on the positive X side of the bomb, so movement towards the bomb is
            // negative and the sign is turned.
            var pull = -ball.Velocity.X;
            Game.Run(2.9f);
            (ball.Position, ball.Velocity) = (point + new Vector3(32f, 7.5f, 0f), default);
            // The ball was put back at rest 4.9 seconds after use, just before the burst, so the
            // outward speed checked next owes nothing to the earlier pull.
            Game.RunUntil(() => !bomb.Exists(), seconds: 0.2f);
            Assert.True(ball.Velocity.X > 15f);
            return pull;
        }
    }

    static T Use<T>(WeaponSpawner weapon, Vector3 point) where T : Weapon
    {
        // The cast starts at height 100 whatever the height of the point, so the topmost collider
        // there receives the weapon, and a place with no ground fails at once.
        Assert.True(PhysicsWorld.Raycast(point.WithY(100f), Vector3.Down, out var hit));
        WeaponController.SelectWeaponSpawner(weapon, masterOverride: true);
        WeaponController.UseWeapon(hit);
        // IsType accepts only the exact type, so a spawner that made a subclass would fail here.
        return Assert.IsType<T>(WeaponController.instantiatedWeapon);
    }

    Body Ball(Vector3 position, float mass, float radius = 0.5f) =>
        Game.Add(new SphereCollider { Radius = radius }, position).SceneObject.Add(new Body { Mass = mass });
}
