using System.Text;

namespace Kestrune.Engine.Storage;

/// <summary>
/// Copies the log into the data folder, keeping the log of the run before beside it. Lines wait in memory until the file is opened,
/// so that a start that fails before then leaves both logs as they were.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "kestrune.log";

    readonly Lock gate = new();
    readonly string path;
    List<string>? waiting = [];
    FileStream? file;

    /// <summary>Starts taking lines, without touching the folder.</summary>
    public LogFile(string folder)
    {
        path = Path.Combine(folder, FileName);
        Log.Written += Write;
    }

    public bool IsOpen => file is not null;

    /// <summary>Moves the last log aside, and writes the lines so far and every one after them to a new one.</summary>
    public void Open()
    {
        string? fault = null;
        lock (gate)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                if (File.Exists(path))
                    File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);

                // Shared, so that a second copy of the game, which must leave this one's log alone, can still add its one line.
                file = new(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
                foreach (var line in waiting ?? [])
                    file.Write(Encoding.UTF8.GetBytes(line));
            }
            catch (Exception error) when (AtomicFile.IsFileFault(error))
            {
                file?.Dispose();
                (fault, file) = (error.Message, null);
            }

            waiting = null;
        }

        if (fault is null)
            return;
        SaveFaults.Report();
        Log.Warning($"The data folder cannot be written to, so nothing can be saved until it can: {fault}");
    }

    /// <summary>Adds one line to the end of the log of a copy that runs, without moving that log aside.</summary>
    public static void Append(string folder, LogLevel level, string message)
    {
        try
        {
            using var log = new FileStream(Path.Combine(folder, FileName), FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
            log.Seek(0, SeekOrigin.End);
            log.Write(Encoding.UTF8.GetBytes(Line(level, message)));
        }
        catch (Exception error) when (AtomicFile.IsFileFault(error))
        {
            Console.Error.WriteLine($"The log could not be added to: {error.Message}");
        }
    }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (gate)
        {
            file?.Dispose();
            (file, waiting) = (null, null);
        }
    }

    static string Line(LogLevel level, string message) => $"{DateTime.Now:yyyy-MM-ddTHH:mm:ss.fff} {level}: {message}\n";

    void Write(LogLevel level, string message)
    {
        var line = Line(level, message);
        try
        {
            lock (gate)
            {
                if (waiting is not null)
                {
                    waiting.Add(line);
                    return;
                }

                // From the end, where a second copy may have added its line.
                file?.Seek(0, SeekOrigin.End);
                file?.Write(Encoding.UTF8.GetBytes(line));
            }
        }
        catch (IOException error)
        {
            Dispose();
            SaveFaults.Report();
            Log.Warning($"The log file was given up: {error.Message}");
        }
    }
}
