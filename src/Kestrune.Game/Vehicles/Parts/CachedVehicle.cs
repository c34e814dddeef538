namespace Kestrune.Vehicles.Parts;

/// <summary>What denting needs to know of a model's damaged mesh, vertex for vertex; shared by all vehicles of the model.</summary>
public sealed class CachedVehicle
{
    /// <summary>Where the vertices are before any dent.</summary>
    public Vector3[] vertices = [];

    public List<DuplicateVerts> duplicateVerts = [];

    /// <summary>The other vertices at the same place as one.</summary>
    public readonly record struct DuplicateVerts(int[] vertIndex);
}
