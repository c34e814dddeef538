using Kestrune.Traffic.AI.Controllers;
using Kestrune.Traffic.Junctions;
using Kestrune.Traffic.Roads;
using Kestrune.Vehicles;

namespace Kestrune.Traffic.AI.Actions;

/// <summary>The rules of the road: steers, and picks the speed for stop signs, lights, obstacles and bends, in that order.</summary>
public sealed class NormalDriveAction : VehicleBaseAction
{
    const float AtStopLine = 1f, StopSignWait = 1.25f, FadeOutDistance = 3f;

    /// <summary>In units a second: a vehicle slower than this at a light has all but stopped for it.</summary>
    const float Halting = 0.5f;

    /// <summary>
    /// After this long at a stop sign a driver asks slow traffic on the main road to leave it a gap: a queue there never clears while
    /// the city is busy, and the side road would stand for as long as the rush lasts.
    /// </summary>
    const float Patience = 12f;

    /// <summary>Long enough for the slowest vehicle to turn out of a side road.</summary>
    const float MergeSeconds = 6f;

    /// <summary>Degrees of bend ahead from which a vehicle counts as turning.</summary>
    const float Turning = 10f;

    /// <summary>
    /// Each vehicle that has come to a stop line: the line, when it came, when it may look to move off (not yet known while something
    /// stands in its way), and whether it has been let go.
    /// </summary>
    readonly Dictionary<VehicleStateController, (RoadWayPoint Line, float Came, float MayGoAt, bool LetGo)> _waitTimeAtStopSign = [];

    /// <summary>
    /// Each vehicle that has moved off a stop line and not yet joined the main road: the sign, the last lane that it crosses or joins,
    /// and until when it goes on asking the traffic there to let it in.
    /// </summary>
    readonly Dictionary<VehicleStateController, (StopSign Sign, int Lane, float Until)> _merging = [];

    public override void ActUpdate(VehicleStateController controller)
    {
        AskToBeLetIn(controller);
        SetVehicleTargetSpeed(controller);
    }

    void SetVehicleTargetSpeed(VehicleStateController controller)
    {
        var engine = controller.Vehicle.Engine;
        if (controller.NextWayPoint is null)
        {
            engine.Stop();
            return;
        }

        if (ShouldFadeOut(controller))
            return;

        // A lane that now leads nowhere, where a tile beyond it was taken away: it waits there rather than drive off the road.
        if (controller.NextWayPoint == controller.CurrentWayPoint)
        {
            engine.Stop();
            return;
        }

        if (engine.IsHighProcessingModeEnabled)
            controller.TurnWithRoadBend();
        if (controller.IsGivingWay)
        {
            engine.Stop();
            return;
        }

        if (ReactToUpComingStopSign(controller) || ReactToUpComingTrafficLight(controller))
            return;
        if (controller.NextWayPoint.RoadWayPointContainer.StopSign is { } mouth && mouth.KeepsMouthClear(controller))
        {
            engine.Stop();
            return;
        }

        if (controller.AnyPreCollisionDetected)
        {
            ProcessPreCollisionSpeed(controller);
            return;
        }

        if (controller.NextWayPoint is { IsRoadBendAfterStopSign: true })
            engine.SetTargetSpeed(controller.MovingOffStopSignSpeed);
        else if (controller.RoadBendAhead)
            engine.SetTargetSpeed(controller.SpeedAtRoadBend);
        else if (!ProcessAtJunctionSpeed(controller))
            engine.SetTargetSpeed(controller.SpeedNormal);
    }

    /// <summary>At a road end on the edge of the map the vehicle fades away, at the speed it had.</summary>
    static bool ShouldFadeOut(VehicleStateController controller)
    {
        if (controller.NextWayPoint is not { IsWayPointEnd: true, Successor: null } end
            || !(end.IsPointInFront(controller.FrontPoint) || Vector3.Distance(controller.FrontPoint, end.CachedPosition) < FadeOutDistance))
        {
            return false;
        }

        controller.Vehicle.Engine.Turn(0f);
        controller.FadeOut();
        return true;
    }

