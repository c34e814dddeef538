/*
 * Turns the command line into a sweep: the parsed names and seed count go to a SweepRun, whose
 * verdict becomes the exit code.
 */
using System.CommandLine;

namespace Kestrune.Lab.Sweep;

/// <summary>The command line of the sweep, which plays scenarios on seeds that they were not written on.</summary>
static class SweepCommand
{
    public static Command Create()
    {
        var names = new Argument<string[]>("names") { Description = "The scenarios, or all.", Arity = ArgumentArity.OneOrMore };
        names.AcceptOnlyFromAmong([.. Scenario.All.Select(scenario => scenario.Name), All]);
        var seeds = new Option<int>("--seeds") { Description = "How many fresh seeds each scenario is played on.", DefaultValueFactory = _ => 5 };
        seeds.Validators.Add(result =>
        {
            // With a count of 0 no seed would be drawn and nothing played, yet Play would return
            // true and the sweep would pass.
            if (result.GetValueOrDefault<int>() < 1)
                result.AddError("--seeds takes a whole number of at least 1.");
        });

        var command = new Command("sweep", "Play scenarios on fresh seeds; print each failure with the seed that reproduces it.") { names, seeds };
        command.SetAction(given =>
        {
            var chosen = given.GetValue(names)!;
            // "all" anywhere in the list overrides the names beside it. A repeated name counts
            // once, so "a a" on 5 seeds gives 5 runs, not 10.
            var scenarios = chosen.Contains(All) ? Scenario.All.Select(scenario => scenario.Name).ToArray() : chosen.Distinct().ToArray();
            return new SweepRun(scenarios, given.GetValue(seeds), Console.Out).Play() ? 0 : 1;
        });
        return command;
    }

    const string All = "all";
}
