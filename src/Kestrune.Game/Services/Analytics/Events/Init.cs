/*
 * Reports country, level and platform; Fill supplies only the platform and completes at once, so
 * the level has to be set before the event is queued.
 */
using Kestrune.Services.Analytics.Tessary;

namespace Kestrune.Services.Analytics.Events;

/// <summary>"init": the first report of a session.</summary>
public sealed class Init() : TessaryEvent(JsonNames)
{
    public const int CountryLimit = 10;

    static readonly string[] JsonNames = ["country", "level", "platform"];

    public override string EventName => "init";

    /// <summary>At most <see cref="CountryLimit"/> characters. The game never sets it.</summary>
    public string Country { get; set => SetText(0, ref field, value, nameof(Country)); } = "";

    public int Level { get; set => Set(1, ref field, value, nameof(Level)); }

    public string Platform { get; set => SetText(2, ref field, value, nameof(Platform)); } = "";

    public override bool Fill(Action completion)
    {
        if (!IsSet(2))
            Platform = TessaryDefaults.Platform;
        // Nothing is cut: a country of 11 characters is logged and still sent whole.
        if (Country.Length > CountryLimit)
            Logger.Warning($"Field 'Country' is too big, maximum size is {CountryLimit}");
        // A level of 0 counts as set.
        WarnIfMissing(1, nameof(Level));
        completion();
        return false;
    }
}
