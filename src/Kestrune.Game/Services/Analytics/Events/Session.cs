/*
 * Reports a level and a play time that must be set before queuing, since Fill has no defaults for
 * them.
 */
namespace Kestrune.Services.Analytics.Events;

/// <summary>"session": a stretch of play in the foreground, sent when it ends.</summary>
public sealed class Session() : TessaryEvent(JsonNames)
{
    static readonly string[] JsonNames = ["level", "session_length"];

    public override string EventName => "session";

    public int Level { get; set => Set(0, ref field, value, nameof(Level)); }

    /// <summary>Seconds.</summary>
    public long SessionLength { get; set => Set(1, ref field, value, nameof(SessionLength)); }

    public override bool Fill(Action completion)
    {
        // Level 3 and length 95 are sent as "level":3,"session_length":95; a missing one is warned
        // about and left out.
        WarnIfMissing(0, nameof(Level));
        WarnIfMissing(1, nameof(SessionLength));
        completion();
        return false;
    }
}
