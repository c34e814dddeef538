using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kestrune.Engine.Storage;

/// <summary>Addresses and keys from the optional settings file in the data folder, which the game only reads.</summary>
public static class Settings
{
    public const string FileName = "settings.json";

    static JsonObject values = [];

    /// <summary>The text or number under a key. Dots lead into nested objects: "analytics.address".</summary>
    public static string Get(string key, string fallback = "")
    {
        var found = values[key] ?? key.Split('.').Aggregate<string, JsonNode?>(values, (node, name) => (node as JsonObject)?[name]);
        return found is JsonValue value ? value.ToString() : fallback;
    }

    internal static void Load()
    {
        values = [];
        var path = Path.Combine(Folders.Data, FileName);
        var text = "";
        try
        {
            if (!File.Exists(path))
                return;
            text = File.ReadAllText(path);
            values = JsonFile.ParseObject(text);
        }
        catch (JsonException error)
        {
            Log.Warning($"{path}{JsonFault.PlaceOf(error, text)}: {JsonFault.Reason(error)} The game runs on its defaults until the file is mended.");
        }
        catch (Exception error) when (AtomicFile.IsFileFault(error))
        {
            Log.Warning($"{path} could not be read, so the game runs on its defaults: {error.Message}");
        }
    }
}
