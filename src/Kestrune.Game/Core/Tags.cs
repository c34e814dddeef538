/*
 * Takes each constant's value from its own identifier through nameof, so renaming a member also
 * changes the string that objects' tags are compared with, and a tag stored as text would no
 * longer match.
 */
namespace Kestrune.Core;

/// <summary>The tag names that scene objects carry.</summary>
public static class Tags
{
    public const string BuildingChunk = nameof(BuildingChunk);
    public const string CapturedAudio = nameof(CapturedAudio);
    public const string Corner = nameof(Corner);
    public const string GlassChunk = nameof(GlassChunk);
    public const string Intersection = nameof(Intersection);
    public const string LaserBeam = nameof(LaserBeam);
    public const string LaserBeamImpact = nameof(LaserBeamImpact);
    public const string NewsHelicopter = nameof(NewsHelicopter);
    /// <summary>
    /// CameraClearance.HasCameraCollided looks for this among its hits, and one match makes it
    /// report no collision.
    /// </summary>
    public const string Meteor = nameof(Meteor);
    public const string RoadBranch = nameof(RoadBranch);
    public const string RoadBranching = nameof(RoadBranching);
    public const string Shootable = nameof(Shootable);
    public const string StraightRoad = nameof(StraightRoad);
    public const string TerrainBlock = nameof(TerrainBlock);
    public const string TrafficLightGroup = nameof(TrafficLightGroup);
    public const string Tree = nameof(Tree);
    public const string Untagged = nameof(Untagged);
}
