namespace Kestrune.Engine.Storage;

/// <summary>File handling that loses nothing, even if the process dies half way.</summary>
public static class AtomicFile
{
    /// <summary>Leaves either the old contents or the new. Throws what <see cref="IsFileFault"/> recognises.</summary>
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };

        // The preferences hold the achievement key, so nobody but the owner may read what is written.
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var file = new FileStream(temporary, options))
        {
            file.Write(contents);
            file.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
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
}
