namespace Kestrune.Engine;

/// <summary>The engine log. The host decides where lines go; tests and the lab fail on any error.</summary>
public static class Log
{
    static readonly HashSet<(Type, string?)> reported = [];

    /// <summary>Raised on the thread that logs.</summary>
    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, message);

    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);

    public static void Error(string message) => Written?.Invoke(LogLevel.Error, message);

    /// <summary>Logs a fault once, however many frames or objects repeat it.</summary>
    public static void Exception(Exception error, object where)
    {
        lock (reported)
        {
            if (!reported.Add((error.GetType(), error.StackTrace)))
                return;
        }

        Error($"In {where}: {error}");
    }

    [OnLaunch]
    static void ResetStatics() => reported.Clear();
}

/// <summary>How much a log line matters.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}
