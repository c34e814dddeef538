namespace Kestrune.Vehicles.Parts;

/// <summary>Fills a <see cref="CachedVehicle"/> from its mesh, unless another vehicle of the model has done so.</summary>
public sealed class VehicleCacher : Component
{
    /// <summary>Vertices in one cell of this size are at the same place.</summary>
    const float Tolerance = 1e-5f;

    public required CachedVehicle cachedVehicle;
    public required Mesh meshToCache;

    protected override void OnCreate()
    {
        if (cachedVehicle.vertices.Length > 0)
            return;
        var vertices = cachedVehicle.vertices = meshToCache.Positions.ToArray();
        var atPlace = Enumerable.Range(0, vertices.Length).ToLookup(Cell);
        cachedVehicle.duplicateVerts = [.. vertices.Select((_, i) => new CachedVehicle.DuplicateVerts([.. atPlace[Cell(i)].Where(j => j != i)]))];

        Vector3 Cell(int index) => Vector3.Round(vertices[index] / Tolerance);
    }
}
