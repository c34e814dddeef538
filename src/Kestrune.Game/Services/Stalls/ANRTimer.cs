namespace Kestrune.Services.Stalls;

/// <summary>Holds the main loop to a shorter stall once play has begun than the start-up needs.</summary>
public sealed class ANRTimer : Component
{
    public const float PlayTimeout = 4f;

    protected override void OnStart() => Watchdog.Timeout = PlayTimeout;
}
