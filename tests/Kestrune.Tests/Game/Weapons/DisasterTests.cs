/*
 * Sets off natural disasters and other large weapons on a ProvingGround and checks what they do to
 * the things around them and what they leave behind. Use selects a spawner, fires it at a point
 * and returns the new weapon; the test then runs the game until an effect shows or the weapon is
 * gone. Several tests read fields of a weapon after its end, since the C# object outlives its
 * place in the scene.
 */
using Kestrune.Content.Audio;
using Kestrune.Content.Disasters;
using Kestrune.Content.Modelling;
using Kestrune.Content.Props;
using Kestrune.Content.Vehicles;
using Kestrune.Tests.Game.Vehicles;
using Kestrune.Tests.Game.World;
using Kestrune.Vehicles.Parts;
using Kestrune.Weapons;
using Kestrune.Weapons.Disasters;

namespace Kestrune.Tests.Game.Weapons;

public sealed class DisasterTests : IDisposable
{
    /// <summary>
    /// Lies 50 units beyond the ground's half size, so nothing is underneath.
    /// </summary>
    static readonly Vector3 OffTheMap = new(ProvingGround.HalfSize + 50f, 0f, 0f);

    readonly ProvingGround site = new();

    public DisasterTests() => Game.Step();

    TestGame Game => site.Game;

    public void Dispose() => site.Dispose();

    /// <summary>
    /// Snapping goes upwards on both sides of zero: 7.6 becomes 8, but -7.6 becomes -6 and not -8.
    /// An aim far outside is pulled back to 74, and the aimed height of 3 is dropped to 0.
    /// </summary>
    [Theory]
    [InlineData(7.6f, 8f)]
    [InlineData(-7.6f, -6f)]
    [InlineData(5000f, 74f)]
    public void A_volcano_snaps_to_the_grid_inside_the_edge(float aimed, float stands)
    {
        Game.BuildGround();
        Assert.Equal(new(stands, 0f, stands), Use(DisasterSpawners.Volcano, new(aimed, 3f, aimed)).Transform.Position);
    }

    [Theory]
    [InlineData(9f, false)]
    [InlineData(14f, true)]
    public void A_second_volcano_needs_room(float apart, bool rises)
    {
        Game.BuildGround();
        Use(DisasterSpawners.Volcano, default);
        Game.Step();
        var second = Use(DisasterSpawners.Volcano, new(apart, 27f, 0f));
        // A volcano without room is created all the same and goes away by itself, so its existence
        // is checked only after a step.
        Game.Step();
        Assert.Equal(rises, second.Exists());
    }

    [Theory]
    [InlineData(15f, 0f, false)]
    [InlineData(30f, 0f, true)]
    [InlineData(30f, 16f, false)]
    public void A_volcanic_bomb_bursts_only_on_a_hard_hit_while_hot(float speed, float age, bool bursts)
    {
        // The launch forces are zeroed before use, so that the speed set further down decides how
        // hard the bomb lands.
        var bomb = HotRocks.VolcanicBomb.Create(Vector3.Up * 3f, Quaternion.Identity);
        (bomb._heightForce, bomb._areaForce) = (default, 0f);
        bomb.OnUseWeapon();
        Game.Run(age);
        // A fresh bomb has full heat and one aged 16 seconds has none, which is why the same speed
        // of 30 bursts only the first.
        Assert.Equal(age > 0f ? 0f : 1f, bomb._meshRenderer.GetFloat("_Heat"));

        (bomb._body.Position, bomb._body.Velocity) = (Vector3.Up * 3f, Vector3.Down * speed);
        // The bomb was just put back at height 3 with a set speed, so the hit does not depend on
        // where it lay after the wait.
        Game.Run(0.5f);
        Assert.Equal(bursts, !bomb.Exists());
    }

