namespace Kestrune.Interface.UI.Layout;

/// <summary>The way up that the screen is, as published to the camera and the layouts.</summary>
public enum UIDeviceOrientationEnum
{
    None,
    Portrait,
    Landscape,
}
