using System.Text.RegularExpressions;

namespace Kestrune.Lab;

/// <summary>A script that plays the real game and checks what happens. It serves as a test, a benchmark and a source of pictures.</summary>
public abstract partial class Scenario
{
    /// <summary>Every scenario in the lab, by name.</summary>
    public static IReadOnlyList<Scenario> All =>
    [
        .. typeof(Scenario).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Scenario)) && !type.IsAbstract)
            .Select(type => (Scenario)Activator.CreateInstance(type)!)
            .OrderBy(scenario => scenario.Name, StringComparer.Ordinal),
    ];

    /// <summary>From the class's name: CityTourScenario is "city-tour".</summary>
    public string Name => WordStart().Replace(GetType().Name.Replace(nameof(Scenario), ""), "-").ToLowerInvariant();

    /// <summary>One line for the list.</summary>
    public abstract string Summary { get; }

    /// <summary>The game is launched, with an empty data folder and no scene yet.</summary>
    public abstract void Play(LabDriver game);

    [GeneratedRegex("(?<=.)(?=[A-Z])")]
    private static partial Regex WordStart();
}
