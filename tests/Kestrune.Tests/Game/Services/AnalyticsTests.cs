/*
 * Runs the analytics client against a loopback service and checks what it sends, when it sends it
 * and how it takes replies. Start writes the settings file, creates the game and loads the
 * managers; Until then steps frames while the network works on its own thread. Events reach the
 * service's list, and replies come back as a property that sets
 * RemoteConfigController.SceneResetsRequired. The last two tests need no service and exercise
 * serialisation and the choice of property directly.
 */
using System.Diagnostics;
using Kestrune.Content.Scenes;
using Kestrune.Lab.Scenarios.Services;
using Kestrune.Services.Analytics;
using Kestrune.Services.Analytics.Events;
using Kestrune.Services.Analytics.Tessary;

namespace Kestrune.Tests.Game.Services;

public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// Fixed, so that the user id of the request and the device id of the event can both be
    /// compared with it.
    /// </summary>
    const string DeviceId = "5b1f0c9e2d8a4e7fb3c6a1d0e9f8b7a6";

    static readonly SceneDefinition Managers = new("Managers", CommonManagers.Add);

    /// <summary>
    /// Real time, not game time, as the service receives on another thread.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    readonly TemporaryFolder folder = new();
    readonly LoopbackAnalytics service = new();
    TestGame? game;

    public enum Fault
    {
        Down,
        Slow,
        NotHttp,
        NotJson,
        Failing,
    }

    static TessaryClient Client => TessaryBusinessLayer.Instance.Client;

    /// <summary>
    /// The game goes first, while the service still listens and the folder still exists.
    /// </summary>
    public void Dispose()
    {
        game?.Dispose();
        service.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void The_three_events_arrive_signed_as_stated_and_a_property_sets_the_count()
    {
        // Group A sets the count to 1 and group B to 3, while 2 is the value without a reply, so
        // the count alone tells which answer was applied.
        service.Answer = LoopbackAnalytics.SceneResets("A");
        service.Start();
        Start(service.Settings());
        var started = Time.Now;

        // Waits for the reply too, and the pause that follows is what sends the third event.
        Until(() => service.Events.Count >= 2 && RemoteConfigController.SceneResetsRequired == 1);
        GameLoop.RunFrame(7.5f);
        Application.SetPaused(true);
        Assert.True(service.WaitFor(s => s.Events.Count == 3, Patience));

        Assert.All(service.Received, request => Assert.True(request.IsSigned()));
        Assert.All(service.Received, request => Assert.Equal("POST /events HTTP/1.1", request.RequestLine));
        Assert.Equal(DeviceId, service.Received[0].Json.GetProperty("user_id").GetString());
        var (init, clientInit, session) = (service.Events[0], service.Events[1], service.Events[2]);
        Assert.Equal(("init", "client_init", "session"), (init.Name, clientInit.Name, session.Name));
        Assert.Single(service.Events.Select(item => item.SessionId).Distinct());
        Assert.Equal("""{"level":1,"platform":"linux"}""", init.Data.GetRawText());
        // The fields must come in alphabetical order, and a field added or dropped fails the
        // comparison.
        Assert.Equal(
            [
                "advertising_tracking_enabled", "bundle_id", "client_game_version", "client_module_version", "device_architecture",
                "device_display_height", "device_display_width", "device_id", "device_language", "device_name", "device_nr_cores",
                "device_ram", "os_version", "platform", "timezone", "vendor_id",
            ],
            clientInit.Data.EnumerateObject().Select(field => field.Name));
        Assert.Equal((DeviceId, 720d, "English", false), (
            clientInit.Data.GetProperty("device_id").GetString(), clientInit.Data.GetProperty("device_display_height").GetDouble(),
            clientInit.Data.GetProperty("device_language").GetString(), clientInit.Data.GetProperty("advertising_tracking_enabled").GetBoolean()));
        // Rounds halves to the even number, as the client must: exactly 8.5 s gives 8. The length
        // includes the frames that Until stepped, hence the measurement from the start time.
        var length = (long)Math.Round((Time.Now - started).TotalSeconds, MidpointRounding.ToEven);
        Assert.Equal($$"""{"level":1,"session_length":{{length}}}""", session.Data.GetRawText());
        // Neither key may turn up in the log.
        Assert.DoesNotContain(game!.Logged, line => line.Message.Contains(LoopbackAnalytics.HmacKey) || line.Message.Contains(LoopbackAnalytics.ApiKey));
    }

    [Fact]
    public void A_short_absence_continues_the_session_a_long_one_starts_another_and_quitting_reports_none()
    {
        service.Start();
        Start(service.Settings());
        game!.Step(2);
        // The first pause reports 10 s. The 100 s away do not count, so 5 s back and 10 s more
        // make the second report 15 s. Being away for 121 s starts a new session with its own init
        // and client_init, and its last 3 s go unreported at the quit.
        foreach (var (away, back) in ((float, float)[])[(100f, 5f), (121f, 3f)])
        {
            GameLoop.RunFrame(10f);
            Application.SetPaused(true);
            GameLoop.RunFrame(away);
            Application.SetPaused(false);
            GameLoop.RunFrame(back);
        }

        game!.Step(2);
        game.Dispose();
        // Cleared so that the test's Dispose does not dispose of the game a second time.
        game = null;

        Assert.True(service.WaitFor(s => s.Events.Count == 6, Patience));
        var events = service.Events;
        Assert.Equal(["init", "client_init", "session", "session", "init", "client_init"], events.Select(item => item.Name));
        Assert.Equal([10L, 15L], events.Where(item => item.Name == "session").Select(item => item.Data.GetProperty("session_length").GetInt64()));
        Assert.Equal(2, events.Select(item => item.SessionId).Distinct().Count());
        // Item 3 is the second session report; it still carries the first id because the short
        // absence did not end that session.
        Assert.Equal(events[0].SessionId, events[3].SessionId);
    }

    /// <summary>
    /// Slow answers after 4 s, beyond the timeout of 1.5 s. NotJson answers 200 with a page, so the
    /// events count as delivered though no property can be read. Down starts no service until the
    /// fault is over.
    /// </summary>
    [Theory]
    [InlineData(Fault.Down)]
    [InlineData(Fault.Slow)]
    [InlineData(Fault.NotHttp)]
    [InlineData(Fault.NotJson)]
    [InlineData(Fault.Failing)]
    public void A_faulty_service_costs_no_frame_and_one_warning_and_is_tried_again(Fault fault)
    {
        (service.How, service.Status, service.Answer, service.Delay) = fault switch
        {
            Fault.Slow => (LoopbackAnalytics.Manner.Slow, 200, LoopbackAnalytics.SceneResets("A"), TimeSpan.FromSeconds(4)),
            Fault.NotHttp => (LoopbackAnalytics.Manner.NotHttp, 200, "", TimeSpan.Zero),
            Fault.NotJson => (LoopbackAnalytics.Manner.Answers, 200, "<html>not here</html>", TimeSpan.Zero),
            Fault.Failing => (LoopbackAnalytics.Manner.Answers, 503, LoopbackAnalytics.SceneResets("A"), TimeSpan.Zero),
            _ => (LoopbackAnalytics.Manner.Answers, 200, "", TimeSpan.Zero),
        };
        if (fault != Fault.Down)
            service.Start();
        Start(service.Settings(timeoutSeconds: 1.5));

        // A frame that waited on the network would take as long as the timeout.
        var longest = TimeSpan.Zero;
        var clock = Stopwatch.StartNew();
        // Runs for 2.5 s of real time, so the 1.5 s timeout falls inside the measured frames. The
        // limit of 0.75 s is half that timeout.
        while (clock.Elapsed < TimeSpan.FromSeconds(2.5))
        {
            var frame = Stopwatch.StartNew();
            game!.Step();
            longest = frame.Elapsed > longest ? frame.Elapsed : longest;
        }

        Assert.InRange(longest.TotalSeconds, 0, 0.75);
        Assert.Single(game!.Logged, line => line.Level == LogLevel.Warning && line.Message.StartsWith("Analytics:", StringComparison.Ordinal));
        Assert.Equal(2, RemoteConfigController.SceneResetsRequired);

        // Mended, the service gets what waited, or what comes next when it had taken the events.
        (service.How, service.Status, service.Answer) = (LoopbackAnalytics.Manner.Answers, 200, LoopbackAnalytics.SceneResets("B"));
        if (fault == Fault.Down)
            service.Start();
        // The events were already taken in this case, so nothing waits to be sent again. Pausing
        // creates a session event, whose reply brings the property.
        if (fault == Fault.NotJson)
            Application.SetPaused(true);
        Until(() => RemoteConfigController.SceneResetsRequired == 3, seconds: 15);
        Assert.Contains(service.Events, item => item.Name == "client_init");
    }

    /// <summary>
    /// A null address keeps the loopback one and reports the network as unreachable instead. The
    /// service can only see requests to itself, so for the replaced address the proof is that the
    /// client has not started.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("http://192.0.2.1/events", true)]
    [InlineData(null, false)]
    public void Without_an_address_a_safe_address_or_the_network_nothing_leaves(string? address, bool reachable)
    {
        service.Start();
        var settings = service.Settings(reachable: reachable);
        Start(address is null ? settings : settings.Replace(service.Address, address));
        game!.Step(10);

        Assert.False(Client.IsStarted);
        Assert.False(service.WaitFor(s => s.Received.Count > 0, TimeSpan.FromSeconds(0.5)));
    }

    [Fact]
    public void Events_carry_only_their_set_fields_in_order_with_every_text_escaped()
    {
        game = new TestGame();
        Assert.Equal("\"level\":3,\"session_length\":125", new Session { Level = 3, SessionLength = 125 }.Serialize());
        Assert.Equal("\"session_length\":0", new Session { SessionLength = 0 }.Serialize());
        // The name is set before the width but written after it, so the order comes from the field
        // and not from the assignment. Quotes, backslashes, control characters and non-ASCII
        // letters are escaped, and 1 << 40 is written out in full.
        var client = new ClientInit { DeviceName = "\"Ünit\"\\\n\t\u0001", DeviceDisplayWidth = 0.1, DeviceRam = 1L << 40 };
        Assert.Equal("\"device_display_width\":0.1,\"device_name\":\"\\\"\\u00dcnit\\\"\\\\\\n\\t\\u0001\",\"device_ram\":1099511627776", client.Serialize());
        Assert.Equal("\"level\":2", new Init { Level = 2 }.Serialize());

        var init = new Init { Level = 2 };
        init.Level = 4;
        Assert.Equal(1, game.ExpectError("Field 'BundleId' is required, it cannot be set as empty string", () => client.BundleId = ""));
        Assert.Equal(1, game.ExpectError("Field 'DeviceId' is required, it cannot be set as null", () => client.DeviceId = null!));
        // Counted from zero in the sorted field list, bundle_id is 1 and device_id is 7: a refused
        // value leaves its field unset.
        Assert.False(client.IsSet(1) || client.IsSet(7));
        Assert.Contains(game.Logged, line => line.Message == "Field 'Level' was already set, overwriting");
    }

    [Fact]
    public void Only_an_active_property_naming_a_configured_group_changes_the_count()
    {
        game = new TestGame();
        var holder = game.Add(new RemoteConfigController
        {
            remoteConfigs =
            [
                new() { propertyName = "scene_resets", controlGroup = ControlGroup.A, value = 5 },
                new() { propertyName = "scene_resets", controlGroup = ControlGroup.B, value = 0 },
                new() { propertyName = "dummy_test", controlGroup = ControlGroup.A, value = 9 },
            ],
        });
        // The rows run in order on one holder, and the first four must leave the count at 2. The
        // dummy_test row is refused although its group is configured. A count of 0 turns the
        // banners on, and 5 turns them off again.
        foreach (var (property, count, banners) in ((UserProperty, int, bool)[])
        [
            (new("scene_resets", "B", Active: false), 2, false),
            (new("scene_resets", "C", Active: true), 2, false),
            (new("dummy_test", "A", Active: true), 2, false),
            (new("scene_resets", null, Active: true), 2, false),
            (new("scene_resets", "B", Active: true), 0, true),
            (new("scene_resets", "A", Active: true), 5, false),
        ])
        {
            holder.SetConfig(property, property.Active);
            Assert.Equal((count, banners), (RemoteConfigController.SceneResetsRequired, holder.BannersEnabled));
        }
    }

    void Start(string settings)
    {
        // The settings have to be on disk before the game is created on that folder.
        File.WriteAllText(Path.Combine(folder.Path, Settings.FileName), settings);
        game = new TestGame(new() { DataFolder = folder.Path, Device = new() { Model = "Test adapter", UniqueIdentifier = DeviceId } });
        game.Load(Managers);
    }

    /// <summary>Frames, until the condition holds or real time runs out, since the answers come from another thread.</summary>
    void Until(Func<bool> condition, double seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            // Fails the test when the time is up, where the loop would otherwise run forever. The
            // short sleep below gives the network thread room to work.
            Assert.True(clock.Elapsed.TotalSeconds < seconds, "It did not happen in time.");
            game!.Step();
            Thread.Sleep(1);
        }
    }
}
