/*
 * Checks translated JSON tables against their defaults in three groups: main, app and whistle.
 * OnStart parses the three default tables, then sorts the texts of resourceFolder into the groups
 * by name and parses them. The compare button must come after that, because it works on the parsed
 * tables and reads no JSON itself. It runs Compare once for each group, and the joined lines
 * replace the last Report and go to the label if there is one. A text that fails to parse is
 * logged and does not stop the others.
 */
using System.Text;
using System.Text.Json;
using Table = System.Collections.Generic.Dictionary<string, string>;

namespace Kestrune.Core.Developer;

/// <summary>Lists, for every translated table, the keys of its default table that it lacks.</summary>
public sealed class UILocalisedFilesChecker : Component
{
    public const string Folder = "Localisation/JSON/";

    public required TextAsset defaultTextAsset;
    public Table defaultTextAssetJson = [];
    public required TextAsset defaultAppTextAsset;
    public Table defaultAppTextAssetJson = [];
    public required TextAsset defaultWhistleTextAsset;
    public Table defaultWhistleTextAssetJson = [];
    public Label? logger;
    /// <summary>
    /// Keyed by asset name, then by text key. The default tables are kept apart in the fields above
    /// and are not entries here.
    /// </summary>
    public Dictionary<string, Table> jsonDataDictionary = [], jsonDataAppDictionary = [], jsonDataWhistleDictionary = [];

    /// <summary>The texts of <see cref="Folder"/>.</summary>
    public required IReadOnlyList<TextAsset> resourceFolder;

    /// <summary>The last comparison, in lines coloured green for each file searched and red for each key missing.</summary>
    public string Report { get; private set; } = "";

    /// <summary>The target of the compare button.</summary>
    public void OnButtonPressCompareFiles()
    {
        var report = new StringBuilder();
        Compare(report, defaultTextAssetJson, jsonDataDictionary);
        Compare(report, defaultAppTextAssetJson, jsonDataAppDictionary);
        Compare(report, defaultWhistleTextAssetJson, jsonDataWhistleDictionary);
        Report = report.ToString();
        logger?.Text = Report;
    }

    /// <summary>
    /// Searches the main group alone, so a key of an app or whistle file is reported as not found.
    /// A miss is logged and gives an empty string, never null.
    /// </summary>
    public string GetValue(string fileName, string key)
    {
        if (jsonDataDictionary.TryGetValue(fileName, out var file) && file.TryGetValue(key, out var value))
            return value;
        Log.Error($"Key '{key}' not found in file '{fileName}'");
        return "";
    }

    protected override void OnStart()
    {
        defaultTextAssetJson = ParseDefault(defaultTextAsset);
        defaultAppTextAssetJson = ParseDefault(defaultAppTextAsset);
        defaultWhistleTextAssetJson = ParseDefault(defaultWhistleTextAsset);
        foreach (var asset in resourceFolder)
        {
            // The test is case-sensitive and "APP" is tried first, so a name holding both "APP"
            // and "Whistles" joins the app group. A name with neither falls to the main group.
            var (group, defaultAsset) = asset.name.Contains("APP", StringComparison.Ordinal) ? (jsonDataAppDictionary, defaultAppTextAsset)
                : asset.name.Contains("Whistles", StringComparison.Ordinal) ? (jsonDataWhistleDictionary, defaultWhistleTextAsset)
                : (jsonDataDictionary, defaultTextAsset);
            // The default would otherwise be compared with itself. Of two texts with the same name
            // in a group, the first to parse is kept.
            if (asset.name == defaultAsset.name || group.ContainsKey(asset.name))
                continue;
            try
            {
                // Parse runs before the entry is stored, so a broken file leaves no entry and does
                // not appear in the report at all.
                group[asset.name] = Parse(asset);
            }
            catch (JsonException error)
            {
                Log.Error($"Error parsing JSON in file '{asset.name}': {error.Message}");
            }
        }

        Log.Info($"Loaded and parsed {jsonDataDictionary.Count} JSON files and {jsonDataAppDictionary.Count} APP files and "
            + $"{jsonDataWhistleDictionary.Count} Whistle files from {Folder}");
    }

    static void Compare(StringBuilder report, Table defaults, Dictionary<string, Table> group)
    {
        foreach (var (name, file) in group)
        {
            report.Append($"<color=#00FF00>starting search in {name}</color>").Append('\n');
            // The search runs one way: with defaults a and b and a file holding a and c, b is
            // reported and c is not. Only the key's presence counts, not its text.
            foreach (var key in defaults.Keys)
            {
                if (!file.ContainsKey(key))
                    report.Append($"<color=#FF0000>{key} not found in {name}</color>").Append('\n');
            }
        }
    }

    static Table ParseDefault(TextAsset asset)
    {
        try
        {
            return Parse(asset);
        }
        catch (JsonException error)
        {
            // The empty table lets OnStart go on, but the files of this group are then compared
            // with no keys and show just their green lines.
            Log.Error($"Error parsing default JSON file '{asset.name}': {error.Message}");
            return [];
        }
    }

    /// <summary>
    /// The JSON literal null deserialises to a null reference; throwing JsonException sends it down
    /// the same path as malformed text.
    /// </summary>
    static Table Parse(TextAsset asset) => JsonSerializer.Deserialize<Table>(asset.text) ?? throw new JsonException("The file holds null.");
}
