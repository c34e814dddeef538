namespace Kestrune.Lab;

/// <summary>Plays one scenario from launch to quit.</summary>
public static class ScenarioRunner
{
    /// <summary>True when every check held. The last line written is the state hash, or a benchmark's figures.</summary>
    public static bool Play(Scenario scenario, LabOptions options, TextWriter output)
    {
        try
        {
            using var game = new LabDriver(options, output);
            scenario.Play(game);
            output.WriteLine(options.IsBenchmark ? game.Meter.ToJson() : StateHash.Take());
            return game.FailedChecks == 0;
        }
        catch (CheckFailedException failure)
        {
            output.WriteLine($"FAIL {failure.Message}\n{failure.StackTrace}");
            return false;
        }
    }
}
