using Kestrune.Traffic.Roads;
using static Kestrune.World.Terrain.Tiles.TilePicture;

namespace Kestrune.World.Terrain.Tiles;

/// <summary>The road kind: picks one of fifteen pieces from the roads around it and lays that piece's lanes on the tile.</summary>
public sealed class RoadTileExtended : TerrainType
{
    const int FourLaneOffset = RoadTileEnum.NoNeighbours_FourLane - RoadTileEnum.NoNeighbours_TwoLanes;

    static readonly Vector2[] _uvCoordLookup =
    [
        Cell(0, 2), Cell(1, 2), Cell(2, 2), Cell(2, 3), Cell(0, 3), Cell(1, 3),
        Cell(2, 5), Cell(0, 4), Cell(2, 4), Cell(1, 5), Cell(0, 6), Cell(2, 6),
        Cell(0, 7), Cell(1, 7), Cell(2, 7),
    ];

    static readonly Vector2[] _uvCoordLookupVariant =
        [Cell(0, 1), Cell(3, 4), Cell(3, 5), Cell(3, 4), Cell(1, 1), Cell(3, 3), Cell(1, 4), Cell(1, 5), Cell(1, 6)];

    /// <summary>The lanes of each piece, in the order of <see cref="RoadTileEnum"/>; all clones share the list.</summary>
    public IReadOnlyList<Template<RoadWaypointsContainer>>? _waypointsContainer;

    /// <summary>The road pieces; layouts store these numbers.</summary>
    public enum RoadTileEnum
    {
        NoNeighbours_TwoLanes,
        DeadEnd_TwoLanes,
        Straight_TwoLanes,
        Corner_TwoLanes,
        ThreeWayIntersection_TwoLanes,
        FourWayIntersection_TwoLanes,
        NoNeighbours_FourLane,
        DeadEnd_FourLane,
        Straight_FourLane,
        Corner_FourLane,
        ThreeWayIntersection_FourLane,
        FourWayIntersection_FourLane,
        TransitionFromFourLaneToTwoLane_OneSide,
        TransitionFromFourLaneToTwoLane_ThreeWayIntersection,
        TransitionFromFourLaneToTwoLane_BothSide,
    }

    /// <summary>Two lanes or four.</summary>
    public enum RoadSizeEnum
    {
        Small,
        Large,
    }

    public RoadTileEnum? RoadTileType { get; private set; }
    public float RoadRotationValue { get; private set; }
    public int? RoadTileIndex { get; private set; }

    public RoadSizeEnum RoadSize => SizeOf(RoadTileType);

    public override int LastVariant => _uvCoordLookupVariant.Length;

    /// <summary>Junctions between the sizes count as large.</summary>
    public static RoadSizeEnum SizeOf(RoadTileEnum? piece) =>
        piece >= RoadTileEnum.NoNeighbours_FourLane ? RoadSizeEnum.Large : RoadSizeEnum.Small;

    public static Vector2 AtlasCellOf(RoadTileEnum piece) => _uvCoordLookup[(int)piece];

    /// <summary>
    /// The yaw that lays a piece's lanes over its picture. Pictures turn anticlockwise and yaw runs clockwise, and the lanes of a
    /// corner are built for north and west, a quarter turn from its picture.
    /// </summary>
    public static float LaneYaw(RoadTileEnum piece, float rotation) => piece switch
    {
        RoadTileEnum.Corner_TwoLanes or RoadTileEnum.Corner_FourLane => 90f - rotation,
        RoadTileEnum.Straight_TwoLanes or RoadTileEnum.Straight_FourLane => rotation,
        _ => -rotation,
    };

    public void SetRoadTileType(RoadTileEnum roadTileType) => RoadTileType = roadTileType;

    public void SetRoadTileIndex(int tileIndex) => RoadTileIndex = tileIndex;

    public void SetRotationValue(float rotationValue) => RoadRotationValue = rotationValue;

