/*
 * Puts bodies and colliders through pushes, falls, crashes and rest in a physics world. The
 * inherited fixture supplies the game, the ground and helpers such as Crate, Drop and Steps; Steps
 * advances physics by whole steps, while Game.Step and Game.Run advance frames. The expected
 * numbers follow from a unit crate of mass 10 and a physics step of 0.02 s. Tests of resting
 * bodies wait for sleep, then often take something away to see that the sleeper notices.
 */
using Kestrune.Content.DeveloperScenes.EngineYard;
using Kestrune.Content.Modelling;

namespace Kestrune.Tests.Engine.Physics;

public sealed class BodyTests : PhysicsFixture
{
    /// <summary>
    /// A cube 4 on a side about its own origin, so at a height of 2 it stands on the ground and its
    /// top is at 4.
    /// </summary>
    static readonly Model Block = new("Block", m => m.Box(Vector3.Zero, new(4f), Colour.White));

    /// <summary>
    /// For a push of 100, mass 10 and a step of 0.02 s: 100 / 10 * 0.02 = 0.2, 100 * 0.02 = 2, 100
    /// / 10 = 10, and 100 as it is.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.2f)]
    [InlineData(ForceMode.Acceleration, 2f)]
    [InlineData(ForceMode.Impulse, 10f)]
    [InlineData(ForceMode.VelocityChange, 100f)]
    public void A_push_acts_once_by_its_mode(ForceMode mode, float speed)
    {
        var crate = Crate(Vector3.Up * 50f);
        crate.UseGravity = false;
        crate.AddForce(Vector3.Right * 100f, mode);
        // Three steps, yet the speed of one: the push must not be repeated.
        Steps(3);
        AssertNear(Vector3.Right * speed, crate.Velocity, 1e-3f);
    }

    [Fact]
    public void A_blast_fades_to_its_radius_and_can_throw_upwards()
    {
        // The fade counts from the crate's nearest face. A centre at 5.5 has its face at 5, so
        // half of 100 / 10 is left; one at 10.6 has its face at 10.1, outside the radius. The
        // third has its face at 2, which leaves 8, and lowering the blast by 2.5 turns the push to
        // 45 degrees.
        Body[] crates = [Crate(new(5.5f, 9f, 0f)), Crate(new(0f, 9f, 10.6f)), Crate(new(-2.5f, 9f, 0f))];
        for (var i = 0; i < 3; i++)
            crates[i].AddExplosionForce(100f, Vector3.Up * 9f, 10f, i == 2 ? 2.5f : 0f, ForceMode.Impulse);
        AssertNear(Vector3.Right * 5f, crates[0].Velocity);
        AssertNear(Vector3.Zero, crates[1].Velocity);
        AssertNear(new Vector3(-1f, 1f, 0f).Normalised * 8f, crates[2].Velocity);
    }

    [Fact]
    public void Values_that_are_not_finite_are_refused_and_huge_ones_capped()
    {
        var crate = Crate(Vector3.Up * 5f);
        Game.ExpectError("refused", () => crate.Velocity = new(float.NaN));
        // Starts from the velocity before the NaN, which must not have been stored. The huge push
        // is then cut down to MaxSpeed.
        crate.AddForce(Vector3.Up * float.MaxValue, ForceMode.Impulse);
        Steps(2);
        Assert.InRange(crate.Velocity.Y, 200f, crate.MaxSpeed);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("hull")]
    public void Nothing_fast_passes_through_ground_a_thin_wall_or_a_building(string kind)
    {
        Game.Add(new BoxCollider { Size = new(0.1f, 40f, 40f) }, new(20f, 20f, 0f));
        // At ten times its size the block is 40 wide, which puts its near face at X -20, opposite
        // the wall at 20.
        YardBodies.Solid(Block, new(-40f, 20f, 0f)).Transform.LocalScale = new(10f);
        foreach (var aim in (Vector3[])[Vector3.Down, Vector3.Right, Vector3.Left])
        {
            for (var i = 0; i < 10; i++)
            {
                var body = Drop(Make(kind), new Vector3(0f, 20f, 0f) + Rng.InsideUnitSphere * 3f);
                // The hull's mesh is 4 wide, so 0.1 brings it to the 0.4 of the others.
                body.Transform.LocalScale = new(kind == "hull" ? 0.1f : 0.4f);
                (body.Rotation, body.Velocity) = (Rng.Rotation, aim * Rng.Range(60f, 200f));
                Steps(25);
                Assert.True(body.Position is { Y: > 0f, X: > -20f and < 20f }, $"It got to {body.Position}.");
                body.SceneObject.Destroy();
                Game.Step();
            }
        }
    }

