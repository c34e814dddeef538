using Kestrune.Services.Adverts;
using Kestrune.Services.Analytics.Tessary;

namespace Kestrune.Services.Analytics;

/// <summary>
/// Holds what the analytics service configures: how many counted offers pass before an interstitial advert shows. Nothing is
/// stored, so every run starts from the default.
/// </summary>
public sealed class RemoteConfigController : Component, IRemoteAdvertConfig
{
    public const string SceneResetsProperty = "scene_resets";
    public const int DefaultSceneResetAdDisplayCount = 2;

    public static RemoteConfigController? controller;

    public RemoteConfig[] remoteConfigs = [];

    /// <summary>The count for the advertising controller: the registered holder's, or the default without one.</summary>
    public static int SceneResetsRequired => controller.Exists() ? controller.SceneResetAdDisplayCount : DefaultSceneResetAdDisplayCount;

    /// <summary>Counted offers that must gather before an interstitial is shown.</summary>
    public int SceneResetAdDisplayCount { get; private set; } = DefaultSceneResetAdDisplayCount;

    /// <summary>Recorded with the count and logged; nothing else reads it.</summary>
    public bool BannersEnabled { get; private set; }

    /// <summary>Applies an active property through every entry of its name whose group it names; a later match overwrites.</summary>
    public void SetConfig(UserProperty userProperty, bool active)
    {
        if (!active)
            return;
        foreach (var config in remoteConfigs)
        {
            if (config.propertyName != userProperty.Name || $"{config.controlGroup}" != userProperty.Value)
                continue;
            if (config.propertyName != SceneResetsProperty)
                continue;
            (SceneResetAdDisplayCount, BannersEnabled) = (config.value, config.controlGroup == ControlGroup.B);
            Log.Warning(
                $"Remote Configuration received and values updated;\nProperty Name: {userProperty.Name}\nControl Group: {userProperty.Value}\n"
                + $"Resets Required before Display Ad: {SceneResetAdDisplayCount}\nBanners Enabled: {BannersEnabled}");
        }
    }

    protected override void OnCreate()
    {
        if (controller.Exists())
        {
            SceneObject.Destroy();
            return;
        }

        controller = this;
        MediationController.remoteConfig = this;
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnStart()
    {
        if (controller == this && remoteConfigs.Length == 0)
            Log.Error("Remote Config Length == 0 - Populate from Content/RemoteConfig");
    }

    [OnLaunch]
    static void ResetStatics() => controller = null;
}
