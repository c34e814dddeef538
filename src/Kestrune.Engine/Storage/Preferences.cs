using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kestrune.Engine.Storage;

/// <summary>Numbers and texts under fixed keys, kept in one JSON file. A value of another type reads as absent.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    /// <summary>No setting comes near it, and the writer refuses texts of some hundred million characters.</summary>
    const int LongestText = 1 << 20;

    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    static JsonObject values = [];
    static bool changed, lastSaveFailed;

    /// <summary>Null while an unreadable file is in the way, which must not be overwritten.</summary>
    static string? path;

    public static bool Has(string key) => values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0f) => Get(key, fallback) is var value && float.IsFinite(value) ? value : fallback;

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, float.IsFinite(value) ? value : 0f);

    public static void SetString(string key, string value) => Set(key, value);

    public static void Delete(string key) => changed |= values.Remove(key);

    public static void DeleteAll()
    {
        changed |= values.Count > 0;
        values.Clear();
    }

    /// <summary>Writes any changes, as quitting does too. If that fails it is logged, the values live on in memory and the result is false.</summary>
    public static bool Save()
    {
        if (!changed || path is null)
            return !changed;
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(values, Indented));
            changed = lastSaveFailed = false;
        }
        catch (Exception error) when (AtomicFile.IsFileFault(error))
        {
            if (!lastSaveFailed)
                Log.Warning($"The preferences could not be saved: {error.Message}");
            lastSaveFailed = true;
        }

        return !changed;
    }

    internal static void Load()
    {
        path = Path.Combine(Folders.Data, FileName);
        values = [];
        changed = lastSaveFailed = false;
        try
        {
            if (File.Exists(path))
                values = WithoutOversized(JsonFile.ReadObject(path));
        }
        catch (Exception error) when (JsonFile.IsReadFault(error))
        {
            SetAside(path, error);
        }
    }

    /// <summary>A value that could not be written again would make every save fail, so it is dropped with a line in the log.</summary>
    static JsonObject WithoutOversized(JsonObject read)
    {
        foreach (var key in read.Select(entry => entry.Key).Where(key => key.Length > LongestText || Longest(read[key]) > LongestText).ToList())
        {
            Log.Warning($"The preference \"{key[..Math.Min(key.Length, 40)]}\" is too large to keep and was dropped.");
            read.Remove(key);
        }

        return read;
    }

    static int Longest(JsonNode? node) => node switch
    {
        JsonObject entries => entries.Select(entry => Math.Max(entry.Key.Length, Longest(entry.Value))).DefaultIfEmpty().Max(),
        JsonArray items => items.Select(Longest).DefaultIfEmpty().Max(),
        JsonValue value when value.GetValueKind() == JsonValueKind.String => value.GetValue<string>().Length,
        _ => 0,
    };

    static void SetAside(string file, Exception reason)
    {
        try
        {
            Log.Warning($"The preferences could not be read ({reason.Message}) and were set aside as {AtomicFile.SetAside(file)}.");
        }
        catch (Exception error) when (AtomicFile.IsFileFault(error))
        {
            Log.Warning($"The preferences could be neither read nor set aside, so changes will not be saved: {error.Message}");
            SaveFaults.Report();
            path = null;
        }
    }

    static T Get<T>(string key, T fallback) => values[key] is JsonValue stored && stored.TryGetValue<T>(out var value) ? value : fallback;

    static void Set(string key, JsonNode value)
    {
        // Kept in its written form, so that it reads the same before and after a restart.
        var written = JsonNode.Parse(value.ToJsonString());
        if (JsonNode.DeepEquals(values[key], written))
            return;
        values[key] = written;
        changed = true;
    }
}
