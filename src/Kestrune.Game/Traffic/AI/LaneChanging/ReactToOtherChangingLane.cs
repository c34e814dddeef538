namespace Kestrune.Traffic.AI.LaneChanging;

/// <summary>Remembers until its next late step that another vehicle has signalled to come into its lane.</summary>
public sealed class ReactToOtherChangingLane : Component
{
    public bool ShouldLetOtherVehicleInLane { get; private set; }

    public void ObservedOtherSignaledChangeLane() => ShouldLetOtherVehicleInLane = true;

    public void _LateUpdate() => ShouldLetOtherVehicleInLane = false;
}
