/*
 * Drives tyre models and cars by held keys in four scenes and compares forces, slips and distances
 * with figures worked out from load, friction and gravity. Each check loads its own scene and lets
 * the bodies settle before it reads anything. Keys stay down until released, so the order of
 * presses and releases decides which forces act together. Forward is Z and right is X throughout,
 * which is why the checks read single components of positions, directions and forces.
 */
using Kestrune.Content.DeveloperScenes.TyreBenches;
using Kestrune.TestScenarios.DemoCars;
using Kestrune.TestScenarios.StraightLine;
using Kestrune.Vehicles.Tyre;
using DebugText = Kestrune.TestScenarios.Cornering.DebugText;
using DebugTextEngineCollider = Kestrune.TestScenarios.Cornering.DebugTextEngineCollider;

namespace Kestrune.Lab.Scenarios.ProvingGround;

/// <summary>The tyre benches, the rig and the demo cars, each driven through the keyboard and held to figures worked by hand.</summary>
static class TyreChecks
{
    /// <summary>
    /// The size of gravity without its sign, so that weights and stopping distances come out
    /// positive.
    /// </summary>
    static float Gravity => MathF.Abs(PhysicsWorld.Gravity.Y);

    public static void Play(LabDriver game)
    {
        StraightLine(game);
        Cornering(game);
        Rig(game);
        DemoCars(game);
    }

    static void StraightLine(LabDriver game)
    {
        game.Load(StraightLineBenchScene.Definition);
        game.Run(0.8f);
        var tyreCar = game.Find<DidirIdazCarController>();
        var tyres = tyreCar.SceneObject.GetAllInChildren<DidirIdaz>();
        // At rest the tyres together carry mass times gravity, so the ratio should be 1; 3 percent
        // is left for what sway remains after 0.8 seconds.
        game.CheckBetween(tyres.Sum(tyre => tyre.NormalForce) / (BenchCars.Mass * Gravity), 0.97, 1.03, "the tyres' loads at rest over the car's weight");
        game.Shot("straight-line-start");

        var engineCar = game.Find<NormalCarController>();
        // Traction control may cut in for a few frames only, so each flag, once set, stays set
        // over the ten seconds instead of being read at the end.
        var (tyreHeld, engineHeld) = (false, false);
        for (var frame = 0; frame < 10 * GameDriver.FramesPerSecond; frame++)
        {
            game.Step();
            (tyreHeld, engineHeld) = (tyreHeld || tyreCar.TractionControl, engineHeld || engineCar.TractionControl);
        }

        game.Check(tyreHeld && !engineHeld, "traction control holds back the modelled tyres, which slip long before the engine's wheels");
        game.Check(tyreCar.torque > 300f && engineCar.torque > tyreCar.torque, $"both torque ramps climb ({tyreCar.torque:F0} and {engineCar.torque:F0} N m)");
        // Measured from the places in the scene's definition, so the settling time before the pull
        // counts towards the distance too.
        var tyreWay = tyreCar.Transform.Position.Z - StraightLineBenchScene.TyreCarPlace.Z;
        var engineWay = engineCar.Transform.Position.Z - StraightLineBenchScene.EngineCarPlace.Z;
        game.Check(tyreWay > 10f && engineWay > 10f, $"both cars pull away ({tyreWay:F1} m and {engineWay:F1} m)");
        var readout = game.Find<StraightLineReadout>().Text.Text;
        game.Check(readout.Contains("tyres") && readout.Contains("engine"), "the read-out names both cars");
        game.Check(game.Find<LineRenderer>().Points.Count > 50, "the trolley draws its tyre's force");
        game.Shot("straight-line-pull");
    }

    static void Cornering(LabDriver game)
    {
        game.Load(CorneringBenchScene.Definition);
        game.Run(1f);
        var car = game.Find("Tyre car").Require<Body>();
        var tyres = car.SceneObject.GetAllInChildren<DidirIdaz>();
        game.Check(tyres.TrueForAll(tyre => tyre.IsGrounded), "the car stands on its four tyres");

        // The bench's push brings it up to speed without spinning the rear wheels, which would drive on while the brakes slow them.
        game.Press(Key.N);
        game.RunUntil(() => car.Velocity.Z > 8f, 10f);
        game.Release(Key.N);
        // Taken after the push ends and before the brake goes on, so the distance covers the
        // braking alone.
        var (speed, from) = (car.Velocity.Z, car.Position.Z);
        game.Press(Key.S);
        game.RunUntil(() => car.Velocity.Length() < 0.05f, 10f);
        // Read while S is still held, as the wheels are free to turn again once it is released.
        game.Check(tyres.TrueForAll(tyre => tyre.AngularSpeed == 0f), "the brakes lock every wheel");
        game.Release(Key.S);
        // A locked wheel slides with a slip of 1, so the friction at that slip sets the stopping
        // distance. From 8 m/s, with a coefficient of 0.5 and gravity of 9.81, it would be 64 /
        // 9.81, about 6.5 m.
        var friction = tyres[0].ForwardFriction.CalculateCoefficient(1f);
        var expected = speed * speed / (2f * friction * Gravity);
        game.CheckBetween((car.Position.Z - from) / expected, 0.9, 1.1, $"the locked-wheel stop from {speed:F1} m/s over v²/(2µg) = {expected:F2} m");

        game.Press(Key.W);
        game.Press(Key.D);
        game.Run(2f);
        game.Shot("cornering-turn");
        game.Release(Key.W);
        game.Release(Key.D);
        // The car drove along Z until now, so a sideways part of 0.2 means a turn of about 12
        // degrees.
        game.Check(car.Transform.Forward.X > 0.2f, "the car turns to the right");
        // Empty pieces are dropped, so a line break at the end of the text does not count as a
        // sixth line.
        var tyreLines = game.Find<DebugText>().Require<Label>().Text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var wheelLines = game.Find<DebugTextEngineCollider>().Require<Label>().Text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        game.Check(tyreLines.Length == 5 && wheelLines.Length == 5, "both read-outs show four wheels and the body");
    }

