namespace Kestrune.Traffic.Roads;

/// <summary>The lanes of one road tile.</summary>
public sealed class RoadWaypointsContainer : Component;