    /// <summary>
    /// Each height is half the shape's own size, so the body starts just touching the ground.
    /// </summary>
    [Theory]
    [InlineData("box", 0.5f)]
    [InlineData("sphere", 0.5f)]
    [InlineData("hull", 2f)]
    public void A_slippery_body_slides_over_the_seams_of_a_mesh_without_catching(string kind, float height)
    {
        var collider = Make(kind);
        Ground.Material = collider.Material = new(Friction: 0f);
        var next = YardBodies.Solid(YardBodies.Ground(100f, 20), Vector3.Right * 150f);
        next.Material = Ground.Material;
        var body = Drop(collider, new(70f, height, 0.3f));
        body.Velocity = new(20f, 0f, 3f);
        // Three seconds at 20 take the body from X 70 to 130, on the second sheet.
        Steps(150);
        AssertNear(new(20f, 0f, 3f), body.Velocity, 0.1f);
        Assert.Equal(height, body.Position.Y, 0.03f);
    }

    [Fact]
    public void A_plank_rests_on_a_block_that_none_of_its_corners_touch_and_falls_when_that_goes()
    {
        var block = YardBodies.Solid(Block, Vector3.Up * 2f);
        // The ends lie at X -4.5 and 5.5, beyond the block's 2 on either side, so contact has to
        // be found along the plank and not at its corners.
        var plank = Drop(new BoxCollider { Size = new(10f, 0.4f, 1f) }, new(0.5f, 5f, 0f));
        Game.RunUntil(() => plank.IsSleeping, 4f);
        AssertNear(new(0.5f, 4.2f, 0f), plank.Position, 0.1f);

        // The collider stays but has no triangles left, and the sleeping plank has to be woken by
        // that.
        block.SetMesh([], []);
        Game.Run(3f);
        Assert.Equal(0.2f, plank.Position.Y, 0.03f);
    }

    [Fact]
    public void Child_boxes_make_one_body_that_follows_their_coming_and_going()
    {
        var piece = Game.Add(new Body { Mass = 200_000f }, Vector3.Zero);
        // Eight layers of 25, with centres at heights 4 to 32, which average 18. The lowest faces
        // are at 2, so the piece comes to rest 2 further down.
        var boxes = Enumerable.Range(0, 200)
            .Select(i => piece.SceneObject.AddChild("Block", new Vector3(i % 5, i / 25 + 1f, i / 5 % 5) * 4f).Add(new BoxCollider { Size = new(4f) }))
            .ToList();
        AssertNear(new(8f, 18f, 8f), piece.CentreOfMass);
        Game.RunUntil(() => piece.IsSleeping, 5f);
        AssertNear(Vector3.Down * 2f, piece.Transform.Position, 0.15f);

        var pool = new SceneObject("Pool", active: false);
        // The first 25 are the bottom layer. Without it the centre rises to 20, which must show
        // before any step, and the lowest faces are at 6.
        foreach (var box in boxes[..25])
            box.Transform.SetParent(pool.Transform);
        AssertNear(new(8f, 20f, 8f), piece.CentreOfMass);
        Game.RunUntil(() => piece.IsSleeping, 5f);
        AssertNear(Vector3.Down * 6f, piece.Transform.Position, 0.25f);
    }

    [Fact]
    public void A_body_added_or_removed_later_takes_over_and_gives_back_the_colliders()
    {
        var box = Game.Add(new BoxCollider(), Vector3.Up * 30f);
        Steps(5);
        var body = box.SceneObject.Add<Body>();
        // Half a second of falling, which takes the box between 1 and 2 down. Once the body is
        // gone it must hang where it was left.
        Steps(25);
        body.DestroyComponent();
        Game.Step();
        var left = box.Transform.Position;
        Steps(25);
        Assert.InRange(left.Y, 28f, 29f);
        Assert.Null(box.Body);
        AssertNear(left, box.Bounds.Centre);
    }

    [Fact]
    public void A_kinematic_body_keeps_to_its_path_and_shoves_a_sleeper()
    {
        var (crate, plough) = (Crate(new(3f, 0.5f, 0f)), Crate(new(0f, 0.5f, 0f)));
        plough.IsKinematic = true;
        // The crate has to be asleep first, so that the plough must wake it as well as move it.
        Game.RunUntil(() => crate.IsSleeping);
        for (var i = 1; i <= 50; i++)
        {
            plough.MovePosition(new(i * 0.1f, 0.5f, 0f));
            Steps(1);
        }

        AssertNear(new(5f, 0.5f, 0f), plough.Position, 1e-4f);
        // Two unit crates that touch are 1 apart, so the pushed one should be near 6.
        Assert.True(crate.Position.X > 5.9f);
    }

