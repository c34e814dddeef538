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
        var side = piece.Arms[1];
        AddPost(picture, PropTemplates.StopSign, side);

        // The right turn comes first: a left turn has to cross the lane that it joins.
        sign._roadLanes = [.. lanes.Keys.Where(plan => plan.From == side).OrderBy(turn => turn.To!.Outward != side.InboundRight).Select(Joined)];

        StopSign.RoadLane Joined(LanePlan turn)
        {
            var straight = lanes.Keys.Single(plan => plan.From != side && Vector2.Distance(plan.Points[^1].Position, turn.Points[^1].Position) < 1f);
            var box = Bounds.Empty.Including(Along(SightLine)).Including(Along(-Passing)).Grown(1.5f);
            return new(box, lanes[turn].roadWayPoints[^1], lanes[straight].roadWayPoints[^1]);

            Vector3 Along(float distance) => straight.From!.Inbound(straight.Lane, distance).AtHeight(1f);
        }
    }

    static SceneObject AddPost(SceneObject parent, Template prop, RoadArm arm)
    {
        var post = prop.CreateObject(parent.Transform);
        post.Transform.SetLocalPose(arm.SignPost.AtHeight(0f), Quaternion.LookAlong(arm.Outward.AtHeight(0f)));
        return post;
    }
}
