using System.ComponentModel;
using System.Diagnostics;

namespace Kestrune.Services.Launching;

/// <summary>Hands web addresses and files to the programs that this computer uses for them. Nothing goes through a command shell.</summary>
public static class SystemLauncher
{
    const string Notifier = "notify-send";

    /// <summary>Opens a web page in the browser, and returns the program that was asked to.</summary>
    /// <exception cref="LinkRefusedException">The address is empty, or not an http or https address.</exception>
    public static string OpenAddress(string address) => Open(WebAddress(address).AbsoluteUri);

    /// <summary>Opens a file with the program that this computer uses for its kind, and returns the program that was asked to.</summary>
    public static string OpenFile(string path) => Open(Path.GetFullPath(path));

    /// <exception cref="LinkRefusedException">The address is empty, or not an http or https address.</exception>
    public static Uri WebAddress(string address)
    {
        if (string.IsNullOrWhiteSpace(address))
            throw new LinkRefusedException("LINK_UNSET", "No address has been set.");
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps ||
            uri.Host.Length == 0)
            throw new LinkRefusedException("LINK_NOT_WEB", "The address is not an http or https address.");
        return uri;
    }

    /// <summary>Shows a notice on the desktop; false when this desktop has no way to show one.</summary>
    public static bool TryNotify(string title, string text)
    {
        if (!Application.Processes.CanRun(Notifier))
            return false;
        var start = new ProcessStartInfo(Notifier) { UseShellExecute = false };

        // After "--" a title that starts with a dash is still a title.
        foreach (var argument in (string[])[$"--app-name={Application.ProductName}", "--", title, text])
            start.ArgumentList.Add(argument);
        try
        {
            Application.Processes.Start(start);
            return true;
        }
        catch (Exception error) when (IsLaunchFault(error))
        {
            Log.Warning($"The desktop notice could not be shown: {error.Message}");
            return false;
        }
    }

    /// <summary>What a program that cannot be started throws.</summary>
    public static bool IsLaunchFault(Exception error) => error is Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException;

    static string Open(string target)
    {
        ProcessStartInfo start;
        if (OperatingSystem.IsWindows())
            start = new(target) { UseShellExecute = true };
        else
        {
            start = new(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(target);
        }

        Application.Processes.Start(start);
        return start.UseShellExecute ? "the system" : start.FileName;
    }
}
