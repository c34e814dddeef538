namespace Kestrune.Engine.Storage;

/// <summary>File handling that loses nothing, even if the process dies half way.</summary>
public static class AtomicFile
{
    const string TemporaryEnding = ".tmp";

    /// <summary>
    /// Leaves either the old contents or the new, and no temporary file. Throws what <see cref="IsFileFault"/> recognises, after
    /// reporting it to <see cref="SaveFaults"/>.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        var temporary = path + TemporaryEnding;
        var opened = false;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };

            // The preferences hold the achievement key, so nobody but the owner may read what is written.
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (var file = new FileStream(temporary, options))
            {
                opened = true;
                file.Write(contents);
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (IsFileFault(error))
        {
            SaveFaults.Report();

            // What stood in the way of the temporary file is not this program's to remove.
            if (opened)
                TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Removes what a run that was killed in the middle of a write left of the named files.</summary>
    public static void RemoveLeftovers(string folder, IEnumerable<string> names)
    {
        foreach (var name in names)
            TryDelete(Path.Combine(folder, name + TemporaryEnding));
    }

    /// <summary>Moves an unreadable file to a name not yet taken, and returns that name.</summary>
    public static string SetAside(string path)
    {
        var aside = path + ".unreadable";
        for (var attempt = 2; Path.Exists(aside); attempt++)
            aside = $"{path}.unreadable-{attempt}";
        File.Move(path, aside);
        return aside;
    }

    /// <summary>True for the faults of a disk or its permissions, as opposed to those of the program.</summary>
    public static bool IsFileFault(Exception error) => error is IOException or UnauthorizedAccessException;

    static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception error) when (IsFileFault(error))
        {
            Log.Warning($"{path} could not be removed: {error.Message}");
        }
    }
}
