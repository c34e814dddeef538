namespace Kestrune.Services.Analytics.Tessary;

/// <summary>
/// Keeps the analytics sessions: one starts at set-up and again on a return to the foreground after a long absence, and each
/// stretch in the foreground is reported when it ends. It reads the service's address from the settings; without one, or without
/// keys, nothing is set up and nothing leaves the machine.
/// </summary>
public sealed class TessaryBusinessLayer
{
    public const string AddressSetting = "analytics.address", TimeoutSetting = "analytics.timeout";

    /// <summary>A longer absence ends the session; a shorter one continues it.</summary>
    public const double SessionTimeoutMilliseconds = 120_000;

    /// <summary>How long quitting waits for the last events to go.</summary>
    static readonly TimeSpan QuitGrace = TimeSpan.FromSeconds(1);

    ITessaryBusinessLayerDelegate? businessDelegate;
    DateTime stretchStart, backgroundSince;
    bool inBackground;

    public static TessaryBusinessLayer Instance { get; private set; } = new();

    public TessaryClient Client { get; } = new();

    public string SessionId { get; private set; } = "";

    /// <summary>Once a run; later calls change nothing.</summary>
    public void Setup(EnvironmentProperties? environment, ITessaryBusinessLayerDelegate businessLayerDelegate, string userId)
    {
        if (businessDelegate is not null)
            return;
        var address = Settings.Get(AddressSetting);
        if (environment is null || address.Length == 0)
        {
            Client.Logger.Info("Analytics is off: the settings give no service address, or no keys for its environment.");
            return;
        }

        if (!TessaryWire.TryAddress(address, out var uri))
        {
            Client.Logger.Warning($"Analytics is off: {AddressSetting} must be an https address (plain http only to this computer).");
            return;
        }

        Client.Start(uri, environment, userId, Timeout());
        businessDelegate = businessLayerDelegate;
        StartSession();
    }

    /// <summary>On the main thread, once a frame.</summary>
    public void Update() => Client.Deliver();

    public void OnApplicationPause(bool paused)
    {
        if (businessDelegate is null || paused == inBackground)
            return;
        inBackground = paused;
        var now = Time.Now;
        if (paused)
        {
            // A half second goes to the even neighbour.
            businessDelegate.ReportSessionEvent((long)Math.Round((now - stretchStart).TotalSeconds, MidpointRounding.ToEven));
            backgroundSince = now;
            return;
        }

        if ((now - backgroundSince).TotalMilliseconds > SessionTimeoutMilliseconds)
            StartSession();
        else
            stretchStart = now;
    }

    /// <summary>Gives what is still queued a moment to go out; only leaving for the background reports a session.</summary>
    public void Quit() => Client.Stop(QuitGrace);

    void StartSession()
    {
        SessionId = Client.SessionId = Guid.NewGuid().ToString("N");
        stretchStart = Time.Now;
        businessDelegate!.ReportInitEvent();
        businessDelegate.ReportClientInitEvent();
    }

    static TimeSpan Timeout() => TimeSpan.FromSeconds(Settings.GetNumber(TimeoutSetting) is > 0 and var seconds ? seconds : 10);

    [OnLaunch]
    static void ResetStatics()
    {
        Instance.Client.Stop(TimeSpan.Zero);
        Instance = new();
    }
}
