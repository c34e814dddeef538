namespace Kestrune.Desktop.Hosting;

/// <summary>Keeps a data folder to one copy of the game. The system lets go of it when the process ends, however it ends.</summary>
sealed class DataFolderLock : IDisposable
{
    public const string FileName = "kestrune.lock";

    readonly FileStream? file;

    DataFolderLock(FileStream? file) => this.file = file;

    /// <summary>Null while another copy holds the folder. One where the file cannot even be made is not held, since nothing can be saved there.</summary>
    public static DataFolderLock? TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        catch (Exception error) when (AtomicFile.IsFileFault(error))
        {
            return new(null);
        }
    }

    public void Dispose() => file?.Dispose();
}
