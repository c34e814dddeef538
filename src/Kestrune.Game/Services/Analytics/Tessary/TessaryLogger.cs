namespace Kestrune.Services.Analytics.Tessary;

/// <summary>The analytics library's own log lines, each kind of which can be silenced. Used on the main thread only.</summary>
public sealed class TessaryLogger
{
    public bool LogInfo = true, LogWarnings = true, LogErrors = true;

    public void Info(string text)
    {
        if (LogInfo)
            Log.Info(text);
    }

    public void Warning(string text)
    {
        if (LogWarnings)
            Log.Warning(text);
    }

    public void Error(string text)
    {
        if (LogErrors)
            Log.Error(text);
    }
}
