namespace Kestrune.Interface.Cameras;

/// <summary>How near and how far a view may zoom, for each way of holding the screen.</summary>
public readonly record struct ZoomRanges((int Min, int Max) Landscape, (int Min, int Max) Portrait)
{
    public int Max => Current.Max;

    (int Min, int Max) Current => ScreenOrientationListener.IsLandscape() ? Landscape : Portrait;

    public float Clamp(float zoom) => Scalar.Clamp(zoom, Current.Min, Current.Max);
}
