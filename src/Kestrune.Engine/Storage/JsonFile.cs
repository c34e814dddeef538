/*
 * Parses hand-edited text into a JSON object, forgiving comments and trailing commas but refusing
 * a name given twice in one object.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kestrune.Engine.Storage;

/// <summary>Reads a JSON object that a person may have edited.</summary>
static class JsonFile
{
    static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
        CommentHandling = JsonCommentHandling.Skip,
    };

    public static JsonObject ReadObject(string path) => ParseObject(File.ReadAllText(path));

    /// <summary>
    /// A list, a bare value or a literal null throws the same exception type as broken syntax, so
    /// one catch covers both.
    /// </summary>
    public static JsonObject ParseObject(string text) =>
        JsonNode.Parse(text, documentOptions: Options) as JsonObject ?? throw new JsonException("It holds no JSON object.", null, 0, 0);

    public static bool IsReadFault(Exception error) => error is JsonException || AtomicFile.IsFileFault(error);
}
