using System.Text;
using Kestrune.Services.Analytics.Tessary;

namespace Kestrune.Services.Analytics.Events;

/// <summary>"init": the first report of a session.</summary>
public sealed class Init : TessaryEvent
{
    public const int CountryLimit = 10;

    string country = "", platform = "";
    int level;

    public override string EventName => "init";

    /// <summary>At most <see cref="CountryLimit"/> characters. The game never sets it.</summary>
    public string Country
    {
        get => country;
        set => SetText(0, ref country, value, nameof(Country));
    }

    public int Level
    {
        get => level;
        set => Set(1, ref level, value, nameof(Level));
    }

    public string Platform
    {
        get => platform;
        set => SetText(2, ref platform, value, nameof(Platform));
    }

    protected override int FieldCount => 3;

    public override bool Fill(Action completion)
    {
        if (!IsSet(2))
            Platform = TessaryDefaults.Platform;
        if (country.Length > CountryLimit)
            Logger.Warning($"Field 'Country' is too big, maximum size is {CountryLimit}");
        WarnIfMissing(1, nameof(Level));
        completion();
        return false;
    }

    protected override string JsonName(int bit) => bit switch
    {
        0 => "country",
        1 => "level",
        _ => "platform",
    };

    protected override void WriteValue(int bit, StringBuilder json)
    {
        if (bit == 1)
            WriteInteger(json, level);
        else
            WriteText(json, bit == 0 ? country : platform);
    }
}
