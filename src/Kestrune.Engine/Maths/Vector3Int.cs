/*
 * Holds whole-number grid cells; a Vector3 becomes one only through an explicit Round or Floor,
 * while the way back is implicit.
 */
namespace Kestrune.Engine.Maths;

/// <summary>A cell of a solid grid, or a size in whole units.</summary>
public record struct Vector3Int(int X, int Y, int Z)
{
    /// <summary>
    /// Halves go to the even neighbour: 0.5 gives 0, 1.5 gives 2.
    /// </summary>
    public static Vector3Int Round(Vector3 v) => new(Scalar.RoundToInt(v.X), Scalar.RoundToInt(v.Y), Scalar.RoundToInt(v.Z));

    /// <summary>
    /// Rounds down rather than towards zero, so -0.5 lands in -1.
    /// </summary>
    public static Vector3Int Floor(Vector3 v) => new(Scalar.FloorToInt(v.X), Scalar.FloorToInt(v.Y), Scalar.FloorToInt(v.Z));

    public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Vector3Int operator -(Vector3Int a, Vector3Int b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static Vector3Int operator *(Vector3Int a, int factor) => new(a.X * factor, a.Y * factor, a.Z * factor);

    public static implicit operator Vector3(Vector3Int a) => new(a.X, a.Y, a.Z);
}
