/*
 * Turns the command line into a PlayOptions record and hands it to the caller's play function. Run
 * declares the options, whose parsers turn text into values or record an error, and a faulty line
 * ends in Refuse before play is called. A UsageException thrown while playing ends there too, so
 * both kinds of fault print the reason with the usage line and give the same exit code.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using Kestrune.Content.Scenes;

namespace Kestrune.Desktop.Hosting;

/// <summary>What the command line asks for. A null size leaves the window at its default.</summary>
sealed record PlayOptions(Vector2Int? Size, int Seed, string? DataFolder, SceneDefinition Scene)
{
    /// <summary>The name of the program that the release ships, which ./play runs in a build.</summary>
    const string ProgramName = "kestrune";

    const string Usage = $"Usage: {ProgramName} [--size WxH] [--seed N] [--data-dir DIR] [--scene NAME] [--help]";
    /// <summary>
    /// Differs from the 1 that DesktopHost.Play returns when the game itself fails.
    /// </summary>
    const int UsageError = 2;

    /// <summary>Calls <paramref name="play"/> unless the arguments are faulty or ask for help; returns the exit code.</summary>
    public static int Run(string[] arguments, Func<PlayOptions, int> play)
    {
        var scenes = string.Join(", ", SceneCatalogue.All.Select(scene => scene.Name));
        var size = new Option<Vector2Int?>("--size") { Description = "The window's size, no larger than the screen; 1280x720 by default.", HelpName = "WxH", CustomParser = ParseSize };
        var seed = new Option<int?>("--seed") { Description = "The random seed; a new one by default.", HelpName = "N", CustomParser = ParseSeed };
        var data = new Option<string>("--data-dir") { Description = "Where preferences, progress and the log are kept.", HelpName = "DIR", CustomParser = ParseFolder };
        var scene = new Option<string>("--scene") { Description = $"The scene to open: {scenes}.", HelpName = "NAME" };
        // Checked while parsing, so an unknown name is refused before any window opens.
        scene.Validators.Add(given =>
        {
            if (given.Tokens is [var name] && SceneCatalogue.Find(name.Value) is null)
                given.AddError($"There is no scene '{name.Value}'. The scenes are {scenes}.");
        });

        // A root command would take its name from the assembly, which the player never sees.
        var command = new Command(ProgramName, "Kestrune, a city to wreck.") { size, seed, data, scene, new HelpOption(), new VersionOption() };
        // Runs only from Invoke below, once parsing has found no errors. Without --scene it looks
        // up the menu scene, which the catalogue must therefore hold; the validator has already
        // turned away unknown names.
        command.SetAction(given => play(new(
            given.GetValue(size),
            given.GetValue(seed) ?? Random.Shared.Next(),
            given.GetValue(data),
            SceneCatalogue.Find(given.GetValue(scene) ?? MenuScene.Definition.Name)!)));

        // With no replacer, an argument that starts with @ is taken as it stands and not as a file
        // of further arguments.
        var parsed = command.Parse(arguments, new() { ResponseFileTokenReplacer = null });
        if (parsed.Errors.Count > 0)
            return Refuse(parsed.Errors[0].Message);
        try
        {
            // The library's own handler would swallow exceptions from play, and the catch below
            // would never see a UsageException.
            return parsed.Invoke(new() { EnableDefaultExceptionHandler = false });
        }
        catch (UsageException error)
        {
            return Refuse(error.Message);
        }
    }

    static int Refuse(string reason)
    {
        Console.Error.WriteLine($"{reason}\n{Usage}");
        return UsageError;
    }

    static Vector2Int? ParseSize(ArgumentResult given)
    {
        // "1280x720" gives two parts and passes; "1280" gives one and "1x2x3" three, so neither
        // matches. "1280x479" fails on its second side, being under 480.
        if (given.Tokens[0].Value.Split('x', 'X') is [var across, var up] && IsSide(across, out var width) && IsSide(up, out var height))
            return new(width, height);
        given.AddError($"A size is written like 1280x720, with each side at least {GameWindow.ShortestSide}.");
        return null;
    }

    static bool IsSide(string text, out int side) => int.TryParse(text, out side) && side >= GameWindow.ShortestSide;

    static int? ParseSeed(ArgumentResult given)
    {
        // Only a leading sign is allowed beside the digits: "-5" passes, while "1,000", " 5" and
        // 2147483648, which overflows, are refused.
        if (int.TryParse(given.Tokens[0].Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
            return seed;
        given.AddError($"A seed is a whole number from {int.MinValue} to {int.MaxValue}, such as 1234.");
        return null;
    }

    static string? ParseFolder(ArgumentResult given)
    {
        // A relative folder is resolved against the current directory here, so what the rest of
        // the game gets is a full path.
        var name = given.Tokens[0].Value;
        if (!string.IsNullOrWhiteSpace(name))
            return Path.GetFullPath(name);
        given.AddError("--data-dir needs the name of a folder, and was given an empty one.");
        return null;
    }
}
