using Kestrune.Traffic.AI;
using Kestrune.Traffic.AI.Controllers;
using Kestrune.Traffic.Junctions;
using Kestrune.Traffic.Roads;

namespace Kestrune.Lab.Scenarios.Traffic;

/// <summary>Follows every road vehicle from frame to frame and keeps a record of how it drove.</summary>
public sealed class TrafficWatch
{
    readonly Dictionary<VehicleStateController, Journey> journeys = [];

    public IReadOnlyCollection<Journey> Journeys => journeys.Values;

    /// <summary>Call once after each frame.</summary>
    public void Observe()
    {
        foreach (var controller in StateControllerBase.Instances)
        {
            if (controller is not VehicleStateController driver)
                continue;
            if (!journeys.TryGetValue(driver, out var journey))
                journeys[driver] = journey = new(driver);
            journey.Observe();
        }
    }

    /// <summary>The record of one vehicle.</summary>
    public sealed class Journey(VehicleStateController driver)
    {
        const float Creep = 0.5f;

        /// <summary>A vehicle slower than this, in units a second, is coming to a halt, not driving on.</summary>
        const float Halting = 0.5f;

        Vector3 position = driver.Transform.Position, standingAt = driver.Transform.Position;
        Quaternion rotation = driver.Transform.Rotation;
        float standingSince = Time.Elapsed;
        RoadWayPoint? lightAhead;

        /// <summary>The light whose line it rolled over on red while it came to a halt: whether it ran the light is told by how it moves off.</summary>
        TrafficLight? rolledOver;
        bool inView = true;

        public VehicleStateController Driver => driver;
        public bool EnteredAtEdge { get; private set; }
        public bool LeftAtEdge { get; private set; }
        public bool Damaged { get; private set; }
        public int RedLightsRun { get; private set; }
        public int GreenLightsPassed { get; private set; }
        public int ViewChanges { get; private set; }
        public float FarthestFromLane { get; private set; }
        public float LongestStand { get; private set; }

        /// <summary>The most that it moved, and turned in degrees, in one frame.</summary>
        public float LongestStride { get; private set; }

        /// <inheritdoc cref="LongestStride"/>
        public float SharpestTurn { get; private set; }

        public void Observe()
        {
            var (vehicle, now) = (driver.Vehicle, driver.Transform);
            EnteredAtEdge = vehicle.SpawnedAtEdge;
            LeftAtEdge |= driver is { IsFading: true, NextWayPoint.IsWayPointEnd: true };
            if (driver is { IsFading: false, CurrentWayPoint: { } current, NextWayPoint: { } next })
            {
                Damaged |= vehicle.currentHP < vehicle.HP;
                FarthestFromLane = MathF.Max(FarthestFromLane, FromLane(now, current, next));
                LongestStride = MathF.Max(LongestStride, Vector3.Distance(position, now.Position));
                SharpestTurn = MathF.Max(SharpestTurn, Quaternion.Angle(rotation, now.Rotation));
                WatchLights();
            }

            if (inView != vehicle.Engine.IsHighProcessingModeEnabled)
                (inView, ViewChanges) = (!inView, ViewChanges + 1);
            (position, rotation) = (now.Position, now.Rotation);
            if (Vector3.Distance(position, standingAt) > Creep)
                (standingAt, standingSince) = (position, Time.Elapsed);
            LongestStand = MathF.Max(LongestStand, Time.Elapsed - standingSince);
        }

        /// <summary>How far the point that the driver holds on its lane, its middle or its front wheels, lies to the side of the lane.</summary>
        float FromLane(Transform now, RoadWayPoint current, RoadWayPoint next)
        {
            if (driver.HeldAhead <= 0f)
                return DistanceFromLine(now.Position, current.CachedPosition, next.CachedPosition);
            var held = now.Position + now.Forward * driver.HeldAhead;
            var onLane = driver.Route.PositionAhead(now.Position, driver.HeldAhead);
            return Vector3.ProjectOnPlane((held - onLane).WithY(0f), driver.Route.DirectionAhead(now.Position, driver.HeldAhead).WithY(0f).Normalised).Length();
        }

        static float DistanceFromLine(Vector3 point, Vector3 from, Vector3 to) =>
            Vector3.ProjectOnPlane((point - from).WithY(0f), (to - from).Normalised).Length();

        void WatchLights()
        {
            var halting = driver.Vehicle.Engine.AbsoluteCurrentDriveSpeed < Halting;
            if (rolledOver is { } held && (!held.IsRedLight() || !halting))
            {
                Count(held);
                rolledOver = null;
            }

            if (lightAhead is { TrafficLight: { } light } && lightAhead.IsPointInFront(driver.FrontPoint))
            {
                if (light.IsRedLight() && halting)
                    rolledOver = light;
                else
                    Count(light);
            }

            lightAhead = driver.NextWayPoint?.UpcomingTrafficLight is { } line && !line.IsPointInFront(driver.FrontPoint) ? line : null;
        }

        void Count(TrafficLight light)
        {
            RedLightsRun += light.IsRedLight() ? 1 : 0;
            GreenLightsPassed += light.IsGreenLight() ? 1 : 0;
        }
    }
}
