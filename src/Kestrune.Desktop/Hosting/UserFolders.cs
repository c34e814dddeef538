/*
 * Works out the per-user data and cache folders from the system's special folders and the
 * product's name, without creating them.
 */
using static System.Environment;

namespace Kestrune.Desktop.Hosting;

/// <summary>Where each operating system wants a user's files kept.</summary>
static class UserFolders
{
    /// <summary>
    /// DoNotVerify gives the path even where the folder does not exist yet.
    /// </summary>
    static string Home => GetFolderPath(SpecialFolder.UserProfile, SpecialFolderOption.DoNotVerify);

    public static string Data => Path.Combine(GetFolderPath(SpecialFolder.LocalApplicationData, SpecialFolderOption.DoNotVerify), Name);

    /// <summary>
    /// On Linux an unset or empty XDG_CACHE_HOME falls back to .cache in the home folder.
    /// </summary>
    public static string Cache =>
        OperatingSystem.IsWindows() ? Path.Combine(Data, "Cache")
        : OperatingSystem.IsMacOS() ? Path.Combine(Home, "Library", "Caches", Name)
        : Path.Combine(GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } chosen ? chosen : Path.Combine(Home, ".cache"), Name);

    static string Name => OperatingSystem.IsLinux() ? Application.ProductName.ToLowerInvariant() : Application.ProductName;
}
