/*
 * Checks the life of scene objects: the order of their steps, templates, failures, destruction,
 * scene changes and parenting. Most tests add a Witness that writes each step into the shared list
 * "seen", run frames by hand and compare the list. The callbacks on a Witness let a test act from
 * inside a step. Errors logged on the way are gathered by the base class, which fails the test at
 * the end unless they are taken out.
 */
namespace Kestrune.Tests.Engine.Scenes;

public sealed class LifeCycleTests : EmptyScene
{
    readonly List<string> seen = [];

    [Fact]
    public void An_object_lives_its_steps_in_order_and_dies_after_the_frame()
    {
        var witness = new SceneObject("A").Add(new Witness(seen));
        Assert.Equal("create enable", Take());

        witness.SceneObject.Destroy();
        // Destroy only marks the object, so it still lives through the coming frame.
        Assert.True(witness.Exists());
        // A frame of 0.05 seconds is long enough for two physics steps, hence "fixed" twice.
        Frames(1, 0.05f);

        Assert.Equal("start fixed fixed update late disable destroy", Take());
        Assert.False(witness.Exists());
        Assert.Equal(0, SceneObject.LiveCount);
    }

    [Fact]
    public void A_template_is_whole_and_in_place_before_its_first_creation_step()
    {
        Vector3? childAt = null;
        var template = new Template<Witness>("Pair", root =>
        {
            // The child is added after the witness, so finding it here works only if creation
            // steps wait for the whole tree.
            var witness = root.Add(new Witness(seen) { Created = () => childAt = root.Transform.Find("Child")!.Position });
            root.AddChild("Child", Vector3.Forward);
            return witness;
        });

        // Reading the prototype runs the building code, yet no step of the witness.
        _ = template.Prototype;
        Assert.Empty(seen);
        template.Create(new Vector3(5, 0, 0), Quaternion.Yaw(90));
        // Yaw by 90 degrees turns forward into +X, so the child lands at 5 + 1 = 6.
        Assert.True(Vector3.Distance(new(6, 0, 0), childAt!.Value) < 1e-5f);
    }

    [Fact]
    public void A_stall_runs_a_bounded_number_of_physics_steps()
    {
        new SceneObject("A").Add(new Witness(seen));
        Frames(1, 30f);
        // Thirty seconds at once would otherwise call for far more steps, each making the next
        // frame later still.
        Assert.InRange(seen.Count(step => step == "fixed"), 4, 5);
    }

    [Fact]
    public void A_failing_component_is_logged_once_and_the_others_go_on()
    {
        // Has a list of its own, so its steps do not mix with those counted below.
        new SceneObject("Broken").Add(new Witness([]) { Updated = () => throw new InvalidOperationException("oops") });
        new SceneObject("Fine").Add(new Witness(seen));
        Frames(3);

        Assert.Contains("Broken", Assert.Single(Errors));
        Assert.Equal(3, seen.Count(step => step == "update"));
        // The error was expected, and Dispose would fail the test if it stayed.
        Errors.Clear();
    }

    [Fact]
    public void A_child_released_by_a_destruction_step_is_spared()
    {
        var parent = new SceneObject("Tree");
        var (fire, leaves) = (parent.AddChild("Fire"), parent.AddChild("Leaves"));
        // Runs in the parent's destroy step, before the children go, so a child detached here is
        // no longer part of the tree.
        parent.Add(new Witness(seen) { Destroyed = () => fire.Transform.SetParent(null) });
        parent.Destroy();
        Frames(1);

        Assert.True(fire.Exists());
        Assert.False(leaves.Exists());
    }

    [Fact]
    public void A_held_load_keeps_the_old_scene_and_the_swap_spares_persistent_objects()
    {
        SceneObject old = new("Old"), kept = new("Kept");
        kept.KeepAcrossScenes();
        var load = SceneLoader.Load(new("Next", () => seen.Add("built")) { Preparations = [() => seen.Add("a"), () => seen.Add("b")] });
        // Held before the first frame runs, so the load cannot swap scenes early.
        load.AllowActivation = false;
        Frames(10);
        // Both preparations have run but the scene is not built, and progress waits at its ready
        // mark.
        Assert.Equal(("a b", SceneLoad.ReadyProgress, true), (Take(), load.Progress, old.Exists()));

        load.AllowActivation = true;
        Frames(1);
        Assert.Equal(("built", true, false, true), (Take(), load.IsDone, old.Exists(), kept.Exists()));
    }

    [Fact]
    public void Changing_parent_keeps_the_world_pose_and_then_follows_the_parent()
    {
        var parent = new SceneObject("Parent").Transform;
        parent.SetPose(new(1, 2, 3), Quaternion.Euler(20, 70, 10));
        parent.LocalScale = new(4);
        var child = new SceneObject("Child").Transform;
        child.Position = new(9, 0, 0);

        child.SetParent(parent);
        parent.Position += Vector3.Up;

        Assert.True(Vector3.Distance(new(9, 1, 0), child.Position) < 1e-4f);
        // The child's X axis still has length 1 and its old direction, so the parent's turn and
        // scale of 4 were cancelled out.
        Assert.True(Vector3.Distance(new(10, 1, 0), Vector3.Transform(Vector3.Right, child.LocalToWorld)) < 1e-4f);
    }

    /// <summary>
    /// Empties the list as well, so each check sees only the steps since the last.
    /// </summary>
    string Take()
    {
        var steps = string.Join(' ', seen);
        seen.Clear();
        return steps;
    }

    sealed class Witness(List<string> seen) : Component
    {
        public Action? Created, Updated, Destroyed;

        protected override void OnCreate() => Note("create", Created);

        protected override void OnEnable() => Note("enable");

        protected internal override void OnStart() => Note("start");

        protected internal override void OnFixedUpdate() => Note("fixed");

        protected internal override void OnUpdate() => Note("update", Updated);

        protected internal override void OnLateUpdate() => Note("late");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy", Destroyed);

        /// <summary>
        /// Writes the step down before the callback, so it is recorded even if the callback throws.
        /// </summary>
        void Note(string step, Action? then = null)
        {
            seen.Add(step);
            then?.Invoke();
        }
    }
}
