/*
 * Checks the casts and overlap queries of PhysicsWorld against colliders whose surfaces are easy
 * to work out by hand. The tests place colliders, query at once without stepping the game, and
 * compare distances, points and normals. Two buffers of eight entries are shared by the queries
 * that return several results, and their size is itself what the full-buffer test relies on.
 */
namespace Kestrune.Tests.Engine.Physics;

public sealed class QueryTests : PhysicsFixture
{
    readonly RaycastHit[] hits = new RaycastHit[8];
    readonly Collider[] found = new Collider[8];

    [Theory]
    [InlineData("box", 1f)]
    [InlineData("sphere", 1f)]
    [InlineData("capsule", 2f)]
    [InlineData("ground", 0f)]
    public void Every_cast_finds_the_top_of_a_scaled_collider_from_far_away(string kind, float top)
    {
        Collider target = kind switch
        {
            "box" => Game.Add(new BoxCollider()),
            "sphere" => Game.Add(new SphereCollider()),
            "capsule" => Game.Add(new CapsuleCollider()),
            _ => Ground,
        };
        // Doubling the scale puts the box and sphere tops at 1 and the capsule's at 2, while the
        // flat ground stays at 0.
        target.Transform.LocalScale = new(2f);
        var from = Vector3.Up * 500f;

        Check(PhysicsWorld.Raycast(from, Vector3.Down, out var hit), 0f);
        Check(PhysicsWorld.SphereCast(from, 2f, Vector3.Down, out hit), 2f);
        // The box reaches 3 below its centre, and yaw leaves that unchanged, so over a top of 1 it
        // travels 500 - 1 - 3 = 496.
        Check(PhysicsWorld.BoxCast(from, new(1f, 3f, 1f), Quaternion.Yaw(30f), Vector3.Down, out hit), 3f);
        Check(PhysicsWorld.CapsuleCast(from + Vector3.Left, from + Vector3.Right, 0.5f, Vector3.Down, out hit), 0.5f);
        // The top is 500 - top away, so this ray ends 1 short of it.
        Assert.False(PhysicsWorld.Raycast(from, Vector3.Down, out _, 499f - top));

        // Reads the captured hit, which the cast has already filled in, as arguments are evaluated
        // before the call. The reach is how far the cast shape extends below its centre, and
        // shortens the distance by that much.
        void Check(bool met, float reach)
        {
            Assert.True(met);
            Assert.Same(target, hit.Collider);
            Assert.Equal(500f - top - reach, hit.Distance, 0.01f);
            Assert.Equal(top, hit.Point.Y, 0.01f);
            AssertNear(Vector3.Up, hit.Normal, 0.05f);
        }
    }

    [Fact]
    public void Slanting_rays_never_slip_between_triangles_and_miss_from_behind()
    {
        for (var i = 0; i < 500; i++)
        {
            // Even coordinates match the ground's grid spacing of 2, so the rays aim at corners
            // where triangles meet, the likeliest place to slip through.
            var corner = new Vector3(Rng.Range(-40, 40) * 2f, 0f, Rng.Range(-40, 40) * 2f);
            var from = corner + new Vector3(Rng.Range(-300f, 300f), Rng.Range(20f, 200f), Rng.Range(-300f, 300f));
            Assert.True(PhysicsWorld.Raycast(from, corner - from, out var hit));
            AssertNear(corner, hit.Point);
        }

        // From below, the ray meets only the back of the ground's triangles, which does not count
        // as a hit.
        Assert.False(PhysicsWorld.Raycast(Vector3.Down, Vector3.Up, out _));
    }

    [Fact]
    public void Queries_follow_moves_layers_and_switches_at_once_while_time_is_stopped()
    {
        // With time stopped no physics step can carry the changes over, so the queries must pick
        // them up themselves.
        Time.Scale = 0f;
        var crate = Crate(new(0f, 5f, 0f));
        crate.Transform.Position = new(30f, 5f, 0f);
        Assert.Equal((0, 1), (Count(new(0f, 5f, 0f)), Count(new(30f, 5f, 0f))));

        var arm = crate.SceneObject.AddChild("Arm");
        var hand = arm.AddChild("Hand", Vector3.Forward * 10f).Add<BoxCollider>();
        Assert.Equal(1, Count(new(30f, 5f, 10f)));
        // The collider sits two levels below the crate and still belongs to its body.
        Assert.Same(crate, hand.Body);
        crate.Position = new(40f, 5f, 0f);
        // Half a turn swings the hand from 10 in front of the crate to 10 behind it, from Z = 10
        // to Z = -10.
        arm.Transform.LocalRotation = Quaternion.Yaw(180f);
        Assert.Equal((0, 1), (Count(new(40f, 5f, 10f)), Count(new(40f, 5f, -10f))));

        hand.SceneObject.Layer = 7;
        Assert.Equal((0, 1), (Count(new(40f, 5f, -10f), mask: 1), Count(new(40f, 5f, -10f), mask: 1 << 7)));
        hand.IsTrigger = true;
        Assert.Equal((0, 1), (Count(new(40f, 5f, -10f)), Count(new(40f, 5f, -10f), triggers: true)));
        arm.SetActive(false);
        Assert.Equal(0, Count(new(40f, 5f, -10f), triggers: true));

        int Count(Vector3 at, int mask = PhysicsWorld.AllLayers, bool triggers = false) => PhysicsWorld.OverlapSphere(at, 1f, found, mask, triggers);
    }

    [Fact]
    public void A_full_buffer_keeps_the_nearest_hits_in_order()
    {
        // Added in random order, so the sorted result cannot come from the order of creation.
        foreach (var x in Enumerable.Range(1, 20).OrderBy(_ => Rng.Value))
            Game.Add(new BoxCollider(), new(x * 2f, 5f, 0f));
        Assert.Equal(8, PhysicsWorld.RaycastAll(new(Vector3.Up * 5f, Vector3.Right), hits));
        // Box n is centred at 2n and its near face is at 2n - 0.5, so the nearest eight run from
        // 1.5 to 15.5.
        Assert.Equal([1.5f, 3.5f, 5.5f, 7.5f, 9.5f, 11.5f, 13.5f, 15.5f], hits.Select(hit => hit.Distance));
        Assert.Equal(8, PhysicsWorld.OverlapCapsule(new(0f, 5f, 0f), new(50f, 5f, 0f), 1f, found));
    }

    [Fact]
    public void A_sweep_ignores_what_it_starts_in_unless_it_has_no_length()
    {
        var (around, ahead) = (Game.Add(new BoxCollider(), new(0f, 5f, 0f)), Game.Add(new BoxCollider(), new(9f, 5f, 0f)));
        Assert.True(PhysicsWorld.SphereCast(new(0f, 5f, 0f), 0.3f, Vector3.Right, out var hit));
        Assert.Same(ahead, hit.Collider);
        Assert.True(PhysicsWorld.Raycast(new(0f, 5f, 0f), Vector3.Right, out hit));
        Assert.Same(ahead, hit.Collider);
        // A length of zero asks what is there already, so the surrounding box is reported instead
        // of skipped.
        Assert.True(PhysicsWorld.BoxCast(new(0f, 5f, 0f), Vector3.One, Quaternion.Identity, Vector3.Right, out hit, 0f));
        Assert.Same(around, hit.Collider);
        Assert.False(PhysicsWorld.Raycast(new(float.NaN), Vector3.Right, out _));
    }
}
