/*
 * Parks vehicles on a ProvingGround, harms them and checks what the damage does to hit points,
 * meshes, panels, statistics and a towed trailer. The usual path is to park a car, call a damage
 * method or give its body speed, move the Game forward and read the vehicle's own fields. Effects
 * such as burning, dent pauses and joint breaks need game time, so the Step and Run calls between
 * actions are part of what is checked. Each test gets its own ProvingGround, which Dispose tears
 * down.
 */
using Kestrune.Content.Vehicles;
using Kestrune.Content.Vehicles.Models;
using Kestrune.Services.Progress;
using Kestrune.Vehicles;
using Kestrune.Vehicles.Engine;
using Kestrune.Vehicles.Parts;
using Kestrune.Weapons.Damage;

namespace Kestrune.Tests.Game.Vehicles;

public sealed class VehicleDamageTests : IDisposable
{
    /// <summary>
    /// Round numbers keep the sums readable: with 100 hit points and a cost of 1000, one point of
    /// damage stands for 10 of cost.
    /// </summary>
    static readonly VehicleKind Plain = VehicleKinds.Saloon with { HitPoints = 100f, Cost = 1000 };

    readonly ProvingGround ground = new();

    TestGame Game => ground.Game;

    public void Dispose() => ground.Dispose();

    /// <summary>
    /// The speeds bracket two thresholds: denting starts between 4 and 8, losing hit points between
    /// 8 and 15. The last row repeats 15 against a body of mass 40, which must do neither.
    /// </summary>
    [Theory]
    [InlineData(4f, 0f, false, false)]
    [InlineData(8f, 0f, true, false)]
    [InlineData(15f, 0f, true, true)]
    [InlineData(15f, 40f, false, false)]
    public void A_knock_dents_from_one_speed_and_hurts_from_another_unless_the_obstacle_is_light(float speed, float obstacleMass, bool dents, bool hurts)
    {
        var car = ground.Park(Plain);
        // The box is 1 deep and centred at z 2.8, so its near face stands at 2.3, and its
        // underside hangs 0.02 above the height of the origin.
        var obstacle = Game.Add(new BoxCollider { Size = new(4f, 1f, 1f) }, new(0f, 0.52f, 2.8f));
        if (obstacleMass > 0f)
            obstacle.SceneObject.Add(new Body { Mass = obstacleMass });
        car.Body.Velocity = Vector3.Forward * speed;
        Game.Run(0.5f);
        // A dent is detected by identity: the renderer no longer uses the shared mesh of the whole
        // model.
        Assert.Equal((dents, hurts), (car._meshRenderer.Mesh != CarModels.Saloon.Whole.Mesh, car.currentHP < car.HP));
    }

    [Fact]
    public void One_hit_counts_in_a_frame_and_the_whole_car_is_paid_for_once()
    {
        var car = ground.Park(Plain);
        car.TakeDamage(25f, 0f);
        // This hit falls in the same frame as the one before and is dropped, so 100 goes to 75 and
        // not 50, and the counter holds 25 * 10 = 250.
        car.TakeDamage(25f, 0f);
        Assert.Equal((75f, 250), (car.currentHP, DamageCountController.Instance!.DamageCounter));
        // A new frame is needed before the car accepts damage again.
        Game.Step();
        car.TakeDamage(500f, 0f);
        Assert.Equal(750, DamageCountController.Instance.DamageCounter);
    }

