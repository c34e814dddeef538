using Kestrune.Content.DeveloperScenes.TyreBenches;
using Kestrune.Tests.Engine.Physics;

namespace Kestrune.Tests.Game.Vehicles;

/// <summary>The modelled tyre against physics worked by hand.</summary>
public sealed class TyreTests : PhysicsFixture
{
    static float Gravity => MathF.Abs(PhysicsWorld.Gravity.Y);

    [Theory]
    [InlineData(600f)]
    [InlineData(1200f)]
    [InlineData(2000f)]
    public void At_rest_the_loads_add_up_to_the_weight(float mass)
    {
        var (body, tyres) = BenchCars.TyreCar("Car", Vector3.Up * 0.05f);
        body.Mass = mass;
        Game.Run(4f);
        Assert.True(body.Velocity.Length() < 0.01f, $"still moving at {body.Velocity}");
        Assert.All(tyres, tyre => Assert.True(tyre.IsGrounded));
        Assert.Equal(1f, tyres.Sum(tyre => tyre.NormalForce) / (mass * Gravity), 0.01f);
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(6f)]
    [InlineData(9f)]
    public void A_locked_wheel_stop_takes_the_distance_that_its_friction_gives(float speed)
    {
        var (body, tyres) = BenchCars.TyreCar("Car", Vector3.Up * 0.05f);
        Game.Run(2f);
        body.Velocity = Vector3.Forward * speed;
        Game.Step();
        var from = body.Position.Z;
        foreach (var tyre in tyres)
            tyre.BrakeTorque = 2500f;
        Game.RunUntil(() => body.Velocity.Length() < 0.02f, 10f);
        var friction = tyres[0].ForwardFriction.CalculateCoefficient(1f);
        Assert.All(tyres, tyre => Assert.Equal(0f, tyre.AngularSpeed));
        Assert.Equal(1f, (body.Position.Z - from) / (speed * speed / (2f * friction * Gravity)), 0.1f);
    }
}
