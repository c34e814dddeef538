namespace Kestrune.World.Buildings;

/// <summary>The cells of a building within reach of a point, visited by x, then y, then z, without allocating.</summary>
struct CellRange
{
    readonly Vector3 point, weights;
    readonly float radius;
    readonly Vector3Int min, end;
    Vector3Int cell;

    /// <summary>Round a point in grid coordinates. The box of cells is as wide as <paramref name="range"/> world units, in whole cells.</summary>
    public CellRange(BuildingGenerator building, Vector3 point, float range, float radius, bool ignoreY = false)
    {
        var centre = Vector3Int.Round(point);
        var reach = (int)range / BuildingGenerator.CellSize;
        (this.point, this.radius, weights) = (point, radius, new(1f, ignoreY ? 0f : 1f, 1f));
        min = new(Math.Max(centre.X - reach, 0), ignoreY ? 0 : Math.Max(centre.Y - reach, 0), Math.Max(centre.Z - reach, 0));
        end = new(
            Math.Min(centre.X + reach, building.sizeX),
            ignoreY ? building.sizeY : Math.Min(centre.Y + reach, building.sizeY),
            Math.Min(centre.Z + reach, building.sizeZ));
        var empty = min.Y >= end.Y || min.Z >= end.Z;
        cell = new(empty ? end.X : min.X, min.Y, min.Z - 1);
    }

    public (Vector3Int Cell, float Distance) Current { get; private set; }

    public readonly CellRange GetEnumerator() => this;

    public bool MoveNext()
    {
        while (Advance())
        {
            Current = (cell, ((point - cell) * weights).Length());
            if (Current.Distance <= radius)
                return true;
        }

        return false;
    }

    bool Advance()
    {
        if (++cell.Z >= end.Z)
            (cell.Z, cell.Y) = (min.Z, cell.Y + 1);
        if (cell.Y >= end.Y)
            (cell.Y, cell.X) = (min.Y, cell.X + 1);
        return cell.X < end.X;
    }
}
