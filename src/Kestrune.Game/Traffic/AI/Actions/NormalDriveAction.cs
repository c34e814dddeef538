using Kestrune.Traffic.AI.Controllers;
using Kestrune.Traffic.Junctions;
using Kestrune.Traffic.Roads;
using Kestrune.Vehicles;

namespace Kestrune.Traffic.AI.Actions;

/// <summary>The rules of the road: steers, and picks the speed for stop signs, lights, obstacles and bends, in that order.</summary>
public sealed class NormalDriveAction : States.Action<VehicleStateController>
{
    const float AtStopLine = 1f, StopSignWait = 1.25f, Patience = 12f, FadeOutDistance = 3f, Crawl = 2f;

    /// <summary>Degrees of bend ahead from which a vehicle counts as turning.</summary>
    const float Turning = 10f;

    /// <summary>
    /// Each vehicle that has come to a stop line: the line, when it may look to move off (not yet known while something stands in its
    /// way), and whether it has been let go.
    /// </summary>
    readonly Dictionary<VehicleStateController, (RoadWayPoint Line, float MayGoAt, bool LetGo)> _waitTimeAtStopSign = [];

    public override void ActUpdate(VehicleStateController controller)
    {
        var engine = controller.Vehicle.Engine;
        if (ShouldFadeOut(controller))
        {
            engine.Turn(0f);
            controller.FadeOut();
            return;
        }

        if (controller.NextWayPoint is null || controller.NextWayPoint == controller.CurrentWayPoint)
        {
            engine.Stop();
            return;
        }

        if (engine.IsHighProcessingModeEnabled)
            controller.TurnWithRoadBend();
        engine.SetTargetSpeed(controller.IsGivingWay
            ? 0f
            : SpeedForStopSign(controller) ?? SpeedForTrafficLight(controller) ?? SpeedForObstacle(controller) ?? OpenRoadSpeed(controller));
    }

    static bool ShouldFadeOut(VehicleStateController controller) =>
        controller.NextWayPoint is { IsWayPointEnd: true, Successor: null } end
        && (end.IsPointInFront(controller.FrontPoint) || Vector3.Distance(controller.FrontPoint, end.CachedPosition) < FadeOutDistance);

    static float? SpeedForTrafficLight(VehicleStateController controller)
    {
        var front = controller.FrontPoint;
        if (controller.GetUpComingTrafficLightWayPoint() is not { HasTrafficLight: true, TrafficLight: { } light } line || line.IsPointInFront(front))
            return null;

        var atLine = Vector3.Distance(line.CachedPosition, front) <= controller.Vehicle.Engine.FrontSpaceUsed;
        if (atLine && light.TrafficLightGroup?.IsBoxJunctionStalled(controller.Vehicle) == true)
        {
            controller.DoCarHorn(playerHorn: false);
            return 0f;
        }

        var mayGo = light.IsGreenLight() && light.TrafficLightGroup?.IsStillCrossing(light) != true;
        return mayGo ? null : atLine ? 0f : ApproachSpeed(controller);
    }

    static float? SpeedForObstacle(VehicleStateController controller)
    {
        if (controller.SidePreCollisionDetected)
        {
            if (AnyVehicleInFront(controller))
                return 0f;
            if (IsAtStalledJunction(controller))
                return controller.FrontPreCollisionDetected ? 0f : controller.SpeedAtRoadBend;
        }

        return controller.FrontPreCollisionDetected ? (!IsTooClose(controller) ? controller.SpeedAtUpComingTrafficLight : WinsStandOff(controller) ? Crawl : 0f)
            : controller.SidePreCollisionDetected ? (controller.RoadBendAhead ? controller.SpeedAtRoadBend : controller.SpeedAtUpComingTrafficLight)
            : null;
    }

    /// <summary>Whether a vehicle off a front corner, heading the same way, has its nose ahead while one of the two turns across the other.</summary>
    static bool AnyVehicleInFront(VehicleStateController controller)
    {
        var (vehicle, forward) = (controller.Vehicle, controller.Transform.Forward);
        foreach (var beside in controller.SidePreCollidingObjectList)
        {
            if (!beside.Exists() || beside.Get<Vehicle>() is not { } other || Vector3.Dot(other.Transform.Forward, forward) < 0f)
                continue;
            var turning = controller.TargetTurnAngle >= Turning || other.Get<VehicleStateController>()?.TargetTurnAngle >= Turning;
            if (turning && other.IsInFrontOf(vehicle))
                return true;
        }

        return false;
    }

