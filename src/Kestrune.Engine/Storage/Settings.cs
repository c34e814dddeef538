using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Kestrune.Engine.Storage;

/// <summary>Addresses and keys from the optional settings file in the data folder, which the game only reads.</summary>
public static partial class Settings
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
            Log.Warning($"{path}{PlaceOf(error, text)}: {Reason(error)} The game runs on its defaults until the file is mended.");
        }
        catch (Exception error) when (AtomicFile.IsFileFault(error))
        {
            Log.Warning($"{path} could not be read, so the game runs on its defaults: {error.Message}");
        }
    }

    /// <summary>The line and column of the fault, both from 1; the column counts characters, where the parser counts bytes.</summary>
    static string PlaceOf(JsonException error, string text)
    {
        if (error.LineNumber is { } line && error.BytePositionInLine is { } bytes)
        {
            var encoded = Encoding.UTF8.GetBytes(text.Split('\n').ElementAtOrDefault((int)line) ?? "");
            return $", line {line + 1}, column {Encoding.UTF8.GetCharCount(encoded, 0, (int)Math.Min(bytes, encoded.Length)) + 1}";
        }

        if (SecondNameAt(text) is not { } offset)
            return "";
        var before = text[..offset];
        return $", line {before.Count(character => character == '\n') + 1}, column {before.Length - before.LastIndexOf('\n')}";
    }

    /// <summary>Where a name first comes twice in one object, in characters, since the parser does not say.</summary>
    static int? SecondNameAt(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        var objects = new Stack<HashSet<string>>();
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType == JsonTokenType.StartObject)
                    objects.Push([]);
                else if (reader.TokenType == JsonTokenType.EndObject)
                    objects.Pop();
                else if (reader.TokenType == JsonTokenType.PropertyName && !objects.Peek().Add(reader.GetString()!))
                    return Encoding.UTF8.GetCharCount(bytes, 0, (int)reader.TokenStartIndex);
            }
        }
        catch (JsonException)
        {
        }

        return null;
    }

    /// <summary>The parser's own words, without the position that it appends in its own terms.</summary>
    static string Reason(JsonException error)
    {
        var reason = ParserPosition().Replace(error.Message, "").Trim();
        return reason.EndsWith('.') ? reason : reason + ".";
    }

    [GeneratedRegex(@"\s*(Path: \S*\s*\|\s*)?LineNumber: \d+\s*\|\s*BytePositionInLine: \d+\.?\s*$")]
    private static partial Regex ParserPosition();
}
