using System.Diagnostics;

namespace Kestrune.Engine.Platform;

/// <summary>Starts other programs: the browser, the mail program, the desktop's notices. Tests and the lab put a recorder in its place.</summary>
public interface IProcessLauncher
{
    /// <summary>Whether a program of that name lies on the search path.</summary>
    bool CanRun(string program);

    /// <summary>Starts the process and does not wait for it. Throws when it cannot be started.</summary>
    void Start(ProcessStartInfo start);
}

/// <summary>What a run has when its host gives it no launcher: nothing can be started.</summary>
public sealed class NoProcesses : IProcessLauncher
{
    public static NoProcesses Instance { get; } = new();

    public bool CanRun(string program) => false;

    public void Start(ProcessStartInfo start) => throw new InvalidOperationException($"No program can be started here, so {start.FileName} was not.");
}
