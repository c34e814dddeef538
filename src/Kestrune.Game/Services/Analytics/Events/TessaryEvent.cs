using System.Globalization;
using System.Text;
using Kestrune.Services.Analytics.Tessary;

namespace Kestrune.Services.Analytics.Events;

/// <summary>
/// An analytics event: typed fields in a fixed order, each written only through its setter, of which only those given a value are
/// sent. Bit i of <see cref="wasSet"/> is set once the i-th field has one.
/// </summary>
public abstract class TessaryEvent
{
    public ulong wasSet;

    public abstract string EventName { get; }

    protected abstract int FieldCount { get; }

    protected static ITessary Client => TessaryBusinessLayer.Instance.Client;

    protected static TessaryLogger Logger => TessaryBusinessLayer.Instance.Client.Logger;

    public bool IsSet(int bit) => (wasSet & (1UL << bit)) != 0;

    /// <summary>Gives the unset fields their defaults and runs the completion, at once or on a later frame. Always false.</summary>
    public abstract bool Fill(Action completion);

    /// <summary>The set fields in order, as JSON members without the braces around them.</summary>
    public string Serialize()
    {
        var json = new StringBuilder();
        for (var bit = 0; bit < FieldCount; bit++)
        {
            if (!IsSet(bit))
                continue;
            if (json.Length > 0)
                json.Append(',');
            json.Append('"').Append(JsonName(bit)).Append("\":");
            WriteValue(bit, json);
        }

        return json.ToString();
    }

    public void Queue() => Fill(() => Client.Queue(EventName, $"{{{Serialize()}}}"));

    /// <summary>Queues the event for about that share of the calls; true when it did.</summary>
    public bool MaybeQueue(uint queuePercentage)
    {
        var agreed = Client.ShouldQueue(queuePercentage);
        if (agreed)
            Queue();
        return agreed;
    }

    public void TransmitWithResponse(Action<TransmitResponse> callback) => Fill(() => Client.TransmitWithResponse(EventName, $"{{{Serialize()}}}", callback));

    protected abstract string JsonName(int bit);

    protected abstract void WriteValue(int bit, StringBuilder json);

    /// <summary>A null or empty text is ignored, and for a required field that is an error.</summary>
    protected void SetText(int bit, ref string field, string? value, string name, bool required = false)
    {
        if (string.IsNullOrEmpty(value))
        {
            if (required && value is null)
                Logger.Error($"Field '{name}' is required, it cannot be set as null. 'null' values are omitted from transmission");
            else if (required)
                Logger.Error($"Field '{name}' is required, it cannot be set as empty string. Empty string values are omitted from transmission");
            return;
        }

        Set(bit, ref field, value, name);
    }

    protected void Set<T>(int bit, ref T field, T value, string name)
    {
        if (IsSet(bit))
            Logger.Warning($"Field '{name}' was already set, overwriting");
        field = value;
        wasSet |= 1UL << bit;
    }

    protected void WarnIfMissing(int bit, string name)
    {
        if (!IsSet(bit))
            Logger.Warning($"Field '{name}' is required but wasn't set");
    }

    /// <summary>
    /// In double quotes, with the usual backslash escapes and every other character outside printable ASCII as a \u escape, so
    /// that the body is plain ASCII whatever the text.
    /// </summary>
    protected static void WriteText(StringBuilder json, string text)
    {
        json.Append('"');
        foreach (var character in text)
        {
            _ = character switch
            {
                '"' => json.Append("\\\""),
                '\\' => json.Append("\\\\"),
                '\b' => json.Append("\\b"),
                '\f' => json.Append("\\f"),
                '\n' => json.Append("\\n"),
                '\r' => json.Append("\\r"),
                '\t' => json.Append("\\t"),
                < ' ' or > '~' => json.Append("\\u").Append(((int)character).ToString("x4", CultureInfo.InvariantCulture)),
                _ => json.Append(character),
            };
        }

        json.Append('"');
    }

    protected static void WriteFlag(StringBuilder json, bool value) => json.Append(value ? "true" : "false");

    protected static void WriteInteger(StringBuilder json, long value) => json.Append(value.ToString(CultureInfo.InvariantCulture));

    /// <summary>The shortest decimal that reads back as the same number.</summary>
    protected static void WriteReal(StringBuilder json, double value) => json.Append(value.ToString("R", CultureInfo.InvariantCulture));
}
