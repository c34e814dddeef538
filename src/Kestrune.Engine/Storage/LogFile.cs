namespace Kestrune.Engine.Storage;

/// <summary>Copies the log into the data folder, keeping the log of the run before beside it.</summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "kestrune.log";

    readonly Lock gate = new();
    FileStream? file;

    public LogFile(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, FileName);
            if (File.Exists(path))
                File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);
            file = new(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
            Log.Written += Write;
        }
        catch (Exception error) when (AtomicFile.IsFileFault(error))
        {
            Log.Warning($"The data folder cannot be written to, so nothing will be saved: {error.Message}");
        }
    }

    public bool IsOpen => file is not null;

    public void Dispose()
    {
        Log.Written -= Write;
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    void Write(LogLevel level, string message)
    {
        try
        {
            lock (gate)
                file?.Write(System.Text.Encoding.UTF8.GetBytes($"{DateTime.Now:HH:mm:ss.fff} {level}: {message}\n"));
        }
        catch (IOException error)
        {
            Dispose();
            Log.Warning($"The log file was given up: {error.Message}");
        }
    }
}