    public void ToggleSize()
    {
        if (RoadSize == RoadSizeEnum.Small)
            SetLargeSize();
        else
            SetSmallSize();
    }

    public void SetLargeSize()
    {
        if (RoadTileType < RoadTileEnum.NoNeighbours_FourLane)
            RoadTileType += FourLaneOffset;
    }

    public void SetSmallSize()
    {
        if (RoadTileType is >= RoadTileEnum.NoNeighbours_FourLane and <= RoadTileEnum.FourWayIntersection_FourLane)
            RoadTileType -= FourLaneOffset;
    }

    public override void Initialise(TerrainSpawner terrainSpawner, Vector2Int tileCoordinates)
    {
        _terrainSpawner = terrainSpawner;
        AssignNeighbours(tileCoordinates);
        if (!ShouldUpdateTile(tileCoordinates))
            ReplaceLanes(tileCoordinates);
    }

    public override void CheckNeighbours(Vector2Int tileCoordinates)
    {
        AssignNeighbours(tileCoordinates);
        ShouldUpdateTile(tileCoordinates);
    }

    public override int GetTileIndex() => RoadIndex.Of(RoadSize, SizeOn(0), SizeOn(1), SizeOn(2), SizeOn(3));

    public override TilePicture GetPicture(int tileIndex, int variantID) => new(
        variantID >= 1 && variantID <= LastVariant ? _uvCoordLookupVariant[variantID - 1] : AtlasCellOf(RoadIndex.Piece(tileIndex)),
        RoadIndex.Rotation(tileIndex));

    public override void CopyValuesFrom(TerrainType terrainType)
    {
        base.CopyValuesFrom(terrainType);
        if (terrainType is not RoadTileExtended road)
            return;
        (RoadTileIndex, RoadTileType, RoadRotationValue) = (road.RoadTileIndex, road.RoadTileType, road.RoadRotationValue);
        _waypointsContainer = road._waypointsContainer;
    }

    static RoadSizeEnum? SizeOn(int side) => (neighbours[side].type as RoadTileExtended)?.RoadSize;

    /// <summary>Takes the piece that the examined neighbours call for; true when that changed it, and with it the lanes.</summary>
    bool ShouldUpdateTile(Vector2Int tileCoordinates)
    {
        var index = GetTileIndex();
        (RoadTileIndex, RoadTileType, RoadRotationValue) = (index, RoadIndex.Piece(index), RoadIndex.Rotation(index));
        if (!UpdateTile(tileCoordinates, index, _terrainSpawner.TileAt(tileCoordinates).forceRotation))
            return false;

        ReplaceLanes(tileCoordinates);
        UpdateNeighboursTile(tileCoordinates);
        return true;
    }

    void ReplaceLanes(Vector2Int tileCoordinates)
    {
        DestroyExistingRoadWayPointContainer(tileCoordinates);
        CreateRoadWayPointsContainer(tileCoordinates);
    }

    void CreateRoadWayPointsContainer(Vector2Int tileCoordinates)
    {
        if (_waypointsContainer is not { } templates || RoadTileType is not { } piece || (int)piece >= templates.Count
            || _terrainSpawner.TileAt(tileCoordinates).damaged)
        {
            return;
        }

        // Made outside the chunk and then moved in, so that the lanes do not take the chunk's scale.
        var rotation = Quaternion.Yaw(LaneYaw(piece, RoadRotationValue));
        var container = templates[(int)piece].Create(_terrainSpawner.GetTileCenter(tileCoordinates), rotation);
        container.SceneObject.Name = $"{GetTileCoordinatesString(tileCoordinates)} : {container.SceneObject.Name}";
        container.Transform.SetParent(_terrainSpawner.GetTerrainChunk(tileCoordinates)?.Transform);
        _terrainSpawner.SetWayPointContainer(tileCoordinates, container);
    }
}
