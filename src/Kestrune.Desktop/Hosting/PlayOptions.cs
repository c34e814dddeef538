using System.CommandLine;
using System.CommandLine.Parsing;
using Kestrune.Content.Scenes;

namespace Kestrune.Desktop.Hosting;

/// <summary>What the command line asks for.</summary>
sealed record PlayOptions(Vector2Int Size, int Seed, string? DataFolder, SceneDefinition Scene)
{
    const string Usage = "Usage: kestrune [--size WxH] [--seed N] [--data-dir DIR] [--scene NAME] [--help]";
    const int UsageError = 2, LongestSide = 16384;

    /// <summary>Calls <paramref name="play"/> unless the arguments are faulty or ask for help; returns the exit code.</summary>
    public static int Run(string[] arguments, Func<PlayOptions, int> play)
    {
        var scenes = string.Join(", ", SceneCatalogue.All.Select(scene => scene.Name));
        var size = new Option<Vector2Int?>("--size") { Description = "The window's size; 1280x720 by default.", HelpName = "WxH", CustomParser = ParseSize };
        var seed = new Option<int?>("--seed") { Description = "The random seed; a new one by default.", HelpName = "N" };
        var data = new Option<DirectoryInfo>("--data-dir") { Description = "Where preferences, progress and the log are kept.", HelpName = "DIR" };
        var scene = new Option<string>("--scene") { Description = $"The scene to open: {scenes}.", HelpName = "NAME" };
        scene.Validators.Add(given =>
        {
            if (given.Tokens is [var name] && SceneCatalogue.Find(name.Value) is null)
                given.AddError($"There is no scene '{name.Value}'. The scenes are {scenes}.");
        });

        var command = new RootCommand("Kestrune, a city to wreck.") { size, seed, data, scene };
        command.SetAction(given => play(new(
            given.GetValue(size) ?? new(1280, 720),
            given.GetValue(seed) ?? Random.Shared.Next(),
            given.GetValue(data)?.FullName,
            SceneCatalogue.Find(given.GetValue(scene) ?? MenuScene.Definition.Name)!)));

        var parsed = command.Parse(arguments, new() { ResponseFileTokenReplacer = null });
        if (parsed.Errors.Count == 0)
            return parsed.Invoke(new() { EnableDefaultExceptionHandler = false });
        Console.Error.WriteLine($"{parsed.Errors[0].Message}\n{Usage}");
        return UsageError;
    }

    static Vector2Int? ParseSize(ArgumentResult given)
    {
        if (given.Tokens[0].Value.Split('x', 'X') is [var across, var up] && IsSide(across, out var width) && IsSide(up, out var height))
            return new(width, height);
        given.AddError($"A size is written like 1280x720, with each side from {GameWindow.ShortestSide} to {LongestSide}.");
        return null;
    }

    static bool IsSide(string text, out int side) => int.TryParse(text, out side) && side is >= GameWindow.ShortestSide and <= LongestSide;
}