    /// <summary>Measured on the ground, so that a tall vehicle is as careful as a low one; a point that the nose has passed is closest of all.</summary>
    static bool IsTooClose(VehicleStateController controller) =>
        (controller.FrontPreCollisionPoint - controller.FrontPoint).WithY(0f) is var gap
        && (gap.Length() < controller.KeepDistance || Vector3.Dot(gap, controller.Transform.Forward) < 0f && gap.Length() < controller.Vehicle.Engine.FrontSpaceUsed);

    /// <summary>Two vehicles that each wait for the other would block their junction for good, so the one with more room edges past.</summary>
    static bool WinsStandOff(VehicleStateController controller) =>
        controller.FrontPreCollidingObject?.Get<VehicleStateController>() is { Enabled: true, Vehicle.Engine.IsStopping: true } other
        && other.FrontPreCollidingObject == controller.SceneObject
        && SidewaysGap(controller, other) > SidewaysGap(other, controller);

    static float SidewaysGap(VehicleStateController from, VehicleStateController to) =>
        MathF.Abs(from.Transform.InverseTransformPoint(to.Transform.Position).X);

    static float ApproachSpeed(VehicleStateController controller) => SpeedForObstacle(controller) ?? controller.SpeedAtUpComingTrafficLight;

    static float OpenRoadSpeed(VehicleStateController controller) =>
        controller.Route.NearsCrater ? controller.SpeedAtUpComingTrafficLight
        : controller.NextWayPoint is { IsRoadBendAfterStopSign: true } ? controller.MovingOffStopSignSpeed
        : controller.RoadBendAhead || IsAtStalledJunction(controller) ? controller.SpeedAtRoadBend
        : controller.SpeedNormal;

    static bool IsAtStalledJunction(VehicleStateController controller) =>
        controller.CurrentWayPoint?.RoadWayPointContainer.TrafficLightGroup?.IsBoxJunctionStalled(controller.Vehicle) == true;

    static bool IsClearToGo(VehicleStateController controller, StopSign stopSign, bool impatient) =>
        stopSign.GetTurnLaneIndex(controller.Route.GetNextNextWayPoint(), out var lane) && stopSign.IsUpToLaneIndexClear(lane, impatient);

    /// <summary>A vehicle that has already moved off keeps its speed while the main road is not clear, so that it never stops across it.</summary>
    float? SpeedForStopSign(VehicleStateController controller)
    {
        var front = controller.FrontPoint;
        if (controller.GetUpComingStopSignWayPoint() is not { HasStopSign: true, StopSign: { } sign } line)
            return null;

        // A tank only coasts to a halt, so it may roll over the line after it has stopped for it; it waits all the same.
        var known = _waitTimeAtStopSign.TryGetValue(controller, out var wait);
        var arrived = known && wait.Line == line;
        if (!arrived || wait.LetGo)
        {
            if (line.IsPointInFront(front))
                return null;
            if (Vector3.Distance(line.CachedPosition, front) > AtStopLine)
                return ApproachSpeed(controller);
        }

        if (!arrived)
            wait = (line, float.PositiveInfinity, false);
        if (!known)
        {
            controller.onDestroyedEvent += StopSignCleanUp;
            controller.onNextWayPointEvent += StopSignCleanUp;
        }

        if (!controller.FrontPreCollisionDetected && float.IsPositiveInfinity(wait.MayGoAt))
            wait.MayGoAt = Time.Elapsed + StopSignWait;
        var heldUp = Time.Elapsed - wait.MayGoAt;
        var go = !controller.FrontPreCollisionDetected && heldUp > 0f && IsClearToGo(controller, sign, impatient: heldUp > Patience);
        _waitTimeAtStopSign[controller] = wait with { LetGo = wait.LetGo || go };
        return go ? SpeedForObstacle(controller) ?? controller.MovingOffStopSignSpeed
            : controller.FrontPreCollisionDetected || !wait.LetGo ? 0f
            : controller.Vehicle.Engine.TargetSpeed;
    }

    void StopSignCleanUp(VehicleStateController controller)
    {
        _waitTimeAtStopSign.Remove(controller);
        controller.onDestroyedEvent -= StopSignCleanUp;
        controller.onNextWayPointEvent -= StopSignCleanUp;
    }
}
