/*
 * Sets the tyre's simulated loads, friction, spin and slip against values computed in the tests.
 * Some cases use a whole bench car, others a single wheel: Rig carries one over the ground at a
 * fixed speed, and others hang a wheel in the air. Each case sets torques and steering, steps the
 * physics, and then compares the tyre's readings with the formula.
 */
using Kestrune.Content.DeveloperScenes.TyreBenches;
using Kestrune.Tests.Engine.Physics;
using Kestrune.Vehicles.Tyre;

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
        // Compared as a ratio, so the same 1% tolerance holds for a car of 600 and one of 2000.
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
        // The step lets the new speed take effect before the start of the stopping distance is
        // noted.
        Game.Step();
        var from = body.Position.Z;
        foreach (var tyre in tyres)
            tyre.BrakeTorque = 2500f;
        Game.RunUntil(() => body.Velocity.Length() < 0.02f, 10f);
        // A locked wheel slides at the full speed of the body, which is a slip of 1.
        var friction = tyres[0].ForwardFriction.CalculateCoefficient(1f);
        Assert.All(tyres, tyre => Assert.Equal(0f, tyre.AngularSpeed));
        // The expected distance is v² / (2µg), so the stop from 6 should take four times as far as
        // the one from 3, and the one from 9 nine times. The ratio may be off by a tenth.
        Assert.Equal(1f, (body.Position.Z - from) / (speed * speed / (2f * friction * Gravity)), 0.1f);
    }

    [Fact]
    public void The_combined_force_stays_inside_the_friction_ellipse()
    {
        var tyre = Rig(speed: 6f);
        Game.Run(0.5f);
        var worst = 0f;
        foreach (var (steer, motor, brake) in (ReadOnlySpan<(float, float, float)>)[(0f, 900f, 0f), (25f, 900f, 0f), (-35f, 0f, 2000f), (10f, -400f, 0f), (40f, 300f, 300f)])
        {
            (tyre.SteeringAngle, tyre.MotorTorque, tyre.BrakeTorque) = (steer, motor, brake);
            for (var step = 0; step < 60; step++)
            {
                Game.Step();
                Assert.True(tyre.GetGroundHit(out var hit));
                // Each part is a share of the greatest force that the load allows in that
                // direction. Shares of 0.6 and 0.8 give 0.36 + 0.64 = 1, just on the edge of the
                // ellipse.
                var forward = hit.Force.Z / (tyre.NormalForce * tyre.ForwardFriction.ExtremumValue);
                var side = hit.Force.X / (tyre.NormalForce * tyre.SidewaysFriction.ExtremumValue);
                worst = MathF.Max(worst, forward * forward + side * side);
            }
        }

        // The lower bound makes sure that the inputs did push the tyre towards its limit, as
        // gentle ones would stay inside the ellipse without proving anything.
        Assert.InRange(worst, 0.5f, 1.0001f);
    }

    [Fact]
    public void Nothing_turns_non_finite_at_zero_speed()
    {
        var (body, tyres) = BenchCars.TyreCar("Car", Vector3.Up * 0.05f);
        var lifted = new SceneObject("Lifted").Add(new DidirIdaz { Rigid = body });
        lifted.Transform.SetParent(body.Transform, keepWorldPose: false);
        lifted.Transform.LocalPosition = Vector3.Up * 5f;
        // The rows are no input, a hard brake at full lock, motor and brake against each other,
        // and a negative brake.
        foreach (var (motor, brake, steer) in (ReadOnlySpan<(float, float, float)>)[(0f, 0f, 0f), (0f, 2500f, 35f), (300f, 300f, -35f), (0f, -50f, 0f)])
        {
            foreach (var tyre in (DidirIdaz[])[.. tyres, lifted])
                (tyre.MotorTorque, tyre.BrakeTorque, tyre.SteeringAngle) = (motor, brake, steer);
            for (var step = 0; step < 50; step++)
            {
                Game.Step();
                foreach (var tyre in (DidirIdaz[])[.. tyres, lifted])
                {
                    // The result is ignored on purpose: the lifted wheel has no contact, yet the
                    // hit it fills in must be finite too.
                    tyre.GetGroundHit(out var hit);
                    tyre.GetWorldPose(out var position, out var rotation);
                    // One sum checks all four values, because a NaN or an infinity in any of them
                    // leaves the sum non-finite.
                    Assert.True(float.IsFinite(hit.ForwardSlip + hit.SidewaysSlip + tyre.NormalForce + tyre.AngularSpeed), $"{tyre} at step {step}");
                    Assert.True(hit.Force.HasFiniteParts && position.HasFiniteParts && rotation.HasFiniteParts, $"{tyre} at step {step}");
                }
            }
        }

        Assert.True(body.Position.HasFiniteParts && body.Velocity.Length() < 0.5f);
        // The last row set -50, so the brake torque is kept as a magnitude.
        Assert.Equal(50f, lifted.BrakeTorque);
    }

    [Fact]
    public void A_wheel_in_the_air_spins_under_its_motor_and_a_strong_brake_stops_it_dead()
    {
        var (body, _) = BenchCars.TyreCar("Car", Vector3.Up * 0.05f);
        var lifted = body.SceneObject.AddChild("Lifted", Vector3.Up * 5f).Add(new DidirIdaz { Rigid = body, MotorTorque = 60f });
        Game.Step();
        // The steps are counted rather than taken from the one second asked for, since the
        // expected spin grows with each fixed step.
        var from = PhysicsWorld.Simulation.StepNumber;
        Game.Run(1f);
        Assert.False(lifted.IsGrounded);
        Assert.False(lifted.GetGroundHit(out var hit));
        Assert.Equal(Vector3.Zero, hit.Force);

        // Spinning in the air, the tyre slips at once past its asymptote: it is held back by half its own weight at the rim.
        var drag = lifted.WheelRadius * lifted.Mass * Gravity * lifted.ForwardFriction.AsymptoteValue;
        var seconds = (PhysicsWorld.Simulation.StepNumber - from) * Time.FixedDelta;
        // Spin from rest is net torque over inertia, times the time: the motor's torque less the
        // drag worked out above.
        Assert.Equal((lifted.MotorTorque - drag) / lifted.Inertia * seconds, lifted.AngularSpeed, 0.3f);
        (lifted.MotorTorque, lifted.BrakeTorque) = (0f, 5000f);
        Game.Step(3);
        // Exactly zero is required, as a brake this strong could otherwise carry the wheel past
        // rest and turn it backwards.
        Assert.Equal(0f, lifted.AngularSpeed);
    }

    /// <summary>
    /// The peak is 1 at a slip of 0.4 and the end value 0.5 from 0.8 on. Halfway down, at 0.6, the
    /// result is 0.75. Negative slips give the same values as positive ones.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.2f, 0.5f)]
    [InlineData(-0.4f, 1f)]
    [InlineData(0.6f, 0.75f)]
    [InlineData(0.8f, 0.5f)]
    [InlineData(-3f, 0.5f)]
    public void The_forward_curve_rises_to_its_extremum_and_falls_to_its_asymptote(float slip, float coefficient) =>
        Assert.Equal(coefficient, new DidirIdaz().ForwardFriction.CalculateCoefficient(slip), 1e-5f);

    /// <summary>A frame that carries one tyre level and straight ahead at a fixed speed.</summary>
    DidirIdaz Rig(float speed)
    {
        var frame = new SceneObject("Frame");
        frame.Add(new BoxCollider { Centre = Vector3.Up * 1.1f, Size = new(0.9f, 0.16f, 1.6f) });
        // Frozen rotation keeps the tyre level, whatever torque its forces put on the frame.
        var body = frame.Add(new Body { Mass = 300f, Constraints = BodyConstraints.FreezeRotation });
        frame.Add(new Carried { Speed = speed });
        return frame.AddChild("Tyre", Vector3.Up * BenchCars.TyreMount).Add(new DidirIdaz { Rigid = body });
    }

    sealed class Carried : Component
    {
        public float Speed { get; init; }

        /// <summary>
        /// The whole velocity is replaced on each fixed update, the vertical part included, so
        /// neither the tyre's forces nor gravity can build up a change of speed.
        /// </summary>
        protected internal override void OnFixedUpdate() => Require<Body>().Velocity = Vector3.Forward * Speed;
    }
}
