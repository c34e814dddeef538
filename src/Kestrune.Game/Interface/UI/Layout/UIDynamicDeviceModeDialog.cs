/*
 * Writes the size for the current orientation into the window's tween, and does nothing unless
 * amendOuterTweenSize is set. It leaves the canvas scalers alone.
 */
namespace Kestrune.Interface.UI.Layout;

/// <summary>Gives a window one size in portrait and another in landscape.</summary>
public sealed class UIDynamicDeviceModeDialog : UIDynamicDeviceMode
{
    public bool amendOuterTweenSize;
    public required AnchoredRect outerTweenSizeRect;
    public required WindowTween outerTweenSizeWindow;
    public Vector2 amendOuterTweenSizePortrait = new(1250f, 1500f), amendOuterTweenSizeLandscape = new(2320f, 800f);

    protected override void ConfigurePortrait() => ConfigureOuterTweenSize(amendOuterTweenSizePortrait);

    protected override void ConfigureLandscape() => ConfigureOuterTweenSize(amendOuterTweenSizeLandscape);

    void ConfigureOuterTweenSize(Vector2 size)
    {
        if (!amendOuterTweenSize)
            return;
        outerTweenSizeWindow.rectSize = size;
        // A closed window keeps its present rect and only has the new size stored in its tween; an
        // open one is resized at once.
        if (outerTweenSizeWindow.CheckOpen())
            outerTweenSizeRect.SizeDelta = size;
    }
}
