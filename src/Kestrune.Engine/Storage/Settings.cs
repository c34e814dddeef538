using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kestrune.Engine.Storage;

/// <summary>Addresses and keys from the optional settings file in the data folder, which the game only reads.</summary>
public static class Settings
{
    public const string FileName = "settings.json";

    static readonly HashSet<string> reported = [];
    static JsonObject values = [];
    static string path = "", text = "";

    /// <summary>The text or number under a key. Dots lead into nested objects: "analytics.address".</summary>
    public static string Get(string key, string fallback = "") => Find(key) is { } value ? value.ToString() : fallback;

    /// <summary>True or false under a key, or null where the file gives neither; anything else is reported.</summary>
    public static bool? GetFlag(string key) => Find(key)?.ToString() switch
    {
        null => null,
        "true" => true,
        "false" => false,
        _ => Report<bool?>(NamesOf(key), "should be true or false, so it is left at its default"),
    };

    /// <summary>A finite number under a key, or null where the file gives none; anything else is reported.</summary>
    public static double? GetNumber(string key) => Find(key)?.ToString() switch
    {
        null => null,
        var given when double.TryParse(given, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number) => number,
        _ => Report<double?>(NamesOf(key), "should be a number, so it is left at its default"),
    };

    internal static void Load()
    {
        (values, path, text) = ([], Path.Combine(Folders.Data, FileName), "");
        lock (reported)
            reported.Clear();
        try
        {
            if (Directory.Exists(path))
                Log.Warning($"{path} is a folder, where the settings file belongs, so the game runs on its defaults.");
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

    /// <summary>A name with dots in it may stand as it is; otherwise the dots lead into nested objects.</summary>
    static string[] NamesOf(string key) => values.ContainsKey(key) ? [key] : key.Split('.');

    /// <summary>The value under a key, if any. A group or a list where a value belongs, or a value where a group belongs, is reported.</summary>
    static JsonValue? Find(string key)
    {
        var names = NamesOf(key);
        JsonNode? node = values;
        for (var depth = 0; depth < names.Length; depth++)
        {
            if (node is not JsonObject group)
                return Report<JsonValue>(names[..depth], "should be a group of settings in braces, so the settings under it are left at their defaults");
            if ((node = group[names[depth]]) is null)
                return null;
        }

        return node as JsonValue ?? Report<JsonValue>(names, "should be a single value, not a group or a list, so it is left at its default");
    }

    /// <summary>Logs a fault once for each place in the file, and never with the value there, which may be a key.</summary>
    static T? Report<T>(string[] names, string fault)
    {
        var key = string.Join('.', names);
        lock (reported)
        {
            if (!reported.Add(key))
                return default;
        }

        Log.Warning($"{path}{JsonFault.PlaceOf(text, names)}: \"{key}\" {fault}.");
        return default;
    }
}
