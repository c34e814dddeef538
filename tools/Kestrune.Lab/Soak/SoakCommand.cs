/*
 * Builds the soak command, whose action plays one SoakRun with the given seed and length, lets it
 * report to the console, and turns the result of Play into exit code 0 or 1.
 */
using System.CommandLine;

namespace Kestrune.Lab.Soak;

/// <summary>The command line of the soak run.</summary>
static class SoakCommand
{
    public static Command Create()
    {
        var minutes = new Option<float>("--minutes") { Description = "Minutes of game time to play.", DefaultValueFactory = _ => 5f };
        var seed = new Option<int>("--seed") { Description = "The random seed of the game and of the input.", DefaultValueFactory = _ => 1 };
        var command = new Command("soak", "Play at random through real input; exit 0 when nothing went wrong.") { minutes, seed };
        command.SetAction(given => new SoakRun(given.GetValue(seed), given.GetValue(minutes), Console.Out).Play() ? 0 : 1);
        return command;
    }
}
