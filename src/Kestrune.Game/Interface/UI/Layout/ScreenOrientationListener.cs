using Kestrune.Core.Messaging;

namespace Kestrune.Interface.UI.Layout;

/// <summary>Publishes the screen's orientation at the start and whenever it changes. A window is upright when taller than wide.</summary>
public sealed class ScreenOrientationListener : Singleton<ScreenOrientationListener>
{
    /// <summary>The one last published.</summary>
    public UIDeviceOrientationEnum UIDeviceOrientation { get; private set; }

    static UIDeviceOrientationEnum Current => IsLandscape() ? UIDeviceOrientationEnum.Landscape : UIDeviceOrientationEnum.Portrait;

    public static bool IsPortrait() => !Screen.IsLandscape;

    public static bool IsLandscape() => Screen.IsLandscape;

    public void HandleOrientationChange(UIDeviceOrientationEnum newOrientation)
    {
        if (newOrientation != UIDeviceOrientationEnum.None)
            UIDeviceOrientation = newOrientation;
        MessageBroker<UIDeviceOrientationEnum>.Publish(UIDeviceOrientation);
    }

    protected override void OnCreate() => Initialise();

    protected override void OnStart() => HandleOrientationChange(Current);

    protected override void OnLateUpdate()
    {
        if (Current != UIDeviceOrientation)
            HandleOrientationChange(Current);
    }
}
