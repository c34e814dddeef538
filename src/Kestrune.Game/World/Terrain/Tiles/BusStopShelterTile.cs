namespace Kestrune.World.Terrain.Tiles;

/// <summary>A quarter of a bus station.</summary>
public sealed class BusStopShelterTile : QuarterTile;