    [Fact]
    public void A_black_hole_swallows_bodies_riders_and_props_but_leaves_a_wreck_of_a_car()
    {
        var car = site.Park(position: new(10f, 0f, 0f));
        var (crate, limb, distant) = (Loose(new(-10f, 1f, 0f)), Loose(new(0f, 1f, 10f)), Loose(new(90f, 1f, 0f)));
        var rider = Game.Add(new DummyRagdoll { _bodies = [limb.Require<Body>()] });
        limb.Layer = PhysicsController.DummyLayer;
        // The limb is a child of the ragdoll, so swallowing this one body has to remove the whole
        // rider.
        limb.Transform.SetParent(rider.Transform);
        var bench = PropTemplates.Bench.Create(new(0f, 0f, -8f), Quaternion.Identity);

        var hole = Use(DisasterSpawners.BlackHole, default);
        Game.RunUntil(() => !hole.Exists(), seconds: 13f);
        Assert.Equal([false, false, false, true], [crate.Exists(), rider.Exists(), bench.Exists(), distant.Exists()]);
        // A car is wrecked and not removed: it counts as destroyed while its scene object remains.
        Assert.True(car.destroyed && car.SceneObject.Exists());
    }

    [Fact]
    public void A_meteor_bursts_on_a_vehicle_and_its_trail_clears_itself()
    {
        var bus = site.Park(VehicleKinds.Bus);
        var meteor = (Meteor)Use(DisasterSpawners.Meteor, Vector3.Up * 2.5f);
        Game.RunUntil(() => !meteor.Exists());
        // Smoke left above height 2 shows that the meteor burst on the bus and not on the ground;
        // the trail has to outlive the meteor and then go by itself.
        Assert.True(meteor._smokeParticles.Transform.Position.Y > 2f && bus.currentHP < bus.HP);
        Game.RunUntil(() => !meteor._smokeParticles.Exists());
    }

    [Fact]
    public void Over_empty_space_lightning_still_flashes_and_a_laser_gives_up_in_silence()
    {
        var bolt = Use(DisasterSpawners.Lightning, OffTheMap.WithY(30f));
        var laser = (Laser)Use(DisasterSpawners.Laser, OffTheMap);
        Game.Run(0.3f);
        // With nothing below to strike, the bolt still comes down from its aimed height of 30 to 0
        // and lights the scene.
        Assert.Equal((0f, true), (bolt.Transform.Position.Y, FillLight.All[0].Intensity > 0f));
        Assert.False(laser.beam.Enabled || laser.beamAudioSource.IsPlaying);
        Game.RunUntil(() => !bolt.Exists());
    }

    [Fact]
    public void A_laser_over_the_ground_lights_the_fire_of_its_impact_child_where_it_strikes()
    {
        var laser = (Laser)Use(DisasterSpawners.Laser, new(3f, 0f, 4f));
        // Single makes the test fail unless exactly one child carries the impact tag.
        var impact = laser.Transform.Children.ToArray().Single(child => child.SceneObject.Tag == Tags.LaserBeamImpact).SceneObject.Require<ParticleSystem>();
        Game.Step(2);
        Assert.True(laser.beam.Enabled && impact.IsEmitting);
        Assert.True(Vector3.Distance(impact.Transform.Position, new(3f, 0f, 4f)) < 1f);
    }

    [Fact]
    public void A_tornado_lifts_a_car_and_gives_its_sound_back()
    {
        var car = site.Park(position: new(6f, 0f, 0f));
        var tornado = Use(DisasterSpawners.Tornado, default);
        // The source is looked up by its clip while the tornado lives, because afterwards there is
        // no playing sound to find it by.
        var roar = SceneLoader.FindAll<AudioSource>().Single(source => source.Clip == Sounds.TornadoLoop);
        Game.RunUntil(() => car.Transform.Position.Y > 20f, seconds: 4f);
        Game.RunUntil(() => !tornado.Exists(), seconds: 35f);
        // The source must still exist but be silent: it is handed back for reuse and not destroyed
        // with the tornado.
        Assert.True(roar.Exists() && !roar.IsPlaying);
    }

    static Weapon Use(WeaponSpawner disaster, Vector3 point)
    {
        WeaponController.SelectWeaponSpawner(disaster, masterOverride: true);
        // The hit carries a point and nothing else, so a disaster used here cannot rely on a
        // collider or a surface normal.
        WeaponController.UseWeapon(new RaycastHit { Point = point });
        // The reference is static and the next use replaces it, so callers keep the returned
        // weapon.
        return WeaponController.instantiatedWeapon!;
    }

    static SceneObject Loose(Vector3 position)
    {
        var thing = new SceneObject("Loose thing");
        thing.Transform.Position = position;
        thing.Add(new BoxCollider());
        new Model("Box", mesh => mesh.Box(default, Vector3.One, Colour.White)).AddTo(thing);
        thing.Add(new Body { Mass = 50f });
        return thing;
    }
}
