using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Kestrune.Tests.Desktop;

/// <summary>A program started by a test, which does not outlive it.</summary>
sealed class ChildProcess : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    readonly Process process;
    readonly ConcurrentQueue<string> output = [], errors = [];

    /// <param name="environment">Variables to set, or with null to remove.</param>
    public ChildProcess(string program, IEnumerable<string> arguments, params (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment)
        {
            start.Environment.Remove(name);
            if (value is not null)
                start.Environment[name] = value;
        }

        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) => Keep(output, line.Data);
        process.ErrorDataReceived += (_, line) => Keep(errors, line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;

    public string[] Output => output.ToArray();

    public string[] Errors => errors.ToArray();

    public static ChildProcess Game(string? display, string[] arguments, params (string, string?)[] environment) =>
        new("dotnet", [Built("Kestrune.Desktop"), .. arguments], [("DISPLAY", display), ("WAYLAND_DISPLAY", null), ("XDG_RUNTIME_DIR", null), .. environment]);

    public static ChildProcess Lab(params string[] arguments) => new("dotnet", [Built("Kestrune.Lab"), .. arguments]);

    public int WaitForExit()
    {
        Assert.True(process.WaitForExit(Patience), $"It did not end.\n{this}");
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>The exit code once it has ended, waiting as long as given; a signal that ended it gives 128 and its number.</summary>
    public int? ExitCodeWithin(TimeSpan wait) => process.WaitForExit(wait) ? process.ExitCode : null;

    /// <summary>Polls for something that the program is to bring about.</summary>
    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(10))
            Assert.True((!process.HasExited || condition()) && clock.Elapsed < Patience, $"It never got to {what}.\n{this}");
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    public override string ToString() => string.Join('\n', output.Concat(errors));

    /// <summary>Each project is built into a folder of its name, beside that of the tests.</summary>
    static string Built(string project) =>
        Path.Combine(AppContext.BaseDirectory, "..", "..", project, new DirectoryInfo(AppContext.BaseDirectory).Name, $"{project}.dll");

    static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (line is not null)
            lines.Enqueue(line);
    }
}
