using System.Text.Json.Nodes;

namespace Kestrune.Content.Texts;

/// <summary>The languages on offer: those with a folder of tables beside this file, and the city's own, made from English.</summary>
public static class Languages
{
    public static IReadOnlyList<LocalisedObject> Tables { get; } =
    [
        .. Enum.GetValues<Language>()
            .Select(language => new LocalisedObject(
                language,
                Table(language, "Default"),
                Table(language, "App"),
                Table(language, "Whistle")))
            .Where(tables => tables.Default is not null),
    ];

    /// <summary>What a language calls itself, so that its speakers find it whatever the current one is.</summary>
    public static string OwnName(LocalisedObject tables) => (string)JsonNode.Parse(tables.Default!())!["LANGUAGE_NAME"]!;

    static Func<string>? Table(Language language, string name)
    {
        if (language == Language.Tallana)
            return Table(Language.English, name) is { } english ? () => Tallana.Translate(english()) : null;

        var (assembly, resource) = (typeof(Languages).Assembly, $"Texts/{language}/{name}.json");
        return assembly.GetManifestResourceInfo(resource) is null ? null : () =>
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(resource)!);
            return reader.ReadToEnd();
        };
    }
}