    [Fact]
    public void A_pose_moved_at_once_is_taken_whole_and_a_broken_one_refused()
    {
        var crate = Crate(new(0f, 0.5f, 0f));
        var (there, turned) = (new Vector3(4f, 0.5f, 2f), Quaternion.Yaw(90f));
        crate.MovePose(there, turned);
        AssertNear(there, crate.Position, 1e-4f);
        Assert.True(Quaternion.Dot(turned, crate.Rotation) > 0.9999f);
        // A default quaternion is all zeros and is no rotation. The position given with it is
        // valid, but must not be taken either.
        Game.ExpectError("refused", () => crate.MovePose(Vector3.Zero, default));
        AssertNear(there, crate.Position, 1e-4f);
    }

    /// <summary>A crowd drifting far off shares the work among threads, which must leave a body under another to this one.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Transforms_glide_evenly_between_steps_even_under_another_body_or_while_the_game_turns_them(bool crowded)
    {
        for (var i = 0; crowded && i < 700; i++)
        {
            var drifter = Crate(new Vector3(i % 30 * 2f, 200f, i / 30 * 2f));
            (drifter.UseGravity, drifter.Velocity) = (false, Vector3.Right);
        }

        var (parent, child) = (Crate(Vector3.Up * 50f), Crate(Vector3.Up * 60f));
        child.Transform.SetParent(parent.Transform);
        parent.UseGravity = child.UseGravity = false;
        (parent.Velocity, child.Velocity) = (Vector3.Right * 6f, Vector3.Forward * 12f);
        Steps(2);
        for (var frame = 0; frame < 20; frame++)
        {
            var (parentWas, childWas) = (parent.Transform.Position, child.Transform.Position);
            Game.Step();
            // A frame is 1/60 s, so 6 gives 0.1 a frame. Physics steps take 0.02 s, and without
            // gliding a frame would show 0.12 or nothing.
            AssertNear(Vector3.Right * 0.1f, parent.Transform.Position - parentWas, 1e-3f);
            // The child is a body itself, so its parent's movement to the right must not be added
            // to its own.
            AssertNear(Vector3.Forward * 0.2f, child.Transform.Position - childWas, 1e-3f);
        }

        var start = child.Position;
        for (var frame = 0; frame < 60; frame++)
        {
            // Turning the transform in each frame must not hold the body back: in one second it
            // still has to travel its 12.
            child.Transform.Rotate(0f, 1f, 0f);
            Game.Step();
        }

        AssertNear(start + Vector3.Forward * 12f, child.Position, 0.25f);
    }

    [Fact]
    public void A_heap_of_heavy_blocks_and_light_scraps_comes_to_sleep()
    {
        for (var i = 0; i < 150; i++)
        {
            // Each heavy block outweighs a scrap 400 to 1, which makes a heap hard to bring to
            // rest.
            var (size, mass) = i % 2 == 0 ? (new Vector3(3f), 2000f) : (new Vector3(2f, 0.2f, 1f), 5f);
            Drop(new BoxCollider { Size = size }, new(Rng.Range(-6f, 6f), 3f + i * 0.4f, Rng.Range(-6f, 6f)), mass).Rotation = Rng.Rotation;
        }

        Steps(1);
        Game.RunUntil(() => PhysicsWorld.AwakeBodyCount == 0, 20f);
    }

    [Fact]
    public void A_bouncy_ball_bounces()
    {
        var ball = Drop(new SphereCollider { Material = new(0.5f, Bounciness: 0.8f) }, Vector3.Up * 5.5f);
        Game.RunUntil(() => ball.Velocity.Y > 0f);
        // A fall of 5 at about 9.8 ends near 9.9, of which 0.8 is about 7.9.
        Assert.InRange(ball.Velocity.Y, 7f, 8.2f);
    }

    [Fact]
    public void A_crowd_on_several_threads_ends_the_same_every_time_and_allocates_next_to_nothing()
    {
        // Both runs start from a restarted game, so a difference in the hash would come from the
        // order in which threads did their work.
        Assert.Equal(Tumble(), Tumble());

        // The contact pools grow while the crowd is still settling, by more on some core counts than on others; then they stay.
        Steps(60);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Steps(20);
        // Allows 4096 bytes a step, counted on this thread alone.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 20 * 4096);

        string Tumble()
        {
            Game.Restart();
            YardBodies.Solid(YardBodies.Ground(100f, 20), Vector3.Zero);
            // Layers of 12 by 12. The spacing of 1.8 is more than a unit cube's diagonal of about
            // 1.73, so no two crates overlap at the start however they are turned.
            for (var i = 0; i < 700; i++)
                Crate(new Vector3(i % 12, i / 144 + 1f, i / 12 % 12) * 1.8f).Rotation = Rng.Rotation;
            Steps(100);
            return StateHash.Take();
        }
    }

    /// <summary>
    /// Any name other than the first three gives the hull.
    /// </summary>
    static Collider Make(string kind) => kind switch
    {
        "box" => new BoxCollider(),
        "sphere" => new SphereCollider(),
        "capsule" => new CapsuleCollider(),
        _ => new MeshCollider { Mesh = Block.Mesh },
    };
}
