namespace Kestrune.Engine;

/// <summary>The order of a frame.</summary>
public static class GameLoop
{
    /// <summary>Runs one frame. The same seed and input give the same state whether or not anything is drawn.</summary>
    /// <param name="realSeconds">The real time since the last frame.</param>
    /// <param name="draw">The host's drawing, if there is a picture.</param>
    public static void RunFrame(float realSeconds, Action? draw = null)
    {
        Time.BeginFrame(realSeconds);
        InputQueue.BeginFrame();
        RoutineScheduler.BeginFrame();
        SceneLoader.Advance();

        Steps.RunPendingStarts();
        Pointers.Dispatch();
        while (Time.NextPhysicsStep())
            RunPhysicsStep();
        PhysicsWorld.Simulation.Interpolate();

        Steps.Update.Run();
        RoutineScheduler.ResumeAfterUpdate();
        Workers.Deliver();

        Steps.LateUpdate.Run();
        ParticleWorld.Step();
        Destruction.Flush();
        AudioSystem.Update();

        Canvases.LayOut();
        Visibility.Update();
        if (draw is not null)
        {
            CanvasPainter.Paint();
            draw();
        }

        RoutineScheduler.ResumeAtEndOfFrame();
    }

    static void RunPhysicsStep()
    {
        PhysicsWorld.Simulation.BeginStep();
        Steps.FixedUpdate.Run();
        PhysicsWorld.Simulation.Step();
        RoutineScheduler.ResumeAfterPhysicsStep();
    }
}
