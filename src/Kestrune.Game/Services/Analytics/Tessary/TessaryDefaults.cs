using System.Runtime.InteropServices;

namespace Kestrune.Services.Analytics.Tessary;

/// <summary>What the analytics events say of this computer when the game gives no value of its own.</summary>
public static class TessaryDefaults
{
    /// <summary>The version of this analytics layer, which the service may read to know the events' shape.</summary>
    public const string ModuleVersion = "1.0";

    public static string BundleId => Application.ProductName;

    public static string ClientGameVersion => Application.Version;

    public static string ClientModuleVersion => ModuleVersion;

    public static string DeviceArchitecture => RuntimeInformation.OSArchitecture.ToString();

    public static double DeviceDisplayHeight => Screen.Height;

    public static double DeviceDisplayWidth => Screen.Width;

    public static string DeviceLanguage => LocalisationController.Instance?.currentLanguage.ToString() ?? "";

    /// <summary>The graphics adapter, never the name that the owner gave the computer.</summary>
    public static string DeviceName => Application.Device.Model;

    public static int DeviceNrCores => Environment.ProcessorCount;

    /// <summary>Megabytes.</summary>
    public static long DeviceRam => Application.Device.MemoryMegabytes;

    public static string OsVersion => RuntimeInformation.OSDescription;

    public static string Platform =>
        OperatingSystem.IsWindows() ? "windows" : OperatingSystem.IsMacOS() ? "macos" : OperatingSystem.IsLinux() ? "linux" : RuntimeInformation.OSDescription;

    public static string Timezone => TimeZoneInfo.Local.Id is { Length: > 0 } id ? id : $"{TimeZoneInfo.Local.BaseUtcOffset}";

    /// <summary>The installation's random identifier, as for the device.</summary>
    public static string VendorId => Application.Device.UniqueIdentifier;

    /// <summary>On a later frame, on the main thread. A desktop has no advertising identifier to track by.</summary>
    public static void GetAdvertisingTrackingEnabled(Action<bool> answer) => Later(answer, false);

    /// <summary>On a later frame, on the main thread: the random identifier made once for this installation.</summary>
    public static void GetDeviceId(Action<string> answer) => Later(answer, Application.Device.UniqueIdentifier);

    static void Later<T>(Action<T> answer, T value) => Workers.Then(Task.CompletedTask, _ => answer(value));
}
