/*
 * Checks when physics notices reach the components on crates, ground and triggers, and what those
 * notices carry. Each test puts crates on the fixture's ground, adds a Witness to the object whose
 * notices matter, runs the game and then reads what the Witness kept. Three of them first let a
 * crate come to rest, since they concern bodies that sleep.
 */
namespace Kestrune.Tests.Engine.Physics;

public sealed class NoticeTests : PhysicsFixture
{
    [Theory]
    [InlineData(3f)]
    [InlineData(40f)]
    public void Both_sides_hear_once_of_a_hit_with_the_speed_before_it(float speed)
    {
        var crate = Crate(Vector3.Up * 3f);
        (crate.UseGravity, crate.Velocity) = (false, Vector3.Down * speed);
        var (own, ground) = (crate.SceneObject.Add<Witness>(), Ground.SceneObject.Add<Witness>());
        Game.Run(2f);

        var hit = Assert.Single(own.Hits);
        Assert.Same(Ground, hit.Collider);
        // The velocity is the other side's as seen from the crate: 0 - (-speed) along Y, so it
        // points up.
        AssertNear(Vector3.Up * speed, hit.RelativeVelocity);
        AssertNear(Vector3.Up, hit.GetContact(0).Normal);
        Assert.Equal(0f, hit.GetContact(0).Point.Y, 0.02f);
        Assert.Same(crate, Assert.Single(ground.Hits).Body);
        AssertNear(Vector3.Down, ground.Hits[0].GetContact(0).Normal);
    }

    [Fact]
    public void Waking_on_the_ground_is_no_new_hit_but_landing_again_is()
    {
        var crate = Crate(Vector3.Up * 0.5f);
        var witness = crate.SceneObject.Add<Witness>();
        Game.Run(3f);
        Assert.True(crate.IsSleeping && witness.CollisionStays > 10);
        crate.Velocity = Vector3.Up * 4f;
        Steps(5);
        Assert.Single(witness.Hits);
        Game.Run(2f);
        Assert.Equal(2, witness.Hits.Count);
    }

    [Theory]
    [InlineData("layers")]
    [InlineData("pair")]
    public void A_sleeper_falls_through_what_it_may_no_longer_collide_with(string by)
    {
        var (lower, upper) = (Crate(Vector3.Up * 0.5f), Crate(Vector3.Up * 1.5f));
        lower.SceneObject.Layer = 4;
        // Barred while only the lower crate is in layer 4, so the stack can still form and fall
        // asleep.
        PhysicsWorld.SetLayersCollide(4, 5, false);
        Game.RunUntil(() => upper.IsSleeping);
        if (by == "layers")
            upper.SceneObject.Layer = 5;
        else
            PhysicsWorld.IgnoreCollision(lower.Require<Collider>(), upper.Require<Collider>());
        Game.Run(2f);
        // 0.5 is half a crate, so the upper one now rests on the ground inside the lower.
        Assert.Equal(0.5f, upper.Position.Y, 0.03f);
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("disabled")]
    [InlineData("destroyed")]
    public void A_trigger_put_over_a_sleeper_reports_it_until_it_leaves(string how)
    {
        var crate = Crate(Vector3.Up * 0.5f);
        Game.Run(4f);
        var witness = Game.Add(new SphereCollider { Radius = 3f, IsTrigger = true }).SceneObject.Add<Witness>();
        Steps(10);
        Assert.Equal(["enter"], witness.Triggers);
        // The step that enters counts as a stay too: ten steps, ten stays.
        Assert.Equal(10, witness.TriggerStays);
        Assert.True(crate.IsSleeping);

        if (how == "moved")
            crate.Transform.Position += Vector3.Right * 10f;
        else if (how == "disabled")
            crate.Require<Collider>().Enabled = false;
        else
            crate.SceneObject.Destroy();
        Steps(3);
        Assert.Equal(["enter", "exit"], witness.Triggers);
    }
}
