using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Kestrune.Engine.Storage;

/// <summary>Says where and why a JSON file in the data folder could not be read, in words for the player who may mend it.</summary>
public static partial class JsonFault
{
    const string ReaderAdvice = " Change the reader options.";

    /// <summary>As lenient as the settings file is read.</summary>
    static readonly JsonReaderOptions ReaderOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>
    /// "path, line 2, column 5: why". A fault of syntax is given in the parser's words; well-formed text that holds something else
    /// gets <paramref name="wrongContents"/>, since the serializer's words name the program's own types.
    /// </summary>
    public static string Describe(string path, string text, JsonException error, string wrongContents) =>
        $"{path}{PlaceOf(error, text)}: {(IsSyntax(error) ? Reason(error) : wrongContents)}";

    /// <summary>The reader's faults are of its own type, and the serializer wraps them with the path that it had reached.</summary>
    static bool IsSyntax(JsonException error) => error.GetType() != typeof(JsonException) || error.InnerException is JsonException;

    /// <summary>", line 2, column 5", both from 1, or nothing where the fault has no place; the column counts characters, where the parser counts bytes.</summary>
    public static string PlaceOf(JsonException error, string text)
    {
        if (error.LineNumber is { } line && error.BytePositionInLine is { } bytes)
        {
            var encoded = Encoding.UTF8.GetBytes(text.Split('\n').ElementAtOrDefault((int)line) ?? "");
            return $", line {line + 1}, column {Encoding.UTF8.GetCharCount(encoded, 0, (int)Math.Min(bytes, encoded.Length)) + 1}";
        }

        return SecondNameAt(text) is { } offset ? LineAndColumn(text[..offset]) : "";
    }

    /// <summary>Where the text that follows this stretch begins.</summary>
    static string LineAndColumn(string before) =>
        $", line {before.Count(character => character == '\n') + 1}, column {before.Length - before.LastIndexOf('\n')}";

    /// <summary>", line 2, column 5" where the value under those names begins in well-formed text, or nothing if it is not there.</summary>
    public static string PlaceOf(string text, IReadOnlyList<string> names)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var reader = new Utf8JsonReader(bytes, ReaderOptions);

        // The name of the value open at each depth, which its enclosing values set as they began; an element of a list has none.
        List<string?> path = [];
        string? name = null;
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType == JsonTokenType.PropertyName)
                {
                    name = reader.GetString();
                    continue;
                }

                var depth = reader.CurrentDepth;
                if (reader.TokenType is JsonTokenType.EndObject or JsonTokenType.EndArray || depth == 0)
                    continue;
                while (path.Count < depth)
                    path.Add(null);
                (path[depth - 1], name) = (name, null);
                if (depth == names.Count && path.Take(depth).SequenceEqual(names))
                    return LineAndColumn(Encoding.UTF8.GetString(bytes, 0, (int)reader.TokenStartIndex));
            }
        }
        catch (JsonException)
        {
        }

        return "";
    }

    /// <summary>The parser's own words, without the position that it appends in its own terms or its advice to the programmer.</summary>
    public static string Reason(JsonException error)
    {
        var reason = ParserPosition().Replace(error.Message, "").Replace(ReaderAdvice, "").Trim();
        return reason.EndsWith('.') ? reason : reason + ".";
    }

    /// <summary>Where a name first comes twice in one object, in characters, since the parser does not say.</summary>
    static int? SecondNameAt(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var reader = new Utf8JsonReader(bytes, ReaderOptions);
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

    [GeneratedRegex(@"\s*(Path: \S*\s*\|\s*)?LineNumber: \d+\s*\|\s*BytePositionInLine: \d+\.?\s*$")]
    private static partial Regex ParserPosition();
}
