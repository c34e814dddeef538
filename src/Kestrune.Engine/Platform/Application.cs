namespace Kestrune.Engine.Platform;

/// <summary>One run of the game, from launch to quit.</summary>
public static class Application
{
    public const string ProductName = "Kestrune";

    public static string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(3);

    /// <summary>Frames a second that the host holds to, even on a faster display.</summary>
    public static int TargetFrameRate { get; set; }

    /// <summary>Asks the host to keep the screen from going to sleep.</summary>
    public static bool KeepsScreenAwake { get; set; }

    public static DeviceInfo Device { get; private set; } = new();

    /// <summary>How the game starts other programs.</summary>
    public static IProcessLauncher Processes { get; private set; } = NoProcesses.Instance;

    public static bool IsPaused { get; private set; }

    /// <summary>The host ends the run after the frame in which this becomes true.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>Starts from a clean slate, with no scene.</summary>
    public static void Launch(LaunchOptions options)
    {
        SceneLoader.DestroyEverything();
        OnLaunchAttribute.RunAll();
        TargetFrameRate = 60;
        IsPaused = QuitRequested = KeepsScreenAwake = false;
        Device = options.Device;
        Processes = options.Processes;
        Folders.Data = options.DataFolder;
        Folders.Cache = options.CacheFolder ?? Path.Combine(options.DataFolder, "cache");
        Preferences.Load();
        Settings.Load();
        Time.Start(options.Date);
        Rng.Reseed(options.Seed);
        Workers.Lockstep = options.Lockstep;
    }

    public static void Quit() => QuitRequested = true;

    /// <summary>The host's notice that the player has left or come back. Frames go on meanwhile.</summary>
    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        (paused ? Steps.Pause : Steps.Resume).Run();
    }

    /// <summary>Gives every component the quit notice, then destroys all objects.</summary>
    public static void Shutdown()
    {
        QuitRequested = true;
        Steps.Quit.Run();
        Watchdog.Stop();
        SceneLoader.DestroyEverything();
        Preferences.Save();
    }
}
