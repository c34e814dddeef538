using System.Buffers;

namespace Kestrune.Engine.Physics.Geometry;

/// <summary>
/// A mesh's triangles sorted into a uniform grid. The sorting waits until something first comes near. Its storage is borrowed from
/// the shared pool, for the collider of every broken piece has one, and it reads the triangles of a mesh that has no other grid
/// where they lie until the mesh changes them.
/// </summary>
sealed class TriangleGrid
{
    const int MostCellsAcross = 64;

    readonly Lock sorting = new();
    Vector3[] positions = [];
    int[] indices = [], cellStarts = [], entries = [];
    Bounds[] boxes = [];
    int positionCount, triangleCount, cellsX, cellsY;
    Vector3 cellsPerMetre, lastCell;
    ConvexHull? hull;
    volatile bool sorted;

    /// <summary>The mesh whose positions or triangles it reads in place; the storage that it does not read there is its own.</summary>
    Mesh? source;
    bool ownsPositions = true, ownsIndices = true;

    public Bounds Bounds { get; private set; }

    public bool IsEmpty => triangleCount == 0;

    /// <summary>The side of a cell, give or take.</summary>
    public float CellSize { get; private set; }

    public ConvexHull Hull => hull ??= new(positions.AsSpan(0, positionCount), Bounds);

    public void Fill(ReadOnlySpan<Vector3> newPositions, ReadOnlySpan<int> newIndices)
    {
        var bounds = Check(newPositions, newIndices);
        StopReading();
        newPositions.CopyTo(Room(ref positions, newPositions.Length));
        newIndices.CopyTo(Room(ref indices, newIndices.Length));
        Refit(newPositions.Length, newIndices.Length / 3, bounds);
    }

    /// <summary>Takes the positions and first triangles of a mesh that <see cref="Mesh.CanLendTo"/> it, without a copy of its own.</summary>
    public void Read(Mesh mesh)
    {
        var bounds = Check(mesh.Positions, mesh.Triangles);
        StopReading();
        GiveBack(ref positions);
        GiveBack(ref indices);
        (positions, indices) = mesh.LendTo(this);
        (source, ownsPositions, ownsIndices) = (mesh, false, false);
        Refit(mesh.VertexCount, mesh.Triangles.Length / 3, bounds);
    }

    /// <summary>Copies what it reads of its mesh, which is about to change or give back that storage.</summary>
    public void CopyOut(bool ofPositions)
    {
        lock (sorting)
        {
            if (ofPositions && !ownsPositions)
                (positions, ownsPositions) = (OwnCopy(positions, positionCount), true);
            else if (!ofPositions && !ownsIndices)
                (indices, ownsIndices) = (OwnCopy(indices, triangleCount * 3), true);
            if (ownsPositions && ownsIndices)
                StopReading();
        }
    }

    public Triangle Get(int triangle, Vector3 scale, Vector3 origin)
    {
        var (a, b, c) = Corners(triangle);
        if (scale.X * scale.Y * scale.Z < 0f)
            (b, c) = (c, b);
        return new(a * scale - origin, b * scale - origin, c * scale - origin);
    }

    /// <summary>Appends, once each, the triangles whose bounds meet the box. Several threads may ask at once.</summary>
    public void Gather(in Bounds box, List<int> found)
    {
        if (IsEmpty || !box.Intersects(Bounds))
            return;
        if (!sorted)
            Sort();

        var (low, high) = (CellOf(box.Min), CellOf(box.Max));
        for (var z = low.Z; z <= high.Z; z++)
        {
            for (var y = low.Y; y <= high.Y; y++)
            {
                for (var x = low.X; x <= high.X; x++)
                {
                    var cell = new Vector3(x, y, z);
                    var index = IndexOf(cell);
                    for (var i = cellStarts[index]; i < cellStarts[index + 1]; i++)
                    {
                        // A triangle that spans cells counts only in the first one that it shares with the box.
                        ref var bounds = ref boxes[entries[i]];
                        if (bounds.Intersects(box) && Vector3.MaxNative(CellOf(bounds.Min), low) == cell)
                            found.Add(entries[i]);
                    }
                }
            }
        }
    }

    /// <summary>Empties it and gives its storage back.</summary>
    public void Release()
    {
        lock (sorting)
        {
            StopReading();
            (positionCount, triangleCount, Bounds, hull, sorted) = (0, 0, default, null, false);
            GiveBack(ref positions);
            GiveBack(ref indices);
            GiveBack(ref cellStarts);
            GiveBack(ref entries);
            GiveBack(ref boxes);
        }
    }

