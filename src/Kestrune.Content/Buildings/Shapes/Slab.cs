namespace Kestrune.Content.Buildings.Shapes;

/// <summary>A flat wall, floor or roof within a block.</summary>
/// <param name="Corners">The outline of its front.</param>
/// <param name="Depth">From its front to its back.</param>
/// <param name="Front">What covers the front.</param>
/// <param name="Back">What covers the back.</param>
sealed record Slab(Vector3[] Corners, Vector3 Depth, Skin Front, Skin Back)
{
    /// <summary>Which sides can be seen while the building is whole.</summary>
    public bool FrontOutdoors { get; init; }

    /// <inheritdoc cref="FrontOutdoors"/>
    public bool BackOutdoors { get; init; }

    /// <summary>The side from which its picture is projected, where that is not square on.</summary>
    public Vector3? Facing { get; init; }

    /// <summary>Mirrored in the diagonal of the cell, which turns the front of a corner block into its side.</summary>
    public Slab Mirrored => this with
    {
        Corners = Array.ConvertAll(Corners, Mirror),
        Depth = Mirror(Depth),
        Facing = Facing is { } facing ? Mirror(facing) : null,
    };

    public static Vector3 Mirror(Vector3 point) => new(point.Z, point.Y, point.X);
}