    static void Rig(LabDriver game)
    {
        game.Load(TyreRigScene.Definition);
        game.Run(1f);
        var tyre = game.Find("Tyre rig").GetInChildren<DidirIdaz>()!;
        game.Check(tyre.IsGrounded && tyre.NormalForce > 1000f, "the rig's tyre carries its load");
        game.Shot("rig");

        game.Press(Key.W);
        game.Run(1f);
        tyre.GetGroundHit(out var driven);
        game.Check(driven.ForwardSlip > 0.02f && driven.Force.Z > 0.1f * tyre.NormalForce, "driven, the tyre slips ahead and pushes forward");
        game.Release(Key.W);

        game.Press(Key.D);
        game.Run(1.5f);
        tyre.GetGroundHit(out var steered);
        game.Check(steered.SidewaysSlip > 5f && steered.Force.X > 0.3f * tyre.NormalForce, $"steered right, the tyre slips ({steered.SidewaysSlip:F1}°) and pulls the rig to the right");
        // D stays down here, so braking and steering draw on the tyre's grip at the same time, the
        // case that the ellipse limits.
        game.Press(Key.Space);
        // The highest share over 60 frames is kept, because the limit must hold while the wheel is
        // locking and not just once it has locked.
        var worst = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            game.Step();
            tyre.GetGroundHit(out var hit);
            worst = MathF.Max(worst, Ellipse(tyre, hit));
        }

        // The upper bound leaves a trace for rounding; the lower one fails a tyre that gives
        // hardly any force, which would otherwise stay within the ellipse.
        game.CheckBetween(worst, 0.2, 1.0001, "the braked and steered tyre's force against its friction ellipse");
        tyre.GetGroundHit(out var braked);
        game.Check(tyre.AngularSpeed == 0f && braked.ForwardSlip < -0.9f, "the brake locks the wheel into a full skid");
        // Braking force points backwards, so its sign is turned to give a positive coefficient.
        game.CheckBetween(-braked.Force.Z / tyre.NormalForce, 0.45, 0.55, "the skid's grip over the load");
        game.Shot("rig-braked");
        game.Release(Key.Space);
        game.Release(Key.D);
    }

    /// <summary>Forward and side force as shares of the most the tyre can give each way; 1 is the rim of the ellipse.</summary>
    static float Ellipse(DidirIdaz tyre, TyreHit hit)
    {
        // The most a tyre gives one way is its load times the curve's peak times the stiffness.
        // The tyre must carry load, as a load of zero would divide by zero.
        var forward = hit.Force.Z / (tyre.NormalForce * tyre.ForwardFriction.ExtremumValue * tyre.ForwardFriction.Stiffness);
        var side = hit.Force.X / (tyre.NormalForce * tyre.SidewaysFriction.ExtremumValue * tyre.SidewaysFriction.Stiffness);
        // The sum of squares is left without a root, as the rim is 1 either way: shares of 0.6
        // forward and 0.8 sideways give 0.36 + 0.64 = 1.
        return forward * forward + side * side;
    }

    static void DemoCars(LabDriver game)
    {
        game.Load(DemoCarsScene.Definition);
        var ai = game.Find<AICarController>();
        var player = game.Find<PlayerCarController>();
        game.Run(1f);
        game.Shot("demo-cars");

        // Reached must pass the number of points in the ring, so the car has gone all the way
        // round and not just near the end.
        game.RunUntil(() => ai.Reached > DemoCarsScene.RingPoints, 60f);
        // The centre is the mean of the waypoints, so the list must not be empty. The car's height
        // is dropped before the comparison, which takes the waypoints to lie at height zero.
        var centre = ai.waypoints.Aggregate(Vector3.Zero, (sum, point) => sum + point.Position) / ai.waypoints.Count;
        game.CheckBetween(Vector3.Distance(ai.Transform.Position.WithY(0f), centre), DemoCarsScene.RingRadius - 20f, DemoCarsScene.RingRadius + 15f,
            "the AI car's distance from the ring's centre after a lap");
        // An upward part of 0.9 allows a tilt of about 26 degrees.
        game.Check(ai.Transform.Up.Y > 0.9f, "the AI car stays upright");
        game.Check(game.Find<DemoCarsReadout>().Text.Text.Contains("waypoint"), "the read-out follows the AI car's waypoints");

        var start = player.Transform.Position;
        game.Press(Key.W);
        game.Run(3f);
        game.Check(player.Transform.Position.Z - start.Z > 4f, "the player's car drives off with W");
        // W is still held, so the car steers under power; a standing car would not turn.
        game.Press(Key.D);
        game.Run(3f);
        game.Release(Key.D);
        game.Release(Key.W);
        game.Check(player.Transform.Forward.X > 0.15f, "and turns right with D");
        game.Shot("demo-cars-driven");
    }
}
