/*
 * Checks in which frame delayed calls and routines run, with time moving at 60 frames a second.
 * The constructor puts one Bystander on a new scene object. The tests start their timers and
 * routines from it, move time on with Frames, then compare the flags, frame numbers or errors that
 * are left behind.
 */
using Kestrune.Tests.Engine.Scenes;

namespace Kestrune.Tests.Engine.Timing;

public sealed class RoutineTests : EmptyScene
{
    readonly Bystander owner;

    public RoutineTests() => owner = new SceneObject("Owner").Add<Bystander>();

    [Theory]
    [InlineData("disabled", true, true)]
    [InlineData("deactivated", false, true)]
    [InlineData("destroyed", false, false)]
    [InlineData("time stopped", false, false)]
    public void What_happens_to_the_owner_decides_whether_timers_fire(string fate, bool routineFires, bool callFires)
    {
        var fired = (Routine: false, Call: false);
        owner.InvokeDelayed(() => fired.Routine = true, 0.5f);
        owner.CallLater(() => fired.Call = true, 0.5f);
        owner.Enabled = fate != "disabled";
        owner.SceneObject.SetActive(fate != "deactivated");
        Time.Scale = fate == "time stopped" ? 0f : 1f;
        if (fate == "destroyed")
            owner.SceneObject.Destroy();

        // Half a second is 30 frames, so nothing may have fired after 29, and the next frame
        // decides the case.
        Frames(29);
        Assert.Equal((false, false), fired);
        Frames(1);
        Assert.Equal((routineFires, callFires), fired);
    }

    [Fact]
    public void Each_kind_of_wait_resumes_in_its_own_frame()
    {
        List<int> frames = [];
        owner.StartRoutine(Steps());
        Frames(20);
        Assert.Equal([0, 1, 1, 2, 8, 12], frames);

        IEnumerator<Wait> Steps()
        {
            // Traced: 0, then 1 for the next frame and 1 again at its end. A second end-of-frame
            // wait begun there lasts until the end of 2, the nap's 0.1 s adds 6 frames to give 8,
            // and the condition holds at 12.
            foreach (var wait in (Wait[])[Wait.NextFrame, Wait.EndOfFrame, Wait.EndOfFrame, Wait.For(Nap()), Wait.Until(() => Time.FrameCount == 12)])
            {
                frames.Add(Time.FrameCount);
                yield return wait;
            }

            frames.Add(Time.FrameCount);
        }

        static IEnumerator<Wait> Nap()
        {
            // With game time stopped, only a wait in real seconds can still end.
            Time.Scale = 0f;
            yield return Wait.RealSeconds(0.1f);
        }
    }

    [Fact]
    public void A_failure_on_a_worker_ends_its_routine_on_the_main_thread()
    {
        var task = new Awaitable(owner).RunRoutine(RoutineHelpers.RunOnBackgroundThread(() => throw new IOException("disk")));
        var fine = new Awaitable(owner).RunRoutine(RoutineHelpers.RunOnBackgroundThread(() => { }));
        Frames(3);

        Assert.Equal((false, true), (task.IsCompleted, fine.IsCompleted));
        // Single also proves that the routine that went well logged nothing.
        Assert.Contains("disk", Assert.Single(Errors));
        Errors.Clear();
    }
}
