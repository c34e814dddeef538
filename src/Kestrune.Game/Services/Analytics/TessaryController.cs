using Kestrune.Services.Analytics.Events;
using Kestrune.Services.Analytics.Tessary;

namespace Kestrune.Services.Analytics;

/// <summary>
/// Sets up the analytics once a run, when the network can be reached at its start, and passes the configuration that the service
/// answers with to the remote-configuration holder. It lives for the whole run; a later copy removes its own object.
/// </summary>
public sealed class TessaryController : Component
{
    public static TessaryController? controller;

    public Environment environment = Environment.production;

    /// <summary>False silences the analytics library's log.</summary>
    public bool showLogs = true;

    static TessaryBusinessLayer Library => TessaryBusinessLayer.Instance;

    public EnvironmentProperties? RetrieveEnvironmentProperties() =>
        EnvironmentsDefinition.GetEnvironmentProperties(environment == Environment.staging ? EnvironmentsDefinition.Staging : EnvironmentsDefinition.Production);

    /// <summary>Sends what the game runs on at once and applies the configuration of the answer.</summary>
    public void RemoteConfigInit() => new ClientInit().TransmitWithResponse(OnTransmitEventResponse);

    /// <summary>The device identifier followed by the local time in ticks of 100 ns.</summary>
    public string GenerateMatchID() => $"{Application.Device.UniqueIdentifier}{Time.Now.Ticks}";

    /// <summary>The game sends no match events.</summary>
    public void SubmitMatchCustomEvent()
    {
    }

    protected override void OnStart()
    {
        if (controller.Exists())
        {
            SceneObject.Destroy();
            return;
        }

        controller = this;
        SceneObject.KeepAcrossScenes();
        if (!showLogs)
            (Library.Client.Logger.LogInfo, Library.Client.Logger.LogWarnings, Library.Client.Logger.LogErrors) = (false, false, false);

        // Without the network at the start, the run has no analytics and keeps the default configuration.
        if (!Reachability.IsReachable)
            return;
        var businessDelegate = new TessaryBusinessLayerDelegate();
        var userId = Application.Device.UniqueIdentifier;
        EventDispatcher.GlobalInstance.AddSubscriber(EventDispatcher.UserPropertyEvent, ApplyUserProperties, null);
        Library.Setup(RetrieveEnvironmentProperties(), businessDelegate, userId);
    }

    protected override void OnUpdate()
    {
        if (controller == this)
            Library.Update();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (controller == this)
            Library.OnApplicationPause(paused);
    }

    protected override void OnApplicationQuit()
    {
        if (controller == this)
            Library.Quit();
    }

    protected override void OnDestroy()
    {
        if (controller == this)
            controller = null;
    }

    static void ApplyUserProperties(object[] properties)
    {
        foreach (var property in properties)
        {
            if (property is UserProperty userProperty && RemoteConfigController.controller.Exists())
                RemoteConfigController.controller.SetConfig(userProperty, userProperty.Active);
        }
    }

    static void OnTransmitEventResponse(TransmitResponse response)
    {
        if (response.Error != TransmitError.None)
            return;
        foreach (var property in response.UserProperties)
            RemoteConfigController.controller?.SetConfig(property, property.Active);
    }

    [OnLaunch]
    static void ResetStatics() => controller = null;

    /// <summary>Which of the service's environments the events go to.</summary>
    public enum Environment
    {
        staging,
        production,
    }
}