    /// <summary>A vehicle that has already moved off keeps its speed while the main road is not clear, so that it never stops across it.</summary>
    bool ReactToUpComingStopSign(VehicleStateController controller)
    {
        var front = controller.FrontPoint;
        if (controller.GetUpComingStopSignWayPoint() is not { HasStopSign: true, StopSign: { } sign } line)
            return false;

        // A tank only coasts to a halt, so it may roll over the line after it has stopped for it; it waits all the same.
        var known = _waitTimeAtStopSign.TryGetValue(controller, out var wait);
        var arrived = known && wait.Line == line;
        if (!arrived || wait.LetGo)
        {
            if (line.IsPointInFront(front))
                return false;
            if (Vector3.Distance(line.CachedPosition, front) > AtStopLine)
            {
                Approach(controller);
                return true;
            }
        }

        if (!arrived)
            wait = (line, Time.Elapsed, float.PositiveInfinity, false);
        if (!known)
        {
            controller.onDestroyedEvent += StopSignCleanUp;
            controller.onNextWayPointEvent += StopSignCleanUp;
        }

        var engine = controller.Vehicle.Engine;
        if (!controller.FrontPreCollisionDetected && float.IsPositiveInfinity(wait.MayGoAt))
            wait.MayGoAt = Time.Elapsed + StopSignWait;
        var heldUp = Time.Elapsed - wait.MayGoAt;
        var go = !controller.FrontPreCollisionDetected && heldUp > 0f && IsClear(controller, sign, impatient: heldUp > Patience);
        _waitTimeAtStopSign[controller] = wait with { LetGo = wait.LetGo || go };
        if (!go && !wait.LetGo && Time.Elapsed - wait.Came > Patience)
            sign.AskToKeepMouthClear();
        if (go && !wait.LetGo)
            StartMerging(controller, sign);
        if (go)
            SpeedUnlessObstructed(controller, controller.MovingOffStopSignSpeed);
        else if (controller.FrontPreCollisionDetected || !wait.LetGo)
            engine.Stop();
        return true;
    }

    static bool IsClear(VehicleStateController controller, StopSign stopSign, bool impatient) =>
        stopSign.GetTurnLaneIndex(controller.Route.GetNextNextWayPoint(), out var lane) && stopSign.IsUpToLaneIndexClear(lane, impatient);

    /// <summary>A tank that closes its throttle may roll over the line after it has stopped for the light; it waits all the same.</summary>
    static bool ReactToUpComingTrafficLight(VehicleStateController controller)
    {
        var front = controller.FrontPoint;
        var line = controller.GetUpComingTrafficLightWayPoint();
        var light = line is { HasTrafficLight: true } ? line.TrafficLight : null;
        if (controller.StoppedAtLight != light)
            controller.StoppedAtLight = null;
        if (line is null || light is null || line.IsPointInFront(front) && controller.StoppedAtLight is null)
            return false;

        var engine = controller.Vehicle.Engine;
        var atLine = controller.StoppedAtLight == light || Vector3.Distance(line.CachedPosition, front) <= engine.FrontSpaceUsed;
        if (atLine && light.IsBoxJunctionStalled(controller.Vehicle))
        {
            controller.DoCarHorn(playerHorn: false);
            engine.Stop();
            return true;
        }

        if (!light.IsRedLight() && !light.IsYellowLight() && light.TrafficLightGroup?.IsStillCrossing(light) != true)
        {
            controller.StoppedAtLight = null;
            return false;
        }

        if (atLine)
        {
            // One that is still moving on when the light changes, too fast to stop at the line, goes on across.
            engine.Stop();
            if (engine.AbsoluteCurrentDriveSpeed < Halting)
                controller.StoppedAtLight = light;
        }
        else
            Approach(controller);
        return true;
    }

