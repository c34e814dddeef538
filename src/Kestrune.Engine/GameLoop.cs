using System.Diagnostics;

namespace Kestrune.Engine;

/// <summary>The order of a frame.</summary>
public static class GameLoop
{
    // Plain integers written as the frame goes, so that another thread can see where it stands at the cost of a store.
    static int step = (int)FrameStep.BetweenFrames, framesBegun;

    // The time spent in each step of the frame in progress or the last one, so that a long frame can say where it went.
    static readonly long[] ticksIn = new long[(int)FrameStep.BetweenFrames + 1];
    static long stepStarted;

    /// <summary>Where the main loop is now. Any thread may read it.</summary>
    public static FrameStep CurrentStep => (FrameStep)Volatile.Read(ref step);

    /// <summary>How many frames have begun since the process started. Any thread may read it.</summary>
    public static int FramesBegun => Volatile.Read(ref framesBegun);

    /// <summary>The time that the last frame spent in a step. Only the main thread may ask.</summary>
    public static TimeSpan TimeIn(FrameStep part) => Stopwatch.GetElapsedTime(0, ticksIn[(int)part]);

    /// <summary>The step of the last frame that took longest, and its time.</summary>
    public static (FrameStep Step, TimeSpan Time) LongestStep()
    {
        var longest = 0;
        for (var i = 1; i < ticksIn.Length; i++)
            longest = ticksIn[i] > ticksIn[longest] ? i : longest;
        return ((FrameStep)longest, TimeIn((FrameStep)longest));
    }

    /// <summary>Runs one frame. The same seed and input give the same state whether or not anything is drawn.</summary>
    /// <param name="realSeconds">The real time since the last frame.</param>
    /// <param name="draw">The host's drawing, if there is a picture.</param>
    public static void RunFrame(float realSeconds, Action? draw = null)
    {
        Volatile.Write(ref framesBegun, framesBegun + 1);
        Array.Clear(ticksIn);
        stepStarted = Stopwatch.GetTimestamp();
        Enter(FrameStep.Input);
        Time.BeginFrame(realSeconds);
        InputQueue.BeginFrame();
        RoutineScheduler.BeginFrame();
        Enter(FrameStep.SceneLoad);
        SceneLoader.Advance();

        Enter(FrameStep.Starts);
        Steps.RunPendingStarts();
        Enter(FrameStep.Pointers);
        Pointers.Dispatch();
        Enter(FrameStep.Physics);
        while (Time.NextPhysicsStep())
            RunPhysicsStep();
        PhysicsWorld.Simulation.Interpolate();

        Enter(FrameStep.Update);
        Steps.Update.Run();
        Enter(FrameStep.Routines);
        RoutineScheduler.ResumeAfterUpdate();
        Enter(FrameStep.Workers);
        Workers.Deliver();

        Enter(FrameStep.LateUpdate);
        Steps.LateUpdate.Run();
        Enter(FrameStep.Particles);
        ParticleWorld.Step();
        Enter(FrameStep.Destruction);
        Destruction.Flush();
        Enter(FrameStep.Audio);
        AudioSystem.Update();

        Enter(FrameStep.Layout);
        Canvases.LayOut();
        Enter(FrameStep.Visibility);
        Visibility.Update();
        SharedWork.Rest();
        if (draw is not null)
        {
            Enter(FrameStep.Painting);
            CanvasPainter.Paint();
            Enter(FrameStep.Drawing);
            draw();
        }

        Enter(FrameStep.EndOfFrame);
        RoutineScheduler.ResumeAtEndOfFrame();
        Enter(FrameStep.BetweenFrames);
    }

    static void RunPhysicsStep()
    {
        PhysicsWorld.Simulation.BeginStep();
        Steps.FixedUpdate.Run();
        PhysicsWorld.Simulation.Step();
        RoutineScheduler.ResumeAfterPhysicsStep();
    }

    static void Enter(FrameStep next)
    {
        var now = Stopwatch.GetTimestamp();
        ticksIn[step] += now - stepStarted;
        stepStarted = now;
        Volatile.Write(ref step, (int)next);
    }
}

/// <summary>The parts of a frame, in their order.</summary>
public enum FrameStep
{
    Input,
    SceneLoad,
    Starts,
    Pointers,
    Physics,
    Update,
    Routines,
    Workers,
    LateUpdate,
    Particles,
    Destruction,
    Audio,
    Layout,
    Visibility,
    Painting,
    Drawing,
    EndOfFrame,

    /// <summary>Outside the loop: the host's own work, or waiting for the next frame.</summary>
    BetweenFrames,
}