    [Fact]
    public void A_living_car_catches_fire_burns_down_and_is_counted_once()
    {
        Game.Add(new StatisticsController());
        var (car, other) = (ground.Park(Plain), ground.Park(Plain, new(30f, 0f, 0f)));
        // Leaves 20 of the 100 hit points, low enough to burn but not to die at once.
        car.TakeDamage(80f, 0f);
        Assert.True(car is { onFire: true, IsAlive: true });
        Assert.InRange(Game.RunUntil(() => car.destroyed, seconds: 60f), 35f, 45f);
        Game.Step();
        // Only the vehicle component goes; its scene object stays behind as the wreck.
        Assert.True(car.SceneObject.Exists() && !car.Exists());
        // Two cars were parked, so an engine count of 1 shows that the wreck's engine has left the
        // count.
        Assert.Equal((1, 1), (StatisticsController.CarsDestroyed, WheelBasedEngine.GetEngineCount()));
        // Removing a car outright must lower the engine count without adding to the cars
        // destroyed.
        other.SceneObject.Destroy();
        Game.Step();
        Assert.Equal((1, 0), (StatisticsController.CarsDestroyed, WheelBasedEngine.GetEngineCount()));
    }

    [Fact]
    public void A_blast_hurts_by_its_distance_from_the_nearest_side()
    {
        var car = ground.Park(Plain);
        // Blast distance is taken from this face and not from the car's centre, so the offsets
        // below are measured from here.
        var side = car._meshRenderer.Bounds.Max.X;
        Assert.False(car.BlastDamage(new(side + 10.1f, 1f, 0f), 10f, 60f, 0f, 10f));
        // At 5 of a radius of 10 half the force is left: 60 * 0.5 = 30, which takes 100 down to
        // 70.
        Assert.True(car.BlastDamage(new(side + 5f, 1f, 0f), 10f, 60f, 0f, 10f));
        Assert.Equal(70f, car.currentHP, 0.01f);
    }

    [Fact]
    public void Dents_stay_near_the_knock_and_wait_between_knocks()
    {
        var car = ground.Park(Plain);
        // The nose serves both as a point in the world and as a point in the mesh, which agree
        // only while the car stands unturned at the origin.
        var (deform, whole, nose) = (car._vehicleDeformController!, CarModels.Saloon.Damaged.Mesh.Positions.ToArray(), new Vector3(0.8f, 0.7f, 2.1f));
        deform.TriggerDeform(nose, 20f);
        Game.Step();
        deform.TriggerDeform(nose, 20f);
        var dented = car._meshRenderer.Mesh!.Positions.ToArray();
        // A vertex may differ only if its undented position lies within 1.5 of the knock.
        Assert.All(whole.Zip(dented), pair => Assert.True(pair.First == pair.Second || Vector3.Distance(pair.First, nose) < 1.5f));
        Assert.NotEqual(whole, dented);
        // The dents must go into the car's own copy; writing to the shared template would dent
        // later cars too.
        Assert.Equal(whole, CarModels.Saloon.Damaged.Mesh.Positions.ToArray());

        // After 0.3 seconds a knock is still ignored, while after another 0.3 it bites, so the
        // pause lies between 0.3 and 0.6 seconds.
        Game.Run(0.3f);
        deform.TriggerDeform(nose, 20f);
        Assert.Equal(dented, car._meshRenderer.Mesh.Positions.ToArray());
        Game.Run(0.3f);
        deform.TriggerDeform(nose, 20f);
        Assert.NotEqual(dented, car._meshRenderer.Mesh.Positions.ToArray());
    }

    [Fact]
    public void Each_car_keeps_its_own_dents_while_others_are_knocked_in_between()
    {
        var (first, second) = (ground.Park(Plain), ground.Park(Plain, new(20f, 0f, 0f)));
        var (whole, nose, tail) = (CarModels.Saloon.Damaged.Mesh.Positions.ToArray(), new Vector3(0.8f, 0.7f, 2.1f), new Vector3(-0.8f, 0.7f, -2.1f));
        first._vehicleDeformController!.TriggerDeform(nose, 20f);
        // TriggerDeform takes a world point, so the tail of the car parked 20 units away has to be
        // transformed first.
        second._vehicleDeformController!.TriggerDeform(second.Transform.TransformPoint(tail), 20f);
        Game.Run(0.6f);
        // This second knock comes after the other car's. If the two shared working vertices, the
        // tail dent would turn up here, far more than 1.5 from the nose.
        first._vehicleDeformController.TriggerDeform(nose, 20f);

        var dented = first._meshRenderer.Mesh!.Positions.ToArray();
        Assert.All(whole.Zip(dented), pair => Assert.True(pair.First == pair.Second || Vector3.Distance(pair.First, nose) < 1.5f));
        Assert.NotEqual(whole, dented);
        Assert.NotEqual(whole, second._meshRenderer.Mesh!.Positions.ToArray());
    }

