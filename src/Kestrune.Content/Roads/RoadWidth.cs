namespace Kestrune.Content.Roads;

/// <summary>The cross-section of a road, in world units from its centre line.</summary>
/// <param name="Lanes">Lanes in each direction; lane 0 runs beside the centre line.</param>
public sealed record RoadWidth(int Lanes)
{
    public const float LaneWidth = 4f;
    public const float PavementWidth = 3.5f;
    const float Gutter = 0.5f;

    /// <summary>The island in the middle of a turning circle.</summary>
    public const float IslandRadius = 5f;

    public static RoadWidth TwoLanes { get; } = new(1);
    public static RoadWidth FourLanes { get; } = new(2);

    public float Kerb => Lanes * LaneWidth + Gutter;

    /// <summary>The back of the pavement, where buildings may begin.</summary>
    public float BuildingLine => Kerb + PavementWidth;

    /// <summary>The outer kerb of a turning circle, from its centre.</summary>
    public float CircleKerb => IslandRadius + Gutter + Kerb;

    public static float LaneCentre(int lane) => (lane + 0.5f) * LaneWidth;

    /// <summary>The radius of a lane round a turning circle, which is driven anticlockwise.</summary>
    public static float CircleLane(int lane) => IslandRadius + Gutter + LaneCentre(lane);
}
