/*
 * Builds the sheet command and, when it is run, turns its arguments into SheetOptions and a list
 * of subjects for ContactSheet. Names are checked before anything is drawn, so an unknown one ends
 * with exit code 1 and no picture.
 */
using System.CommandLine;

namespace Kestrune.Lab.Sheets;

/// <summary>The command line of the contact sheet.</summary>
static class SheetCommand
{
    public static Command Create()
    {
        var names = new Argument<string[]>("names")
        {
            Description = "Classes of the content, such as PropTemplates, or single templates and models of them.",
            Arity = ArgumentArity.OneOrMore,
        };
        var output = new Option<string>("--out") { Description = "The picture to write.", HelpName = "PNG", Required = true };
        var times = Numbers("--times", "Seconds after it is made.", 0f);
        var bearings = Numbers("--bearings", "Degrees round from its front.", 35f);
        var elevation = new Option<float>("--elevation") { Description = "Degrees above the ground.", DefaultValueFactory = _ => 22f };
        var size = new Option<int>("--size") { Description = "The side of each picture in pixels.", DefaultValueFactory = _ => 300 };

        var command = new Command("sheet", "Draw templates side by side.") { names, output, times, bearings, elevation, size };
        command.SetAction(given =>
        {
            var wanted = given.GetRequiredValue(names);
            // Finds the first name that matches nothing, and null when all are known, so one
            // unknown name is reported at a time.
            if (wanted.FirstOrDefault(name => !Subject.Named(name).Any()) is { } unknown)
            {
                Console.Error.WriteLine($"The content has no template, model or class of them named {unknown}.");
                return 1;
            }

            // Sizes outside the range are adjusted, not refused: 10 becomes 64.
            var options = new SheetOptions(given.GetValue(times)!, given.GetValue(bearings)!, given.GetValue(elevation),
                Math.Clamp(given.GetValue(size), 64, 2048));
            // Subjects come in the order of the names, and one that two names match is drawn
            // twice.
            new ContactSheet(options).Save(wanted.SelectMany(Subject.Named), given.GetRequiredValue(output));
            return 0;
        });
        return command;
    }

    /// <summary>
    /// Several values may follow one flag, as in --times 0 1 2; the usual value applies when the
    /// flag is absent.
    /// </summary>
    static Option<float[]> Numbers(string name, string description, float usual) =>
        new(name) { Description = description, AllowMultipleArgumentsPerToken = true, DefaultValueFactory = _ => [usual] };
}
