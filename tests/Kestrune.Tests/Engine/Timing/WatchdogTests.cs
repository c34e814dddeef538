/*
 * Drives a TestGame to check when the loop watchdog starts, which timeouts it accepts and what it
 * logs when the main loop is held up. Each test loads a scene first, since that starts the
 * watchdog, then changes Watchdog.Timeout and reads the result through Milliseconds. The stalls
 * are real sleeps on the thread that runs the loop.
 */
namespace Kestrune.Tests.Engine.Timing;

public sealed class WatchdogTests : IDisposable
{
    readonly TestGame game = new();

    static long Milliseconds => Assert.IsType<LoopWatchdog>(Watchdog.Current).TimeoutMilliseconds;

    public void Dispose() => game.Dispose();

    [Fact]
    public void It_starts_once_with_the_first_scene_at_9_s_and_takes_only_changes_of_more_than_a_hundredth()
    {
        Assert.Equal(1, game.ExpectError("[Watchdog] Not started.", () => Watchdog.Timeout = 4f));
        game.Load(new("First", () => { }));
        var first = Watchdog.Current;
        game.Load(new("Second", () => { }));
        Assert.Same(first, Watchdog.Current);
        Assert.Equal(9000, Milliseconds);

        // The rows depend on their order, as each value is compared with the one in force: 4.005
        // is only 0.005 from 4 and is ignored, 4.5 is taken, and 4.4999 is again too close.
        foreach (var (written, expected) in (ReadOnlySpan<(float, long)>)[(4f, 4000), (4.005f, 4000), (4.5f, 4500), (4.4999f, 4500)])
        {
            Watchdog.Timeout = written;
            Assert.Equal(expected, Milliseconds);
        }
    }

    [Fact]
    public void Each_stall_is_logged_once_with_the_step_that_the_loop_is_in()
    {
        game.Load(new("Scene", () => { }));
        // Each 1 s stall lasts five times this timeout, yet may give only one line.
        Watchdog.Timeout = 0.2f;
        game.Add(new Stall { seconds = 1f });
        game.Step(3);

        // The host, or a test, holding up the loop between frames.
        Thread.Sleep(TimeSpan.FromSeconds(1));
        game.Step();

        Assert.Collection(
            game.Logged.Where(line => line.Message.Contains("main loop has stalled")),
            line => Assert.Contains("in the Update step", line.Message),
            line => Assert.Contains("in the BetweenFrames step", line.Message));
    }

    [Fact]
    public void A_later_launch_watches_afresh()
    {
        game.Load(new("Scene", () => { }));
        Watchdog.Timeout = 4f;
        // The 4 s set above must not survive the restart, so the next scene begins at 9000 ms
        // again.
        game.Restart();
        Assert.Null(Watchdog.Current);
        game.Load(new("Scene", () => { }));
        Assert.Equal(9000, Milliseconds);
    }

    sealed class Stall : Component
    {
        public float seconds;

        protected internal override void OnUpdate()
        {
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            // Without this the component would sleep again in each later frame and add further
            // stalls to the log.
            SceneObject.Destroy();
        }
    }
}
