/*
 * Puts the loaded yard's bodies through four trials in turn: a stack blown apart, a post pushed
 * off its joint, a cart driven through a gate and up a ramp, and crates hurled at the ground. A
 * trial pushes or steers bodies, lets the driver run the game, then compares positions, speeds and
 * sleep with what should follow. The trials share one scene and clock, so the post has had the
 * whole stack trial in which to fall asleep.
 */
using Kestrune.Content.DeveloperScenes.EngineYard;

namespace Kestrune.Lab.Scenarios.EngineYard;

/// <summary>Tries out the yard's bodies, joint, wheels and trigger.</summary>
static class PhysicsSection
{
    public static void Play(LabDriver game)
    {
        BlastTheStack(game);
        BreakThePost(game);
        DriveTheCart(game);
        ThrowCratesAtTheGround(game);
    }

    static void BlastTheStack(LabDriver game)
    {
        var crates = game.Find("Stack").GetAllInChildren<Body>();
        game.Run(3f);
        game.Check(crates.TrueForAll(crate => crate.IsSleeping), "the stack sleeps");
        game.CheckBetween(crates.Max(crate => crate.Position.Y), 5.4, 5.51, "height of the top crate");
        EngineYardScene.Look(from: PhysicsYard.StackPlace + new Vector3(8f, 7f, -15f), at: PhysicsYard.StackPlace + Vector3.Up * 3f);
        game.Shot("stack");

        // Taken once the stack sleeps, so the distances below measure the blast alone; Zip pairs
        // crate and place by list order.
        var places = crates.ConvertAll(crate => crate.Position);
        foreach (var crate in crates)
            crate.AddExplosionForce(260f, PhysicsYard.StackPlace + new Vector3(0f, 1f, -1.5f), radius: 10f, upwardsModifier: 2f, ForceMode.Impulse);
        game.Run(0.5f);
        game.Shot("blast");
        game.Run(6f);
        game.Check(crates.Zip(places).All(pair => Vector3.Distance(pair.First.Position, pair.Second) > 1.5f), "the blast scatters every crate");
        game.Check(crates.TrueForAll(crate => crate.IsSleeping), "the crates sleep again");
    }

    static void BreakThePost(LabDriver game)
    {
        var post = game.Find("Post");
        var (body, joint) = (post.Require<Body>(), post.Require<FixedJoint>());
        game.Check(body.IsSleeping, "the post sleeps on its joint");
        // The weaker push has to come first, since it needs the joint whole: 95% of the strength
        // must hold and 105% must break it.
        Lean(0.95f);
        game.Check(!joint.IsBroken && Vector3.Distance(body.Position, PhysicsYard.PostPlace) < 0.01f, "the post holds below its limit");
        Lean(1.05f);
        game.Check(joint.IsBroken && Vector3.Distance(body.Position, PhysicsYard.PostPlace) > 0.5f, "the post breaks off above its limit");
        EngineYardScene.Look(from: PhysicsYard.PostPlace + new Vector3(0f, 4f, -9f), at: PhysicsYard.PostPlace + Vector3.Up);
        game.Shot("post");

        // Pushes three times to the left with the given share of the post's strength, then gives
        // it 0.6 seconds to settle or fall.
        void Lean(float shareOfLimit)
        {
            for (var push = 0; push < 3; push++)
            {
                body.AddForce(Vector3.Left * (YardBodies.PostStrength * shareOfLimit));
                game.Step(2);
            }

            game.Run(0.6f);
        }
    }

    static void DriveTheCart(LabDriver game)
    {
        var (cart, gate) = (game.Find<YardCart>(), game.Find<TriggerTally>());
        cart.Throttle = 0.7f;
        // The picture is taken on the slope, at 60% of the ramp's height; by then the cart must
        // have entered and left the gate exactly once.
        game.RunUntil(() => cart.Body.Position.Y > PhysicsYard.RampHeight * 0.6f);
        EngineYardScene.Look(from: cart.Body.Position + new Vector3(10f, 4f, 4f), at: cart.Body.Position + Vector3.Back * 3f);
        game.Shot("ramp");
        game.Check(gate is { Enters: 1, Stays: > 5, Exits: 1 }, "the gate reports enter, stay and exit");

        game.RunUntil(() => cart.Body.Position.Y > PhysicsYard.RampHeight - 0.1f);
        cart.Braking = true;
        game.Run(3f);
        var parked = cart.Body.Position;
        game.CheckBetween(parked.Y, PhysicsYard.RampHeight - 0.05, PhysicsYard.RampHeight + 0.05, "height of the cart on top of the ramp");
        game.Run(2f);
        // The comparison is exact on purpose: a cart that creeps by any amount in these two
        // seconds fails.
        game.Check(cart.Body.Position == parked && cart.Body.Velocity == Vector3.Zero && cart.Body.IsSleeping, "the braked cart truly stops");

        // Throttle is still 0.7 from the climb, so letting go of the brake is enough to set the
        // cart off again.
        cart.Body.Position = PhysicsYard.CartPlace + Vector3.Right * 12f;
        (cart.Braking, cart.Steering) = (false, 0.6f);
        // Above 0.95 the cart heads within about 18 degrees of the X axis.
        game.RunUntil(() => cart.Transform.Forward.X > 0.95f);
        game.Check(cart.Body.Velocity.X > 3f && cart.Transform.Up.Y > 0.98f, "the cart steers to the right, upright");
        cart.Braking = true;
    }

    static void ThrowCratesAtTheGround(LabDriver game)
    {
        var middle = new Vector3(-45f, 0f, 30f);
        var crates = new List<Body>();
        for (var i = 0; i < 100; i++)
        {
            // The crates start on a grid of ten by ten, 2.5 apart and centred on the middle: crate
            // 0 is at -11.25 on both axes, crate 99 at +11.25.
            var crate = YardBodies.Crate.Create(middle + new Vector3((i % 10 - 4.5f) * 2.5f, Rng.Range(8f, 16f), (i / 10 - 4.5f) * 2.5f), Rng.Rotation);
            crate.Transform.LocalScale = new(Rng.Range(0.3f, 1f));
            // A body this fast can pass through the ground between two physics steps; one that did
            // would bring the count below 100.
            crate.Velocity = Vector3.Down * 60f;
            crates.Add(crate);
        }

        game.Run(8f);
        game.CheckBetween(crates.Count(crate => crate.Position.Y > 0.1f), 100, 100, "crates above the ground after a throw at 60 m/s");
        EngineYardScene.Look(from: middle + new Vector3(0f, 18f, -32f), at: middle);
        game.Shot("thrown");
    }
}
