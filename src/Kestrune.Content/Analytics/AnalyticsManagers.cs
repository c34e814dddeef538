using Kestrune.Services.Analytics;

namespace Kestrune.Content.Analytics;

/// <summary>The analytics and the remote configuration, which outlive their scene. Their environment and log come from the settings.</summary>
public static class AnalyticsManagers
{
    public const string EnvironmentSetting = "analytics.environment", ShowLogsSetting = "analytics.showLogs";

    public static void Add()
    {
        var analytics = new SceneObject("Analytics");
        analytics.Add(new RemoteConfigController { remoteConfigs = RemoteConfigs.All });
        analytics.Add(new TessaryController
        {
            environment = Settings.Get(EnvironmentSetting) == EnvironmentsDefinition.Staging
                ? TessaryController.Environment.staging
                : TessaryController.Environment.production,
            showLogs = Settings.GetFlag(ShowLogsSetting) ?? true,
        });
        analytics.Add<AnalyticsController>();
    }
}
