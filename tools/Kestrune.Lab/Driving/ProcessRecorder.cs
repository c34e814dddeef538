using System.ComponentModel;
using System.Diagnostics;

namespace Kestrune.Lab.Driving;

/// <summary>Stands in for the computer's programs, so that nothing is really started: it notes what would have been.</summary>
public sealed class ProcessRecorder : IProcessLauncher
{
    readonly List<ProcessStartInfo> started = [];

    /// <summary>The programs that it claims to have.</summary>
    public HashSet<string> Installed { get; } = ["xdg-open", "open", "notify-send"];

    /// <summary>Makes every start fail as a missing program does.</summary>
    public bool Fails { get; set; }

    public IReadOnlyList<ProcessStartInfo> Started
    {
        get
        {
            lock (started)
                return [.. started];
        }
    }

    public bool CanRun(string program) => Installed.Contains(program);

    public void Start(ProcessStartInfo start)
    {
        if (Fails || !start.UseShellExecute && !Installed.Contains(start.FileName))
            throw new Win32Exception(2, $"An error occurred trying to start process '{start.FileName}'. No such file or directory");
        lock (started)
            started.Add(start);
    }
}