    /// <summary>Towards a stop line or a light.</summary>
    static void Approach(VehicleStateController controller) => SpeedUnlessObstructed(controller, controller.SpeedAtUpComingTrafficLight);

    /// <summary>The speed, unless something is ahead or beside, which the obstacle rule then answers.</summary>
    static void SpeedUnlessObstructed(VehicleStateController controller, float speed)
    {
        if (controller.AnyPreCollisionDetected)
            ProcessPreCollisionSpeed(controller);
        else
            controller.Vehicle.Engine.SetTargetSpeed(speed);
    }

    static void ProcessPreCollisionSpeed(VehicleStateController controller)
    {
        var engine = controller.Vehicle.Engine;
        if (controller.SidePreCollisionDetected)
        {
            if (AnyVehicleInFront(controller))
            {
                engine.Stop();
                return;
            }

            if (ProcessAtJunctionSpeed(controller))
                return;
        }

        if (controller.FrontPreCollisionDetected)
        {
            if (IsTooClose(controller))
                engine.SetTargetSpeed(WinsStandOff(controller) ? 2f : 0f);
            else
                engine.SetTargetSpeed(controller.SpeedAtUpComingTrafficLight);
            return;
        }

        engine.SetTargetSpeed(controller.RoadBendAhead ? controller.SpeedAtRoadBend : controller.SpeedAtUpComingTrafficLight);
    }

    /// <summary>Whether the junction's box holds a stalled vehicle, for which it has slowed or stopped.</summary>
    static bool ProcessAtJunctionSpeed(VehicleStateController controller)
    {
        if (controller.CurrentWayPoint is not { } current)
            return true;
        if (current.RoadWayPointContainer.TrafficLightGroup?.IsBoxJunctionStalled(controller.Vehicle) != true)
            return false;
        if (controller.FrontPreCollisionDetected)
            controller.Vehicle.Engine.Stop();
        else
            controller.Vehicle.Engine.SetTargetSpeed(controller.SpeedAtRoadBend);
        return true;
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

    static bool WinsStandOff(VehicleStateController controller) =>
        controller.FrontPreCollidingObject?.Get<VehicleStateController>() is { Enabled: true, Vehicle.Engine.IsStopping: true } other
        && other.FrontPreCollidingObject == controller.SceneObject
        && SidewaysGap(controller, other) > SidewaysGap(other, controller);

    static float SidewaysGap(VehicleStateController from, VehicleStateController to) =>
        MathF.Abs(from.Transform.InverseTransformPoint(to.Transform.Position).X);

    /// <summary>
    /// A vehicle that has moved off a stop line goes on asking the traffic on the main road to let it in until it is on the road: what
    /// came on after it looked would otherwise drive into it, or squeeze past it, as it turns.
    /// </summary>
    void StartMerging(VehicleStateController controller, StopSign sign)
    {
        if (!sign.GetTurnLaneIndex(controller.Route.GetNextNextWayPoint(), out var lane))
            return;
        if (!_merging.ContainsKey(controller))
            controller.onDestroyedEvent += MergeCleanUp;
        _merging[controller] = (sign, lane, Time.Elapsed + MergeSeconds);
    }

    void AskToBeLetIn(VehicleStateController controller)
    {
        if (!_merging.TryGetValue(controller, out var merge))
            return;
        if (Time.Elapsed > merge.Until || !merge.Sign.Exists() || merge.Sign.HasJoined(merge.Lane, controller.CurrentWayPoint))
            MergeCleanUp(controller);
        else
            merge.Sign.IsUpToLaneIndexClear(merge.Lane, askToBeLetIn: true, asker: controller);
    }

    void MergeCleanUp(VehicleStateController controller)
    {
        _merging.Remove(controller);
        controller.onDestroyedEvent -= MergeCleanUp;
    }

    void StopSignCleanUp(VehicleStateController controller)
    {
        _waitTimeAtStopSign.Remove(controller);
        controller.onDestroyedEvent -= StopSignCleanUp;
        controller.onNextWayPointEvent -= StopSignCleanUp;
    }
}
