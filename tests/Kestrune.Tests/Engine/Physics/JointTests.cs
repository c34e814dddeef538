/*
 * Checks joints by what the joined bodies do: a post that breaks when hit, a weld, a hinge with
 * limits and a towing hitch. Each test creates its bodies in place, adds a joint, runs the game
 * and compares positions, angles or speeds. A joint without a ConnectedBody holds its body to the
 * world.
 */
using Kestrune.Content.DeveloperScenes.EngineYard;

namespace Kestrune.Tests.Engine.Physics;

public sealed class JointTests : PhysicsFixture
{
    [Fact]
    public void A_post_sunk_in_the_ground_sleeps_and_snaps_without_stopping_a_car()
    {
        var post = YardBodies.Post.Create(new(0f, -0.3f, 0f), Quaternion.Identity);
        var witness = post.SceneObject.Add<Witness>();
        Steps(4);
        Assert.Equal(0, PhysicsWorld.AwakeBodyCount);

        var cart = YardBodies.Cart.Create(Vector3.Back * 8f, Quaternion.Identity);
        cart.Body.Velocity = Vector3.Forward * 15f;
        // At 15 the cart covers about 10 in this time, enough to go through the post 8 ahead of
        // it.
        Game.Run(0.7f);
        Assert.True(Assert.Single(witness.Breaks) > YardBodies.PostStrength);
        Assert.False(post.Exists());
        // Breaking the post may cost the cart up to 4 of its speed.
        Assert.InRange(cart.Body.Velocity.Z, 11f, 15f);
    }

    [Fact]
    public void A_weld_moves_with_a_teleport_and_lets_go_of_a_destroyed_body()
    {
        var (holder, held) = (Crate(Vector3.Up * 5f), Crate(new(1f, 5f, 0f), mass: 1f));
        holder.SceneObject.Add<FixedJoint>();
        held.SceneObject.Add(new FixedJoint { ConnectedBody = holder });
        Game.Run(1f);
        // The holder is welded to the world, so the weld must take up the new place and not pull
        // it back, and the held crate has to follow.
        holder.Transform.Position += Vector3.Up;
        Game.Run(2f);
        AssertNear(new(1f, 6f, 0f), held.Position, 0.05f);

        holder.SceneObject.Destroy();
        Game.Run(2f);
        Assert.Equal(0.5f, held.Position.Y, 0.05f);
    }

    [Fact]
    public void A_hinged_flap_swings_down_to_its_limit()
    {
        var flap = Drop(new BoxCollider { Size = new(1f, 0.1f, 2f) }, new(0f, 5f, 1f));
        // The anchor is the flap's edge at (0, 5, 0). It would hang straight down without the
        // limit of 40.
        flap.SceneObject.Add(new HingeJoint { Anchor = Vector3.Back, Limits = new(-10f, 40f) });
        // Pushes along the hinge's axis, which must not slide the flap off its anchor.
        flap.AddForce(Vector3.Right * 3f, ForceMode.VelocityChange);
        Game.Run(3f);
        Assert.InRange(Quaternion.Angle(Quaternion.Euler(40f, 0f, 0f), flap.Rotation), 0f, 2f);
        AssertNear(Vector3.Up * 5f, flap.Transform.TransformPoint(Vector3.Back), 0.03f);
    }

    [Fact]
    public void A_towed_cart_follows_round_a_bend_on_its_hitch()
    {
        var (tug, towed) = (YardBodies.Cart.Create(Vector3.Zero, Quaternion.Identity), YardBodies.Cart.Create(Vector3.Back * 6f, Quaternion.Identity));
        towed.Wheels[0].Enabled = towed.Wheels[1].Enabled = false;
        towed.Body.CentreOfMass = new(0f, 0.55f, -0.8f);
        // Four ahead of the towed cart at Z -6 is Z -2, the point behind the tug that the last
        // check measures from.
        var hitch = new Vector3(0f, 0.5f, 4f);
        towed.SceneObject.Add(
            new ConfigurableJoint { ConnectedBody = tug.Body, Anchor = hitch, TurnX = JointRange.Within(20f), TurnZ = JointRange.Locked });
        (tug.Throttle, tug.Steering) = (0.6f, 0.4f);
        // The towed cart has turned by more than 150 degrees.
        Game.RunUntil(() => towed.Transform.Forward.Z < -0.9f, 15f);
        AssertNear(tug.Transform.TransformPoint(new(0f, 0.5f, -2f)), towed.Transform.TransformPoint(hitch), 0.08f);
        Assert.True(towed.Transform.Up.Y > 0.98f);
    }
}
