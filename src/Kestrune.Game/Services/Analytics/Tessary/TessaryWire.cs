using System.Buffers;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Kestrune.Services.Analytics.Tessary;

/// <summary>The requests that the analytics client sends and the answers that it reads, as the wire format document describes.</summary>
public static class TessaryWire
{
    public const string ApiKeyHeader = "X-Api-Key";
    public const string SignatureHeader = "X-Signature";

    /// <summary>An event waiting to be sent. Its JSON is one object, made and checked on the main thread.</summary>
    /// <remarks>A class, not a record: two events alike are still two, and each leaves the queue only when it was sent.</remarks>
    public sealed class Event(string name, string sessionId, string json)
    {
        public string Name => name;

        public string SessionId => sessionId;

        public string Json => json;
    }

    /// <summary>
    /// An absolute https address, or http to this machine alone: the API key travels in a header and must not cross a network in the
    /// clear.
    /// </summary>
    public static bool TryAddress(string text, out Uri address)
    {
        address = null!;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var parsed))
            return false;
        address = parsed;
        return parsed.Scheme == Uri.UriSchemeHttps || (parsed.Scheme == Uri.UriSchemeHttp && parsed.IsLoopback);
    }

    public static byte[] Body(string userId, IReadOnlyList<Event> events)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("user_id", userId);
            json.WriteStartArray("events");
            foreach (var item in events)
            {
                json.WriteStartObject();
                json.WriteString("name", item.Name);
                json.WriteString("session_id", item.SessionId);
                json.WritePropertyName("data");
                json.WriteRawValue(item.Json);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Base64 of the HMAC-SHA256 of the body's exact bytes, keyed with the UTF-8 bytes of the key text.</summary>
    public static string Sign(ReadOnlySpan<byte> body, string hmacKey) => Convert.ToBase64String(HMACSHA256.HashData(Encoding.UTF8.GetBytes(hmacKey), body));

    public static bool IsJsonObject(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return document.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>What a status means for the events that were sent: delivered, worth sending again, or never to be taken.</summary>
    public static TransmitError Classify(HttpStatusCode status) => (int)status switch
    {
        >= 200 and < 300 => TransmitError.None,
        408 or 429 or >= 500 => TransmitError.ServerFault,
        _ => TransmitError.Refused,
    };

    /// <summary>
    /// The "user_property" items of an answer: an empty body has none, and a body that is not an object with a list of items is
    /// unreadable. Items of other types, and items that are not objects, are passed over.
    /// </summary>
    public static bool TryReadAnswer(string body, out List<UserProperty> properties)
    {
        properties = [];
        if (string.IsNullOrWhiteSpace(body))
            return true;
        try
        {
            using var document = JsonDocument.Parse(body);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return false;
            if (!document.RootElement.TryGetProperty("items", out var items))
                return true;
            if (items.ValueKind != JsonValueKind.Array)
                return false;
            foreach (var item in items.EnumerateArray())
            {
                if (item.ValueKind == JsonValueKind.Object && Text(item, "type") == EventDispatcher.UserPropertyEvent)
                    properties.Add(new(Text(item, "name") ?? "", Text(item, "value"), item.TryGetProperty("active", out var active) && active.ValueKind == JsonValueKind.True));
            }

            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    static string? Text(JsonElement item, string name) =>
        item.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
