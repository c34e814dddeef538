using System.Globalization;
using System.Text;
using Kestrune.Services.Analytics.Tessary;

namespace Kestrune.Services.Analytics.Events;

/// <summary>
/// An analytics event: typed fields in a fixed order, each written only through its setter, of which only those given a value are
/// sent. A setter writes its value as JSON there and then, so that serialising only joins the set fields in order.
/// </summary>
public abstract class TessaryEvent
{
    readonly string[] jsonNames;

    /// <summary>Each field's value as JSON, null while it has none.</summary>
    readonly string?[] values;

    /// <param name="jsonNames">The fields' names on the wire, in the order in which they are sent.</param>
    protected TessaryEvent(string[] jsonNames) => (this.jsonNames, values) = (jsonNames, new string?[jsonNames.Length]);

    public abstract string EventName { get; }

    protected static ITessary Client => TessaryBusinessLayer.Instance.Client;

    protected static TessaryLogger Logger => TessaryBusinessLayer.Instance.Client.Logger;

    public bool IsSet(int field) => values[field] is not null;

    /// <summary>Gives the unset fields their defaults and runs the completion, at once or on a later frame. Always false.</summary>
    public abstract bool Fill(Action completion);

    /// <summary>The set fields in order, as JSON members without the braces around them.</summary>
    public string Serialize()
    {
        var json = new StringBuilder();
        for (var field = 0; field < values.Length; field++)
        {
            if (values[field] is not { } value)
                continue;
            if (json.Length > 0)
                json.Append(',');
            json.Append('"').Append(jsonNames[field]).Append("\":").Append(value);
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

    /// <summary>A null or empty text is ignored, and for a required field that is an error.</summary>
    protected void SetText(int field, ref string store, string? value, string name, bool required = false)
    {
        if (string.IsNullOrEmpty(value))
        {
            if (required && value is null)
                Logger.Error($"Field '{name}' is required, it cannot be set as null. 'null' values are omitted from transmission");
            else if (required)
                Logger.Error($"Field '{name}' is required, it cannot be set as empty string. Empty string values are omitted from transmission");
            return;
        }

        Set(field, ref store, value, name, Quoted(value));
    }

    protected void Set(int field, ref bool store, bool value, string name) => Set(field, ref store, value, name, value ? "true" : "false");

    protected void Set(int field, ref int store, int value, string name) => Set(field, ref store, value, name, value.ToString(CultureInfo.InvariantCulture));

    protected void Set(int field, ref long store, long value, string name) => Set(field, ref store, value, name, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>As the shortest decimal that reads back as the same number.</summary>
    protected void Set(int field, ref double store, double value, string name) => Set(field, ref store, value, name, value.ToString("R", CultureInfo.InvariantCulture));

    protected void WarnIfMissing(int field, string name)
    {
        if (!IsSet(field))
            Logger.Warning($"Field '{name}' is required but wasn't set");
    }

    void Set<T>(int field, ref T store, T value, string name, string json)
    {
        if (IsSet(field))
            Logger.Warning($"Field '{name}' was already set, overwriting");
        store = value;
        values[field] = json;
    }

    /// <summary>
    /// In double quotes, with the usual backslash escapes and every other character outside printable ASCII as a \u escape, so
    /// that the body is plain ASCII whatever the text.
    /// </summary>
    static string Quoted(string text)
    {
        var json = new StringBuilder(text.Length + 2).Append('"');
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

        return json.Append('"').ToString();
    }
}
