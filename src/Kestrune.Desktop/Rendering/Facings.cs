namespace Kestrune.Desktop.Rendering;

/// <summary>
/// Sorts triangles by the axis that they face along. A software renderer pays for a triangle before it finds that it faces away,
/// so leaving out the far walls of a building halves its cost.
/// </summary>
static class Facings
{
    public const int Count = 7, All = (1 << Count) - 1;

    const int Right = 0, Forward = 1, Left = 2, Back = 3, Up = 4, Slanted = 5, Down = 6;

    public static int Of(Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        var squares = normal * normal;
        var nearlyAll = 0.9999f * (squares.X + squares.Y + squares.Z);
        return squares.X > nearlyAll ? normal.X > 0f ? Right : Left
            : squares.Y > nearlyAll ? normal.Y > 0f ? Up : Down
            : squares.Z > nearlyAll ? normal.Z > 0f ? Forward : Back
            : Slanted;
    }

    /// <summary>One bit for each facing that may show, given the least and greatest offsets from a point of the mesh to the eye.</summary>
    public static int Seen(Vector3 least, Vector3 greatest) =>
        1 << Slanted
        | (greatest.X > 0f ? 1 << Right : 0) | (least.X < 0f ? 1 << Left : 0)
        | (greatest.Y > 0f ? 1 << Up : 0) | (least.Y < 0f ? 1 << Down : 0)
        | (greatest.Z > 0f ? 1 << Forward : 0) | (least.Z < 0f ? 1 << Back : 0);
}
