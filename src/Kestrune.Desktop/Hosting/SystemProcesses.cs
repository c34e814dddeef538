using System.Diagnostics;

namespace Kestrune.Desktop.Hosting;

/// <summary>Starts programs of this computer, each with its arguments passed one by one.</summary>
sealed class SystemProcesses : IProcessLauncher
{
    public bool CanRun(string program)
    {
        var names = OperatingSystem.IsWindows() ? [program, program + ".exe"] : new[] { program };
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            foreach (var name in names)
            {
                if (File.Exists(Path.Combine(folder, name)))
                    return true;
            }
        }

        return false;
    }

    public void Start(ProcessStartInfo start)
    {
        // The process is not waited for; the runtime collects it when it ends.
        using var process = Process.Start(start);
    }
}