    [Fact]
    public void Unlatched_panels_swing_outwards_and_a_wreck_sheds_its_parts_which_go_once_out_of_view()
    {
        var car = ground.Board(ground.Park(Plain));
        var parts = car._vehicleDeformController!.attachedParts;
        car._vehicleDeformController.TriggerDeform(Vector3.Zero, 5f);
        foreach (var panel in parts.Where(part => part.hingeJoint is not null))
        {
            var shut = panel.Transform.LocalPosition;
            // The bonnet opens upwards and a side panel away from the middle: one at a negative X
            // gets Vector3.Right * -1, which points left.
            var outwards = panel.SceneObject.Name == "Bonnet" ? Vector3.Up : Vector3.Right * Scalar.Sign(shut.X);
            // The fixed joint holds the panel shut; with it gone only the hinge is left to guide
            // it.
            panel.fixedJoint!.DestroyComponent();
            Game.Step(2);
            panel.Require<Body>().AddForce(outwards * 3f, ForceMode.VelocityChange);
            Game.Run(0.2f);
            // The shift along the opening direction must be large enough to prove a swing and
            // small enough to prove that the hinge still holds.
            Assert.InRange(Vector3.Dot(panel.Transform.LocalPosition - shut, outwards), 0.1f, 0.6f);
        }

        Assert.DoesNotContain(parts, part => part.jointsBroken);
        car.InstantDestroy();
        Assert.All(parts, part => Assert.True(part is { jointsBroken: true, Transform.Parent: null } && part.meshRenderer.Material == VehicleMaterials.Husk));
        // With an empty culling mask the camera sees no layer, so the shed parts count as out of
        // view without being moved.
        Camera.Main!.CullingMask = 0;
        Game.Step(3);
        Assert.Empty(SceneLoader.FindAll<DoorScript>());
    }

    [Fact]
    public void A_trailer_takes_the_plate_and_rolls_free_once_a_blast_has_reached_it()
    {
        var lorry = VehicleTemplates.Lorry.Create();
        var engine = (WheelBasedEngine)lorry.Engine;
        Game.Run(0.5f);
        var trailer = engine.Trailer!;
        Assert.Equal(lorry._meshRenderer.GetFloat(VehicleValues.LicenceIndex), trailer._meshRenderer.GetFloat(VehicleValues.LicenceIndex));

        // The blast is 50 away with a radius of 10, so the call reports no hit, yet it still
        // unhitches the trailer, as the next check shows.
        Assert.False(trailer.BlastDamage(new(50f, 0f, 0f), 10f, 100f, 0f, 0f));
        Assert.Equal((null, trailer), (engine.Trailer, engine.LastAttachedTrailer));
        var before = trailer.Transform.Position;
        trailer.Body.Velocity = Vector3.Back * 8f;
        Game.Run(1f);
        // At 8 units a second a free trailer could cover about 8 in this second; 4 leaves room for
        // drag and friction.
        Assert.True(trailer.Transform.Position.Z < before.Z - 4f);

        // One hit point is left, so what turns the trailer into a husk is the burning that follows
        // and not this hit.
        trailer.TakeDamage(trailer._StartingHP - 1f, 0f);
        Game.RunUntil(() => trailer._meshRenderer.Material == VehicleMaterials.Husk, seconds: 4f);
    }
}
