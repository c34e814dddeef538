using System.Diagnostics;
using System.Security.Cryptography;

namespace Kestrune.Lab.Sweep;

/// <summary>
/// Plays each scenario on seeds drawn afresh, each run in a lab process of its own (the game's managers are static), as many at
/// once as there are cores.
/// </summary>
sealed class SweepRun(string[] scenarios, int seedCount, TextWriter output)
{
    /// <summary>Longer than any scenario takes on a busy machine; a run past it has hung.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    /// <summary>How many lines of a failed run's output are shown when no check names what failed, and of a trace.</summary>
    const int Tail = 12, TraceLines = 3;

    readonly Lock outputLock = new();

    public bool Play()
    {
        var runs = (from seed in DrawSeeds() from scenario in scenarios select (scenario, seed)).ToArray();
        output.WriteLine($"Playing {scenarios.Length} scenario(s) on {seedCount} seed(s) each: {string.Join(' ', runs.Select(run => run.seed).Distinct())}");
        var failures = 0;
        var clock = Stopwatch.StartNew();
        Parallel.ForEach(runs, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, run =>
        {
            var (passed, lines) = PlayOne(run.scenario, run.seed);
            lock (outputLock)
            {
                if (passed)
                {
                    output.WriteLine($"ok   {run.scenario} --seed {run.seed}");
                    return;
                }

                failures++;
                output.WriteLine($"FAIL {run.scenario} --seed {run.seed}   (./lab run {run.scenario} --seed {run.seed})");
                foreach (var line in WhatFailed(lines))
                    output.WriteLine($"     {line}");
            }
        });

        output.WriteLine($"{runs.Length - failures} passed, {failures} failed, in {clock.Elapsed.TotalMinutes:0.0} minutes");
        return failures == 0;
    }

    /// <summary>Seeds that no scenario was written on: never 1, the default, and none twice in one sweep.</summary>
    int[] DrawSeeds()
    {
        var seeds = new HashSet<int>();
        while (seeds.Count < seedCount)
        {
            var seed = RandomNumberGenerator.GetInt32(2, int.MaxValue);
            seeds.Add(seed);
        }

        return [.. seeds];
    }

    static (bool Passed, List<string> Lines) PlayOne(string scenario, int seed)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

        // Under the dotnet host the lab is its assembly; published, it is the executable itself.
        var assembly = typeof(SweepRun).Assembly.Location;
        if (!Path.GetFileNameWithoutExtension(Environment.ProcessPath!).Equals(Path.GetFileNameWithoutExtension(assembly), StringComparison.OrdinalIgnoreCase))
            start.ArgumentList.Add(assembly);
        foreach (var argument in new[] { "run", scenario, "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(argument);

        var lines = new List<string>();
        using var process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) => Keep(lines, line.Data);
        process.ErrorDataReceived += (_, line) => Keep(lines, line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            lock (lines)
                lines.Add($"It did not end within {Patience.TotalMinutes} minutes.");
            return (false, lines);
        }

        process.WaitForExit();
        lock (lines)
            return (process.ExitCode == 0, [.. lines]);
    }

    /// <summary>The checks that failed, each with the first lines of its trace, or else how the run ended.</summary>
    static IEnumerable<string> WhatFailed(List<string> lines)
    {
        var failed = lines.FindAll(line => line.TrimStart().StartsWith("FAIL", StringComparison.Ordinal));
        if (failed.Count == 0)
            return lines.TakeLast(Tail);
        return failed.SelectMany(line => lines.Skip(lines.IndexOf(line)).Take(1 + TraceLines).TakeWhile((next, at) => at == 0 || next.TrimStart().StartsWith("at ", StringComparison.Ordinal)));
    }

    static void Keep(List<string> lines, string? line)
    {
        if (line is null)
            return;
        lock (lines)
            lines.Add(line);
    }
}
