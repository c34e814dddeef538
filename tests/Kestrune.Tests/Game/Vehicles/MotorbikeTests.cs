/*
 * Checks what throws a rider off a motorbike and what becomes of him afterwards. The constructor
 * runs before each case and boards a fresh bike, so the tests begin with the player in control.
 * They then pose, crash, steer or destroy it and read Thrown, which is the engine's own launch
 * flag.
 */
using Kestrune.Content.Vehicles;
using Kestrune.Vehicles;
using Kestrune.Vehicles.Engine;
using Kestrune.Vehicles.Parts;

namespace Kestrune.Tests.Game.Vehicles;

public sealed class MotorbikeTests : IDisposable
{
    readonly ProvingGround ground = new();
    readonly Vehicle bike;

    public MotorbikeTests() => bike = ground.Board(Motorbike.Template.Create());

    bool Thrown => ((MotorBikeEngine)bike.Engine)._bodyLaunched;

    public void Dispose() => ground.Dispose();

    [Theory]
    [InlineData(0f, 48f, false)]
    [InlineData(0f, -52f, true)]
    [InlineData(52f, 0f, true)]
    public void Tilting_too_far_throws_the_rider(float pitch, float roll, bool thrown)
    {
        // Raised 3 units, the bike is clear of the ground, so contact cannot right it during the
        // four steps.
        bike.Transform.SetPose(Vector3.Up * 3f, Quaternion.Euler(pitch, 0f, roll));
        ground.Game.Step(4);
        Assert.Equal(thrown, Thrown);
        Assert.Equal(!thrown, EngineBase.IsPlayerControllingAnyVehicle);
    }

    [Theory]
    [InlineData(10f, false)]
    [InlineData(14f, true)]
    public void Only_a_fast_crash_throws_the_rider(float speed, bool thrown)
    {
        // The near face of the wall is at z = 1.5, just ahead of the bike at the origin.
        new SceneObject("Wall").Add(new BoxCollider { Centre = new(0f, 1f, 2f), Size = new(4f, 2f, 1f) });
        bike.Body.Velocity = Vector3.Forward * speed;
        ground.Game.Run(0.3f);
        Assert.Equal(thrown, Thrown);
    }

    [Fact]
    public void No_steering_on_level_ground_throws_the_rider()
    {
        ground.Game.Press(Key.Space);
        foreach (var seconds in (float[])[6f, 0.2f, 0.5f, 1f])
        {
            ground.Game.Run(3f);
            ground.Game.Tap(Key.A, seconds);
            ground.Game.Tap(Key.D, seconds);
        }

        Assert.False(Thrown);
    }

    [Fact]
    public void A_bike_removed_once_it_is_dead_throws_one_rider_who_is_cleared_away_out_of_sight()
    {
        // The health is emptied before the removal, since the ragdoll is expected from a bike that
        // is dead when it goes.
        bike.currentHP = 0f;
        bike.SceneObject.Destroy();
        ground.Game.Step(2);
        var ragdoll = Assert.Single(SceneLoader.FindAll<DummyRagdoll>());
        // The camera looks elsewhere before the ragdoll is moved far behind it, so he is out of
        // sight for the whole wait.
        ground.Game.View(new(200f, 0f, 200f), zoom: 20f);
        ragdoll.Transform.Position = new(0f, 0f, -300f);
        ground.Game.Run(2f);
        Assert.True(ragdoll.IsDestroyed);
    }
}
