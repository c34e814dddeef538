using Kestrune.Content.Texts;

namespace Kestrune.Content.DeveloperScenes.LocalisationChecker;

/// <summary>The shipped tables as the localisation checker reads them, named by their group: "Text_", "APP_" or "Whistles_" and the language.</summary>
public static class LocalisationFiles
{
    public static TextAsset DefaultText => File(English, "Text");

    public static TextAsset DefaultApp => File(English, "APP");

    public static TextAsset DefaultWhistle => File(English, "Whistles");

    static LocalisedObject English => Languages.Tables.First(tables => tables.Language == Language.English);

    /// <summary>Every table of every language, the defaults among them.</summary>
    public static IReadOnlyList<TextAsset> All() =>
        [.. Languages.Tables.SelectMany(tables => (string[])["Text", "APP", "Whistles"], File)];

    static TextAsset File(LocalisedObject tables, string group)
    {
        var read = group switch { "APP" => tables.App, "Whistles" => tables.Whistle, _ => tables.Default };
        return new($"{group}_{tables.Language}", read?.Invoke() ?? "{}");
    }
}
