namespace Kestrune.World.Terrain.Tiles;

/// <summary>A quarter of a sports ground.</summary>
public sealed class BasketBallCourtTile : QuarterTile;
