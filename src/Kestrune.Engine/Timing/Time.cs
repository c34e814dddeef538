namespace Kestrune.Engine.Timing;

/// <summary>The injected clock: game time, which follows <see cref="Scale"/>, and unscaled time, which does not.</summary>
public static class Time
{
    const float DefaultFixedDelta = 0.02f, DefaultMaxDelta = 0.1f;

    static double frameTime, fixedTime, unscaledTime;
    static float frameDelta;
    static DateTime launchDate;

    /// <summary>Game seconds per real second; 0 stops the game. A change shows in the next frame's <see cref="Delta"/>.</summary>
    public static float Scale { get; set => field = MathF.Max(value, 0f); } = 1f;

    /// <summary>The longest frame. A slower one slows the game instead of piling up physics steps.</summary>
    public static float MaxDelta { get; set => field = MathF.Max(value, 0.001f); } = DefaultMaxDelta;

    /// <summary>The length of a physics step.</summary>
    public static float FixedDelta { get; set => field = MathF.Max(value, 0.001f); } = DefaultFixedDelta;

    /// <summary>Game seconds since the last frame; inside a physics step, the step's length.</summary>
    public static float Delta => InPhysicsStep ? FixedDelta : frameDelta;

    public static float UnscaledDelta { get; private set; }

    /// <summary>The real seconds of this frame, not capped: for what counts time as it passed, such as the time played.</summary>
    public static float RealDelta { get; private set; }

    /// <summary>Game seconds since launch; inside a physics step, the step's own time.</summary>
    public static float Elapsed => (float)PreciseElapsed;

    public static float UnscaledElapsed => (float)unscaledTime;

    /// <summary>Game seconds since the current scene was built.</summary>
    public static float SinceSceneLoad => Elapsed - SceneLoader.LoadedAt;

    public static int FrameCount { get; private set; }

    public static bool InPhysicsStep { get; private set; }

    /// <summary>How far this frame lies between the last physics step and the next, 0..1.</summary>
    public static float StepFraction => Scalar.Clamp01((float)(frameTime - fixedTime) / FixedDelta);

    /// <summary>The local date and time: the launch date plus all the real time reported since.</summary>
    public static DateTime Now => launchDate.AddSeconds(WallSeconds);

    internal static double PreciseElapsed => InPhysicsStep ? fixedTime : frameTime;

    internal static double PreciseUnscaled => unscaledTime;

    static double WallSeconds { get; set; }

    internal static void Start(DateTime date)
    {
        launchDate = date;
        WallSeconds = frameTime = fixedTime = unscaledTime = 0;
        frameDelta = UnscaledDelta = RealDelta = 0f;
        FrameCount = 0;
        Scale = 1f;
        FixedDelta = DefaultFixedDelta;
        MaxDelta = DefaultMaxDelta;
        InPhysicsStep = false;
    }

    internal static void BeginFrame(float realSeconds)
    {
        FrameCount++;
        WallSeconds += realSeconds;
        RealDelta = MathF.Max(realSeconds, 0f);
        UnscaledDelta = Scalar.Clamp(realSeconds, 0f, MaxDelta);
        unscaledTime += UnscaledDelta;
        frameDelta = UnscaledDelta * Scale;
        frameTime += frameDelta;
    }

    /// <summary>Enters the next physics step if one is due, and otherwise returns to frame time.</summary>
    internal static bool NextPhysicsStep()
    {
        InPhysicsStep = fixedTime + FixedDelta <= frameTime;
        if (InPhysicsStep)
            fixedTime += FixedDelta;
        return InPhysicsStep;
    }
}
