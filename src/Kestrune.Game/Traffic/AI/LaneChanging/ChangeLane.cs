/*
 * Turns a wish to change lane into a signal, and then into leave to move. A start call sets the
 * side and enables the component; each update then lists the vehicles passing on that side and
 * tests a second box for room. Once that box holds no other vehicle, the state becomes the
 * matching change and updates stop, with the last list left in place.
 */
using Kestrune.Vehicles;

namespace Kestrune.Traffic.AI.LaneChanging;

/// <summary>Signals a wish to change lane until the lane beside is clear. It takes steps only while it signals.</summary>
public sealed class ChangeLane : Component
{
    public required Vehicle _vehicle;
    public float _offsetSide = 1f;

    /// <summary>Boxes about the point <see cref="_offsetSide"/> beside the vehicle, in its frame.</summary>
    public Bounds _notifyOtherOverlap, _checkClearToChangeLaneOverlap;

    readonly List<Vehicle> _vehiclesReceivingSignal = [];

    public ChangeLane() => Enabled = false;

    public enum ChangingLaneState { None, SignalLeft, SignalRight, ChangeLaneToLeft, ChangeLaneToRight }

    public ChangingLaneState State { get; private set; }

    /// <summary>The vehicles passing on the signalled side, nearest first.</summary>
    public IReadOnlyList<Vehicle> VehiclesReceivingSignal => _vehiclesReceivingSignal;

    public void StartChangeLaneToLeft() => (State, Enabled) = (ChangingLaneState.SignalLeft, true);

    public void StartChangeLaneToRight() => (State, Enabled) = (ChangingLaneState.SignalRight, true);

    protected override void OnUpdate()
    {
        var left = State == ChangingLaneState.SignalLeft;
        var side = left ? Vector3.Left : Vector3.Right;
        ProcessSignaling(side);
        if (IsClearToChangeLane(side))
            (State, Enabled) = (left ? ChangingLaneState.ChangeLaneToLeft : ChangingLaneState.ChangeLaneToRight, false);
    }

    void ProcessSignaling(Vector3 side)
    {
        _vehiclesReceivingSignal.Clear();
        foreach (var collider in Overlap(_notifyOtherOverlap, side))
        {
            // A vehicle with several colliders in the box can turn up once for each, so the list
            // is checked before adding.
            if (collider.Get<Vehicle>() is { } other && other != _vehicle && other.IsPassing(_vehicle) && !_vehiclesReceivingSignal.Contains(other))
                _vehiclesReceivingSignal.Add(other);
        }

        _vehiclesReceivingSignal.SortByDistance(Transform.Position);
    }

    bool IsClearToChangeLane(Vector3 side)
    {
        foreach (var collider in Overlap(_checkClearToChangeLaneOverlap, side))
        {
            // The vehicle's own colliders can lie in the box and must not block it; any other
            // collider on the vehicle layer does.
            if (!collider.Transform.IsChildOf(Transform))
                return false;
        }

        return true;
    }

    /// <summary>
    /// The result is a view of a shared buffer, so use it up before the next overlap query
    /// overwrites it.
    /// </summary>
    Span<Collider> Overlap(Bounds box, Vector3 side) => PhysicsUtility.Colliders.AsSpan(0, PhysicsWorld.OverlapBox(
        Transform.TransformPoint(box.Centre + side * _offsetSide), box.Extents, Transform.Rotation, PhysicsUtility.Colliders, 1 << LayerData.VehicleLayer));
}
