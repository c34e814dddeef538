namespace Kestrune.Core;

/// <summary>The physics layers.</summary>
public static class LayerData
{
    public const int DefaultLayer = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;
    public const int DragLayer = 6;
    public const int GroundLayer = 9;
    public const int VehicleLayer = 11;
    public const int ControllableLayer = 12;
    public const int BreakableObjectLayer = 14;
    public const int WeaponLayer = 15;

    /// <summary>Missiles and bombs in flight, which pass through one another.</summary>
    public const int ProjectileLayer = 16;

    /// <summary>The lower part of a tank, which meets everything but other vehicles, so that it can ride over them.</summary>
    public const int TrackLayer = 19;

    /// <summary>The volume within which engines are heard; it meets vehicles alone.</summary>
    public const int CarAmbienceLayer = 20;
}
