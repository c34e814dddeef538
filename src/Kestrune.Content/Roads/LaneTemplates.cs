using Kestrune.Content.Props;
using Kestrune.Traffic.Junctions;
using Kestrune.Traffic.Roads;
using static Kestrune.World.Terrain.Tiles.RoadTileExtended;

namespace Kestrune.Content.Roads;

/// <summary>The lanes, signals and stop sign of every road piece, made from the same geometry as its picture.</summary>
public static class LaneTemplates
{
    /// <summary>How far up the main road a driver at a stop sign looks, and how far past the side road a vehicle still counts.</summary>
    const float SightLine = 38f, Passing = 3f;

    const float BoxHeight = 4f;

    /// <summary>In the order of <see cref="RoadTileEnum"/>.</summary>
    public static IReadOnlyList<Template<RoadWaypointsContainer>> All { get; } = [.. Enum.GetValues<RoadTileEnum>().Select(For)];

    static Template<RoadWaypointsContainer> For(RoadTileEnum kind)
    {
        var piece = RoadPiece.Of(kind);
        var plans = new Lazy<LanePlan[]>(() => [.. LanePlan.Of(piece)]);
        return new(kind.ToString(), root =>
        {
            root.Tag = piece.IsJunction ? Tags.Intersection : piece.Shape == RoadShape.Straight ? Tags.StraightRoad : Tags.Corner;
            var container = root.Add(new RoadWaypointsContainer());
            var picture = root.AddChild("Road", default, RoadPiece.ToLaneTemplate(kind));
            var lights = piece.Control == JunctionControl.Signals ? AddSignals(picture, piece) : [];
            var sign = piece.Control == JunctionControl.StopSign ? picture.AddChild("Stop line").Add(new StopSign()) : null;
            var lanes = plans.Value.ToDictionary(
                plan => plan, plan => AddLane(picture, container, plan, plan.From is null ? null : lights.GetValueOrDefault(plan.From), sign));
            container._wayPointDetails = [.. lanes.Values];
            if (sign is not null)
                SetUpStopSign(picture, sign, piece, lanes);
            return container;
        });
    }

    static WayPointsDetails AddLane(SceneObject picture, RoadWaypointsContainer container, LanePlan plan, TrafficLight? light, StopSign? sign) => new(
        [
            .. plan.Points.Select(point => picture
                .AddChild("Waypoint", point.Position.AtHeight(0f), Quaternion.LookAlong(point.Heading.AtHeight(0f)))
                .Add(new RoadWayPoint
                {
                    RoadWayPointContainer = container,
                    TrafficLight = point.IsStopLine ? light : null,
                    StopSign = point.IsStopLine ? sign : null,
                })),
        ],
        isLoop: plan.From is null);

    /// <summary>Green goes round clockwise, so that each arm first crosses the lanes that the last one has already left.</summary>
    static Dictionary<RoadArm, TrafficLight> AddSignals(SceneObject picture, RoadPiece piece)
    {
        var junction = picture.AddChild("Signals");
        junction.Tag = Tags.TrafficLightGroup;
        var size = new Vector3(2f * piece.Arms[1].CrossingStart, BoxHeight, 2f * piece.Arms[0].CrossingStart);
        junction.Add(new BoxCollider { Centre = new(0f, BoxHeight / 2f, 0f), Size = size, IsTrigger = true });
        var lights = piece.Arms.ToDictionary(arm => arm, arm => AddPost(junction, SignalTemplates.Over(arm.Width), arm).Require<TrafficLight>());
        junction.Add(new TrafficLightGroup { _trafficLights = [.. lights.Values] });
        return lights;
    }

    /// <summary>The rule stays with the road when the sign that shows it is knocked down.</summary>
    static void SetUpStopSign(SceneObject picture, StopSign sign, RoadPiece piece, Dictionary<LanePlan, WayPointsDetails> lanes)
    {
        var (farSide, side, nearSide) = (piece.Arms[0], piece.Arms[1], piece.Arms[2]);
        AddPost(picture, PropTemplates.StopSign, side);

        // A right turn joins the first of these lanes; a left turn crosses the near ones and joins the last.
        sign._roadLanes =
        [
            .. Enumerable.Range(0, piece.Width.Lanes).Reverse().Select(lane => Priority(nearSide, farSide, lane)),
            Priority(farSide, nearSide, 0),
        ];

        StopSign.RoadLane Priority(RoadArm from, RoadArm to, int lane) => new(
            Bounds.Empty.Including(from.Inbound(lane, SightLine).AtHeight(1f)).Including(from.Inbound(lane, -Passing).AtHeight(1f)).Grown(1.5f),
            End(plan => plan.From == side && plan.To == to),
            End(plan => plan.From == from && plan.To == to && plan.Lane == lane));

        RoadWayPoint End(Func<LanePlan, bool> match) => lanes[lanes.Keys.Single(match)].roadWayPoints[^1];
    }

    static SceneObject AddPost(SceneObject parent, Template prop, RoadArm arm)
    {
        var post = prop.CreateObject(parent.Transform);
        post.Transform.SetLocalPose(arm.SignPost.AtHeight(0f), Quaternion.LookAlong(arm.Outward.AtHeight(0f)));
        return post;
    }
}