    /// <summary>Room for that many, whose old values may be lost. Storage of which less than half is used goes back too.</summary>
    static Span<T> Room<T>(ref T[] array, int length)
    {
        if (array.Length < length || length < array.Length / 2)
        {
            GiveBack(ref array);
            array = ArrayPool<T>.Shared.Rent(length);
        }

        return array.AsSpan(0, length);
    }

    static T[] OwnCopy<T>(T[] lent, int length)
    {
        if (length == 0)
            return [];
        var copy = ArrayPool<T>.Shared.Rent(length);
        lent.AsSpan(0, length).CopyTo(copy);
        return copy;
    }

    static void GiveBack<T>(ref T[] array)
    {
        if (array.Length > 0)
            ArrayPool<T>.Shared.Return(array);
        array = [];
    }

    static Bounds Check(ReadOnlySpan<Vector3> newPositions, ReadOnlySpan<int> newIndices)
    {
        var bounds = Bounds.Empty;
        foreach (var position in newPositions)
            bounds = bounds.Including(position);
        if (!newPositions.IsEmpty && !bounds.Size.HasFiniteParts)
            throw new ArgumentException("A mesh collider needs finite positions.", nameof(newPositions));
        if (!newIndices.IsEmpty && (newPositions.IsEmpty || newIndices.ContainsAnyExceptInRange(0, newPositions.Length - 1)))
            throw new ArgumentException("A triangle names a position that the mesh does not have.", nameof(newIndices));
        return bounds;
    }

    /// <summary>Lets go of the storage of the mesh that it read, which is not its own to give back.</summary>
    void StopReading()
    {
        if (source is null)
            return;
        source.StopLendingTo(this);
        if (!ownsPositions)
            positions = [];
        if (!ownsIndices)
            indices = [];
        (source, ownsPositions, ownsIndices) = (null, true, true);
    }

    void Refit(int newPositionCount, int newTriangleCount, Bounds bounds)
    {
        (positionCount, triangleCount, Bounds, hull, sorted) = (newPositionCount, newTriangleCount, bounds, null, false);

        // Triangles lie on surfaces, so the area of the bounds says how closely they are packed.
        var size = bounds.Size;
        var area = size.X * size.Y + size.Y * size.Z + size.Z * size.X;
        CellSize = IsEmpty ? 1f : MathF.Max(MathF.Sqrt(4f * area / triangleCount), MathF.Max(size.Length() / MostCellsAcross, 0.01f));
    }

    (Vector3, Vector3, Vector3) Corners(int triangle) =>
        (positions[indices[triangle * 3]], positions[indices[triangle * 3 + 1]], positions[indices[triangle * 3 + 2]]);

    Vector3 CellOf(Vector3 point) => Vector3.Truncate(Vector3.ClampNative((point - Bounds.Min) * cellsPerMetre, Vector3.Zero, lastCell));

    int IndexOf(Vector3 cell) => (int)(cell.X + cellsX * (cell.Y + cellsY * cell.Z));

    void Sort()
    {
        lock (sorting)
        {
            if (sorted)
                return;
            lastCell = Vector3.Truncate(Bounds.Size / CellSize);
            cellsPerMetre = new(1f / CellSize);
            (cellsX, cellsY) = ((int)lastCell.X + 1, (int)lastCell.Y + 1);
            var starts = Room(ref cellStarts, IndexOf(lastCell) + 2);
            starts.Clear();
            Room(ref boxes, triangleCount);
            for (var i = 0; i < triangleCount; i++)
            {
                var (a, b, c) = Corners(i);
                boxes[i] = new(Vector3.MinNative(a, Vector3.MinNative(b, c)), Vector3.MaxNative(a, Vector3.MaxNative(b, c)));
                VisitCells(i, place: false);
            }

            // Each count becomes the end of its cell's run; placing the triangles then walks it back to the start.
            for (var i = 1; i < starts.Length; i++)
                starts[i] += starts[i - 1];
            Room(ref entries, starts[^1]);
            for (var i = 0; i < triangleCount; i++)
                VisitCells(i, place: true);
            sorted = true;
        }
    }

    void VisitCells(int triangle, bool place)
    {
        var (low, high) = (CellOf(boxes[triangle].Min), CellOf(boxes[triangle].Max));
        for (var z = low.Z; z <= high.Z; z++)
        {
            for (var y = low.Y; y <= high.Y; y++)
            {
                for (int cell = IndexOf(new(low.X, y, z)), last = IndexOf(new(high.X, y, z)); cell <= last; cell++)
                {
                    if (place)
                        entries[--cellStarts[cell]] = triangle;
                    else
                        cellStarts[cell]++;
                }
            }
        }
    }
}
