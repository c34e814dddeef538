using System.Text;

namespace Kestrune.Services.Analytics.Events;

/// <summary>"session": a stretch of play in the foreground, sent when it ends.</summary>
public sealed class Session : TessaryEvent
{
    int level;
    long sessionLength;

    public override string EventName => "session";

    public int Level
    {
        get => level;
        set => Set(0, ref level, value, nameof(Level));
    }

    /// <summary>Seconds.</summary>
    public long SessionLength
    {
        get => sessionLength;
        set => Set(1, ref sessionLength, value, nameof(SessionLength));
    }

    protected override int FieldCount => 2;

    public override bool Fill(Action completion)
    {
        WarnIfMissing(0, nameof(Level));
        WarnIfMissing(1, nameof(SessionLength));
        completion();
        return false;
    }

    protected override string JsonName(int bit) => bit == 0 ? "level" : "session_length";

    protected override void WriteValue(int bit, StringBuilder json) => WriteInteger(json, bit == 0 ? level : sessionLength);
}
