/*
 * Turns each published orientation into a call of the subclass's portrait or landscape
 * arrangement, and repeats it when the window crosses between phone and tablet proportions.
 * OnStart collects the canvas scalers first, because an arrangement may scale them, then applies
 * the orientation the listener already holds and subscribes for later ones. A subclass that
 * overrides OnStart must call the base, or it gets neither scalers nor messages.
 */
using Kestrune.Core.Messaging;

namespace Kestrune.Interface.UI.Layout;

/// <summary>The base of the components that rearrange a screen for portrait and landscape.</summary>
public abstract class UIDynamicDeviceMode : Component
{
    const float NarrowestPhone = 1.61f;

    public Vector2 landscapeResolution = new(2560f, 1440f), portraitResolution = new(1440f, 2560f);

    List<CanvasScaler> allScalers = [];
    bool configuredAsTablet;

    /// <summary>The orientation last configured from a message.</summary>
    public UIDeviceOrientationEnum ActiveMode { get; private set; }

    /// <summary>
    /// Longer side over shorter, so turning the window does not alter the answer: 2560 by 1600
    /// gives 1.6, a tablet, and 2560 by 1440 gives 1.78, a phone.
    /// </summary>
    public virtual bool CheckDeviceTablet() => (float)Math.Max(Screen.Width, Screen.Height) / Math.Min(Screen.Width, Screen.Height) < NarrowestPhone;

    public void OnScreenOrientationChanged(UIDeviceOrientationEnum deviceOrientation)
    {
        if (deviceOrientation == UIDeviceOrientationEnum.None)
            return;
        (ActiveMode, configuredAsTablet) = (deviceOrientation, CheckDeviceTablet());
        if (deviceOrientation == UIDeviceOrientationEnum.Landscape)
            ConfigureLandscape();
        else
            ConfigurePortrait();
    }

    protected abstract void ConfigurePortrait();

    protected abstract void ConfigureLandscape();

    protected override void OnStart()
    {
        allScalers = SceneLoader.FindAll<CanvasScaler>(includeInactive: true);
        if (!ScreenOrientationListener.InstanceExists)
            return;
        OnScreenOrientationChanged(ScreenOrientationListener.Instance.UIDeviceOrientation);
        MessageBroker<UIDeviceOrientationEnum>.Subscribe(OnScreenOrientationChanged, this);
    }

    // A window, unlike a device, can change its proportions without turning.
    protected override void OnLateUpdate()
    {
        if (configuredAsTablet != CheckDeviceTablet())
            OnScreenOrientationChanged(ActiveMode);
    }

    /// <summary>
    /// A 1440 by 2560 window gets a match of 0, and a 1600 by 2560 one, at a ratio of 1.6, gets 1.
    /// </summary>
    protected void ScaleForPortrait() => Scale(portraitResolution, Screen.Width > Screen.Height || CheckDeviceTablet() ? 1f : 0f);

    protected void ScaleForLandscape() => Scale(landscapeResolution, CheckDeviceTablet() ? 0f : 0.5f);

    void Scale(Vector2 resolution, float match)
    {
        foreach (var scaler in allScalers)
            (scaler.ReferenceResolution, scaler.MatchWidthOrHeight) = (resolution, match);
    }
}
