namespace Kestrune.Engine.Physics;

/// <summary>Where a wheel stands, the load on it in newtons, and how it slips: 0 while it grips, about 1 in a full skid.</summary>
public readonly record struct WheelHit(Collider Collider, Vector3 Point, Vector3 Normal, float Force, float ForwardSlip, float SidewaysSlip);
