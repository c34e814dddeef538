namespace Kestrune.Core;

/// <summary>The layers that vehicles and their riders are on.</summary>
public static class PhysicsController
{
    public const int VehicleLayer = LayerData.VehicleLayer;

    /// <summary>The motorbike rider's ragdoll.</summary>
    public const int DummyLayer = 7;
}
