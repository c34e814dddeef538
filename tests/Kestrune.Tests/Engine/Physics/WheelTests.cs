/*
 * Drives the yard's cart over the fixture's ground to check its wheels as suspension, brakes,
 * drive and steering. The tests set the cart's throttle and brakes, or the wheels' own torques,
 * then run the game and compare the body's motion with what simple mechanics predicts.
 */
using Kestrune.Content.DeveloperScenes.EngineYard;

namespace Kestrune.Tests.Engine.Physics;

public sealed class WheelTests : PhysicsFixture
{
    [Theory]
    [InlineData(200f, 0.02f)]
    [InlineData(1200f, 0.04f)]
    [InlineData(40_000f, 0.02f)]
    public void A_dropped_vehicle_of_any_mass_settles_at_its_ride_height(float mass, float step)
    {
        // Set before the cart exists, so its whole fall is simulated at this step length.
        Time.FixedDelta = step;
        var cart = YardBodies.Cart.Create(Vector3.Up * 2f, Quaternion.Euler(5f, 0f, 5f));
        (cart.Body.Mass, cart.Braking) = (mass, true);
        Game.RunUntil(() => cart.Body.IsSleeping, 6f);
        Assert.Equal(0f, cart.Body.Position.Y, 0.02f);
        Assert.All(cart.Wheels, wheel => Assert.True(wheel.IsGrounded));
    }

    [Fact]
    public void Brakes_hold_on_a_slope_until_they_are_let_go()
    {
        Ground.Transform.Rotation = Quaternion.Euler(15f, 0f, 0f);
        var cart = YardBodies.Cart.Create(Vector3.Zero, Ground.Transform.Rotation);
        cart.Braking = true;
        Game.RunUntil(() => cart.Body.IsSleeping, 3f);
        AssertNear(Vector3.Zero, cart.Body.Position, 0.08f);
        cart.Braking = false;
        Game.Run(2f);
        // At a gravity of 9.81, rolling freely down 15 degrees gains 9.81 * sin 15 * 2, about
        // 5.08, in two seconds.
        Assert.InRange(cart.Body.Velocity.Length(), 4.5f, 5.1f);
    }

    [Fact]
    public void Wheels_roll_with_the_ground_and_skid_when_locked()
    {
        var cart = YardBodies.Cart.Create(Vector3.Back * 50f, Quaternion.Identity);
        var wheel = cart.Wheels[3];
        cart.Throttle = 1f;
        Game.Run(4f);
        Assert.InRange(cart.Body.Velocity.Z, 15f, 17.2f);
        // Turns a second times the circumference is the rim's speed, which equals the cart's when
        // the wheel rolls without slipping.
        Assert.Equal(cart.Body.Velocity.Z, wheel.Rpm / 60f * MathF.Tau * wheel.Radius, 0.1f);
        cart.Braking = true;
        Game.Run(0.5f);
        Assert.True(wheel.GetGroundHit(out var hit));
        // A slip of -1 means the wheel stands still while the ground passes under it.
        Assert.Equal(-1f, hit.ForwardSlip, 0.01f);
    }

    [Fact]
    public void Opposite_torques_turn_a_vehicle_on_the_spot()
    {
        var cart = YardBodies.Cart.Create(Vector3.Zero, Quaternion.Identity);
        // The cart's own component is switched off, and the wheels are driven directly from here.
        cart.Enabled = false;
        // Even wheels push forward and odd ones back, so the forces cancel and only the turn
        // remains.
        for (var i = 0; i < 4; i++)
            (cart.Wheels[i].MotorTorque, cart.Wheels[i].SidewaysFriction) = (i % 2 == 0 ? 900f : -900f, new(0.2f, 0.4f, 0.5f, 0.4f));
        Game.RunUntil(() => cart.Transform.Forward.X > 0.99f, 4f);
        AssertNear(Vector3.Zero, cart.Body.Position, 0.3f);
    }
}
