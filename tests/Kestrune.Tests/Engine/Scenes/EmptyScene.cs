namespace Kestrune.Tests.Engine.Scenes;

/// <summary>A freshly launched engine with nothing in it, for tests of the scene model itself.</summary>
public abstract class EmptyScene : IDisposable
{
    protected EmptyScene()
    {
        Application.Launch(new() { Lockstep = true });
        Log.Written += Record;
    }

    /// <summary>A test that expects errors takes them out.</summary>
    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        Application.Shutdown();
        Log.Written -= Record;
        GC.SuppressFinalize(this);
        Assert.Empty(Errors);
    }

    protected static void Frames(int count, float seconds = 1f / 60f)
    {
        for (var i = 0; i < count; i++)
            GameLoop.RunFrame(seconds);
    }

    void Record(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            Errors.Add(message);
    }
}

/// <summary>A component with no behaviour, to own routines and subscriptions.</summary>
sealed class Bystander : Component;
