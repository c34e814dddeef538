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

    public static JsonObject ReadObject(string path) =>
        JsonNode.Parse(File.ReadAllText(path), documentOptions: Options) as JsonObject ?? throw new JsonException("It holds no JSON object.");

    public static bool IsReadFault(Exception error) => error is JsonException || AtomicFile.IsFileFault(error);
}
