using Kestrune.Content.Buildings;
using Kestrune.Traffic.Roads;
using Kestrune.Weapons.Environment;
using Kestrune.World.Buildings;

namespace Kestrune.Lab.Scenarios.FollowCamera;

/// <summary>A place to stand a vehicle, facing along the yaw, with something in the way of its camera.</summary>
sealed record Site(string Name, Vector3 Place, float Yaw);

/// <summary>Spots of the city where a vehicle stands with a tree, an awning or a wall just behind it or beside it.</summary>
static class Sites
{
    const int Buildings = 1 << LayerData.DefaultLayer;

    /// <summary>The first of each kind, in a stable order.</summary>
    public static Site[] Find()
    {
        var lanes = SceneLoader.FindAll<RoadWayPoint>().Where(point => point.IsRoadStraight).OrderBy(point => point.SceneObject.Id).ToList();
        return [StreetTree(lanes), ShopFront(lanes), HouseSide(lanes), HouseGap()];
    }

    /// <summary>On the road, with its back to a tree on the pavement.</summary>
    static Site StreetTree(List<RoadWayPoint> lanes)
    {
        foreach (var tree in SceneLoader.FindAll<BreakableObject>().Where(prop => prop.SceneObject.Tag == Tags.Tree).OrderBy(prop => prop.SceneObject.Id))
        {
            var foot = tree.Transform.Position.WithY(0f);
            var lane = lanes.MinBy(point => Vector3.DistanceSquared(point.CachedPosition, foot))!;
            var away = lane.CachedPosition.WithY(0f) - foot;
            if (away.Length() is > 3.5f and < 6f && IsOpen(lane.CachedPosition, away.Normalised))
                return new("street tree", lane.CachedPosition, Yaw(away));
        }

        throw new CheckFailedException("No tree stands beside a road.");
    }

    /// <summary>On the road, with its back to the awnings of a row of shops.</summary>
    static Site ShopFront(List<RoadWayPoint> lanes) =>
        FacingAway(lanes, "shop front", BuildingStyles.Shops, from: 5f, to: 12f, standOff: 5f, along: false) ?? throw new CheckFailedException("No shop faces a road.");

    /// <summary>On a lawn, alongside a house and near its wall.</summary>
    static Site HouseSide(List<RoadWayPoint> lanes) =>
        FacingAway(lanes, "side of a house", BuildingStyles.House, from: 8f, to: 20f, standOff: 3.5f, along: true) ?? throw new CheckFailedException("No house faces a road.");

    /// <summary>In the gap between two houses, facing along it.</summary>
    static Site HouseGap()
    {
        foreach (var house in SceneLoader.FindAll<BuildingGenerator>().Where(building => building.buildingType == BuildingStyles.House).OrderBy(house => house.SceneObject.Id))
        {
            var middle = house.Transform.Position.WithY(2f);
            foreach (var side in (ReadOnlySpan<Vector3>)[Vector3.Right, Vector3.Left, Vector3.Forward, Vector3.Back])
            {
                if (!PhysicsWorld.Raycast(middle + side * 25f, -side, out var wall, 25f, Buildings) || wall.Collider.GetInParent<BuildingChunk>()?.generator != house
                    || !PhysicsWorld.Raycast(wall.Point + side * 0.05f, side, out var facing, 9f, Buildings)
                    || facing.Collider.GetInParent<BuildingChunk>()?.generator?.buildingType != BuildingStyles.House || facing.Distance < 5f)
                    continue;
                var gap = ((wall.Point + facing.Point) / 2f).WithY(0f);
                var along = Vector3.Cross(Vector3.Up, side);
                if (IsOpen(gap, along) && IsOpen(gap, -along))
                    return new("gap between houses", gap, Yaw(along));
            }
        }

        throw new CheckFailedException("No two houses stand side by side.");
    }

    static Site? FacingAway(List<RoadWayPoint> lanes, string name, BuildingType style, float from, float to, float standOff, bool along)
    {
        foreach (var lane in lanes)
        {
            var side = Vector3.Cross(Vector3.Up, lane.CachedForward);
            if (!PhysicsWorld.Raycast(lane.CachedPosition + Vector3.Up * 1.6f, side, out var wall, to, Buildings) || wall.Distance < from
                || wall.Collider.GetInParent<BuildingChunk>()?.generator?.buildingType != style || Vector3.Dot(wall.Normal, -side) < 0.95f)
                continue;
            var place = (wall.Point + wall.Normal * standOff).WithY(0f);
            var facing = along ? lane.CachedForward : wall.Normal.WithY(0f).Normalised;
            if (IsOpen(place, facing) && IsOpen(place, -lane.CachedForward))
                return new(name, place, Yaw(facing));
        }

        return null;
    }

    /// <summary>Whether nothing solid stands in the first 12 units along the ground from a point, so that a vehicle can drive off.</summary>
    static bool IsOpen(Vector3 point, Vector3 direction) =>
        !PhysicsWorld.SphereCast(point.WithY(1.5f), 1f, direction, out _, 12f, Buildings | 1 << LayerData.BreakableObjectLayer);

    static float Yaw(Vector3 facing) => Vector3.SignedAngle(Vector3.Forward, facing.WithY(0f), Vector3.Up);
}
