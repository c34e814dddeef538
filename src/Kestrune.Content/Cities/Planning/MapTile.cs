using Kestrune.Content.Roads;
using Kestrune.World.Terrain;

namespace Kestrune.Content.Cities.Planning;

/// <summary>One tile of a city's map: either land with a use, or a piece of road.</summary>
sealed record MapTile(Vector2 Centre, TerrainSpawner.TerrainTile Record, LandUse? Use, RoadPiece? Road)
{
    readonly Matrix3x2 turn = Matrix3x2.CreateRotation(Record.rotation * Scalar.DegToRad);

    /// <summary>Where a point of the tile's unturned picture lies in the world.</summary>
    public Vector2 ToWorld(float x, float y) => Centre + Vector2.Transform(new(x, y), turn);

    public Vector2 ToPicture(Vector2 point) =>
        new(Vector2.Dot(point - Centre, new(turn.M11, turn.M12)), Vector2.Dot(point - Centre, new(turn.M21, turn.M22)));
}

/// <summary>The variants of a straight road that the atlas has pictures for.</summary>
enum RoadVariant
{
    Plain = 0,
    StreetCrossing = 1,
    AvenueBusStop = 2,
    AvenueCrossing = 3,
    StreetBusStop = 7,
    StreetPatched = 9,
}
