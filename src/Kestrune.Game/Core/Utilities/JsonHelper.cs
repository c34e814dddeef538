using System.Text.Encodings.Web;
using System.Text.Json;

namespace Kestrune.Core.Utilities;

/// <summary>Reads and writes arrays as <c>{"Items":[...]}</c>, each record by the names of its fields.</summary>
public static class JsonHelper
{
    /// <summary>How every stored record is written: public fields by name, with text left readable.</summary>
    public static JsonSerializerOptions Options { get; } =
        new() { IncludeFields = true, IgnoreReadOnlyProperties = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    static JsonSerializerOptions Indented { get; } = new(Options) { WriteIndented = true };

    /// <summary>Null when the text has no items field; malformed text raises <see cref="JsonException"/>.</summary>
    public static T[]? FromJson<T>(string json) => JsonSerializer.Deserialize<Wrapper<T>>(json, Options)?.Items;

    public static string ToJson<T>(T[] array, bool prettyPrint = false) =>
        JsonSerializer.Serialize(new Wrapper<T>(array), prettyPrint ? Indented : Options);

    sealed record Wrapper<T>(T[]? Items);
}
