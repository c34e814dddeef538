using System.Runtime.CompilerServices;
using Kestrune.Content.Weather;

namespace Kestrune.Lab.Driving;

/// <summary>Runs the real game without a window, a frame at a time. Any error that the game logs fails the run.</summary>
public class GameDriver : IDisposable
{
    public const int FramesPerSecond = 60;

    readonly List<(LogLevel Level, string Message)> log = [];
    readonly List<string> unexpectedErrors = [];
    readonly string? temporaryFolder;
    string? expectedError;

    public GameDriver(LaunchOptions? options = null)
    {
        Options = (options ?? new()) with { Lockstep = true };
        if (Options.Processes is NoProcesses)
            Options = Options with { Processes = Processes };
        temporaryFolder = Path.Exists(Options.DataFolder) ? null : Options.DataFolder;
        Log.Written += Record;
        Launch();
    }

    /// <summary>What the next <see cref="Restart"/> launches with.</summary>
    public LaunchOptions Options { get; set; }

    /// <summary>A copy, since the log may be written from other threads.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Logged
    {
        get
        {
            lock (log)
                return [.. log];
        }
    }

    /// <summary>What the game would have started, unless it was given a launcher of its own.</summary>
    public ProcessRecorder Processes { get; } = new();

    /// <summary>Swaps the scene at once and runs its first frame.</summary>
    public void Load(SceneDefinition scene)
    {
        SceneLoader.LoadNow(scene);
        Step();
    }

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            RunFrame();
            ThrowIfErrors();
        }
    }

    /// <summary>Runs the frames of that many real seconds.</summary>
    public void Run(float seconds) => Step(Scalar.RoundToInt(seconds * FramesPerSecond));

    /// <summary>Runs until the condition holds and returns the seconds that took; fails if it does not hold in time.</summary>
    public float RunUntil(Func<bool> condition, float seconds = 10f, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var frames = 0;
        for (; !condition(); frames++)
        {
            if (frames >= seconds * FramesPerSecond)
                throw new CheckFailedException($"Not within {seconds} s: {what}");
            Step();
        }

        return (float)frames / FramesPerSecond;
    }

    /// <summary>The first component of a type in the scene, which must be there.</summary>
    public T Find<T>(bool includeInactive = false) where T : class =>
        SceneLoader.Find<T>(includeInactive) ?? throw new CheckFailedException($"The scene has no {typeof(T).Name}.");

    /// <summary>The first object of that name, active or not, which must be there.</summary>
    public SceneObject Find(string name) =>
        SceneLoader.Roots.Select(root => root.SceneObject.Name == name ? root : root.Find(name)).FirstOrDefault(found => found is not null)?.SceneObject
        ?? throw new CheckFailedException($"The scene has no object named \"{name}\".");

    public virtual void Resize(int width, int height)
    {
        Screen.Size = new(width, height);
        Step();
    }

    /// <summary>Quits and launches again on the same data folder and screen, with no scene.</summary>
    public void Restart()
    {
        var size = Screen.Size;
        Application.Shutdown();
        Launch();
        Screen.Size = size;
        ThrowIfErrors();
    }

    /// <summary>Runs something that must log an error containing the text, and returns how many such errors it logged.</summary>
    public int ExpectError(string text, Action action)
    {
        var before = log.Count;
        expectedError = text;
        try
        {
            action();
        }
        finally
        {
            expectedError = null;
        }

        var count = log.Skip(before).Count(line => line.Level == LogLevel.Error && line.Message.Contains(text));
        return count > 0 ? count : throw new CheckFailedException($"No error containing \"{text}\" was logged.");
    }

    public virtual void Dispose()
    {
        Application.Shutdown();
        Log.Written -= Record;
        if (Directory.Exists(temporaryFolder))
            Directory.Delete(temporaryFolder, recursive: true);
        GC.SuppressFinalize(this);
        ThrowIfErrors();
    }

    protected virtual void RunFrame() => GameLoop.RunFrame(1f / FramesPerSecond);

    void Launch()
    {
        Application.Launch(Options);

        // Otherwise how far a car brakes or a fire spreads would depend on the seed.
        CityWeather.Climate = Climate.Fair;
    }

    void Record(LogLevel level, string message)
    {
        lock (log)
        {
            log.Add((level, message));
            if (level == LogLevel.Error && (expectedError is null || !message.Contains(expectedError)))
                unexpectedErrors.Add(message);
        }
    }

    void ThrowIfErrors()
    {
        lock (log)
        {
            if (unexpectedErrors.Count == 0)
                return;
            var errors = string.Join('\n', unexpectedErrors);
            unexpectedErrors.Clear();
            throw new CheckFailedException($"The game logged an error:\n{errors}");
        }
    }
}
