using Kestrune.Services.Analytics;

namespace Kestrune.Content.Analytics;

/// <summary>The values that the analytics service can choose between, by the group that it puts the player in.</summary>
public static class RemoteConfigs
{
    public static readonly RemoteConfig[] All =
    [
        new() { propertyName = RemoteConfigController.SceneResetsProperty, controlGroup = ControlGroup.Control, value = 2 },
        new() { propertyName = RemoteConfigController.SceneResetsProperty, controlGroup = ControlGroup.A, value = 1 },
        new() { propertyName = RemoteConfigController.SceneResetsProperty, controlGroup = ControlGroup.B, value = 3 },
    ];
}
