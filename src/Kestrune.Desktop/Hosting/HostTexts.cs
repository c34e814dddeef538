using System.Text.Json;
using System.Text.Json.Nodes;
using Kestrune.Content.Texts;

namespace Kestrune.Desktop.Hosting;

/// <summary>Interface texts for the host, which may have to speak before the game runs and must then change nothing on disk.</summary>
static class HostTexts
{
    /// <summary>In the language stored in the preferences, which are only read, and in English when they cannot be.</summary>
    public static string Get(string dataFolder, string key) =>
        TextOf(StoredLanguage(dataFolder), key) ?? TextOf(Language.English, key) ?? key;

    static Language StoredLanguage(string dataFolder)
    {
        try
        {
            var stored = JsonNode.Parse(File.ReadAllText(Path.Combine(dataFolder, Preferences.FileName)))?[LocalisationController.LocaleKey];
            var name = stored is JsonValue value && value.TryGetValue<string>(out var text) ? text : "";
            return Enum.GetNames<Language>().Contains(name) ? Enum.Parse<Language>(name) : Language.English;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException || AtomicFile.IsFileFault(error))
        {
            return Language.English;
        }
    }

    static string? TextOf(Language language, string key) =>
        Languages.Tables.FirstOrDefault(tables => tables.Language == language)?.App?.Invoke() is { } table
            ? JsonNode.Parse(table)?[key]?.GetValue<string>()
            : null;
}
