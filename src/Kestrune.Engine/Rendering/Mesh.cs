using System.Runtime.InteropServices;
using Kestrune.Engine.Physics.Geometry;

namespace Kestrune.Engine.Rendering;

/// <summary>
/// Triangles made at run time. Every channel but the positions is optional, and rewriting reuses the storage, which goes back to
/// the pool once the owner has gone.
/// </summary>
public sealed class Mesh : IDestroyable
{
    static readonly List<Mesh> owned = [];

    readonly RentedArray<Vector3> positions = new(), normals = new();
    readonly RentedArray<Colour> colours = new();
    readonly RentedArray<Vector4> uvs = new(), uvs2 = new();
    readonly List<RentedArray<int>> subMeshes = [new()];
    readonly IDestroyable? owner;
    bool destroyed;

    /// <summary>The collider's grid that reads the positions and the first sub-mesh where they lie, instead of keeping a copy.</summary>
    TriangleGrid? reader;

    /// <param name="name">For messages.</param>
    /// <param name="owner">The mesh and its graphics memory go when this does. A shared model has no owner.</param>
    public Mesh(string name, IDestroyable? owner = null)
    {
        (Name, this.owner) = (name, owner);
        if (owner is not null)
            owned.Add(this);
    }

    /// <summary>How many meshes belong to something in a scene.</summary>
    public static int LiveCount => owned.Count(mesh => !mesh.IsDestroyed);

    public string Name { get; }
    public bool IsDestroyed => destroyed || owner is { IsDestroyed: true };
    public bool IsShared => owner is null;

    /// <summary>Never simplified at a distance; for shapes that a shader makes out of their vertices.</summary>
    public bool KeepsDetail { get; set; }

    /// <summary>Grows with every change.</summary>
    public int Version { get; private set; }

    /// <summary>Follows the positions. Set it afterwards if the shader moves them further.</summary>
    public Bounds Bounds { get; set; }

    public int VertexCount => positions.Count;
    public int SubMeshCount => subMeshes.Count;
    public ReadOnlySpan<Vector3> Positions => positions.Span;
    public ReadOnlySpan<Vector3> Normals => normals.Span;
    public ReadOnlySpan<Colour> Colours => colours.Span;
    public ReadOnlySpan<Vector4> Uvs => uvs.Span;

    /// <summary>The standard shaders read this channel as a <see cref="Finish"/>.</summary>
    public ReadOnlySpan<Vector4> Uvs2 => uvs2.Span;

    /// <summary>The first sub-mesh: three indices a triangle, clockwise from the front.</summary>
    public ReadOnlySpan<int> Triangles => GetTriangles(0);

    public ReadOnlySpan<int> GetTriangles(int subMesh) => subMeshes[subMesh].Span;

    public void SetPositions(ReadOnlySpan<Vector3> values)
    {
        Replace(positions, values);
        var (min, max) = Bounds.Empty;
        foreach (var point in values)
            (min, max) = (Vector3.MinNative(min, point), Vector3.MaxNative(max, point));
        Bounds = values.IsEmpty ? default : new(min, max);
    }

    public void SetNormals(ReadOnlySpan<Vector3> values) => Replace(normals, values);
    public void SetColours(ReadOnlySpan<Colour> values) => Replace(colours, values);
    public void SetUvs(ReadOnlySpan<Vector4> values) => Replace(uvs, values);
    public void SetUvs(ReadOnlySpan<Vector2> values) => Widen(uvs, values);
    public void SetUvs2(ReadOnlySpan<Vector4> values) => Replace(uvs2, values);
    public void SetUvs2(ReadOnlySpan<Vector2> values) => Widen(uvs2, values);

    public void SetTriangles(ReadOnlySpan<int> indices, int subMesh = 0)
    {
        while (subMeshes.Count <= subMesh)
            subMeshes.Add(new());
        Replace(subMeshes[subMesh], indices);
    }

    public void SetPositions(List<Vector3> values) => SetPositions(CollectionsMarshal.AsSpan(values));
    public void SetNormals(List<Vector3> values) => SetNormals(CollectionsMarshal.AsSpan(values));
    public void SetColours(List<Colour> values) => SetColours(CollectionsMarshal.AsSpan(values));
    public void SetUvs(List<Vector4> values) => SetUvs(CollectionsMarshal.AsSpan(values));
    public void SetUvs(List<Vector2> values) => SetUvs(CollectionsMarshal.AsSpan(values));
    public void SetUvs2(List<Vector4> values) => SetUvs2(CollectionsMarshal.AsSpan(values));
    public void SetUvs2(List<Vector2> values) => SetUvs2(CollectionsMarshal.AsSpan(values));
    public void SetTriangles(List<int> indices, int subMesh = 0) => SetTriangles(CollectionsMarshal.AsSpan(indices), subMesh);

    /// <summary>Triangles that share a vertex are shaded smoothly across it.</summary>
    public void RecalculateNormals()
    {
        var sums = Resize(normals, VertexCount);
        sums.Clear();
        var points = Positions;
        for (var subMesh = 0; subMesh < SubMeshCount; subMesh++)
        {
            var indices = GetTriangles(subMesh);
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
                var face = Vector3.Cross(points[b] - points[a], points[c] - points[a]);
                sums[a] += face;
                sums[b] += face;
                sums[c] += face;
            }
        }

        foreach (ref var sum in sums)
            sum = sum.LengthSquared() > 1e-20f ? Vector3.Normalize(sum) : Vector3.Up;
    }

    public void Clear()
    {
        SetPositions(ReadOnlySpan<Vector3>.Empty);
        normals.Clear();
        colours.Clear();
        uvs.Clear();
        uvs2.Clear();
        foreach (var indices in subMeshes)
            indices.Clear();
    }

    /// <summary>A copy that can be changed without touching the others that use this mesh.</summary>
    public Mesh Copy(IDestroyable? newOwner)
    {
        var copy = new Mesh(Name, newOwner);
        copy.SetPositions(Positions);
        copy.SetNormals(Normals);
        copy.SetColours(Colours);
        copy.SetUvs(Uvs);
        copy.SetUvs2(Uvs2);
        for (var subMesh = 0; subMesh < SubMeshCount; subMesh++)
            copy.SetTriangles(GetTriangles(subMesh), subMesh);
        copy.Bounds = Bounds;
        return copy;
    }

    public void Destroy() => destroyed = true;

    /// <summary>Whether a grid may read this mesh's triangles in place: one grid at a time, and only those of a single sub-mesh.</summary>
    internal bool CanLendTo(TriangleGrid grid) => SubMeshCount == 1 && (reader is null || reader == grid);

    /// <summary>The storage of the positions and of the triangles. The grid copies out what it reads before either changes.</summary>
    internal (Vector3[] Positions, int[] Triangles) LendTo(TriangleGrid grid)
    {
        reader = grid;
        return (positions.Storage, subMeshes[0].Storage);
    }

    internal void StopLendingTo(TriangleGrid grid)
    {
        if (reader == grid)
            reader = null;
    }

    public override string ToString() => Name;

    /// <summary>Lets go of the meshes whose owners have gone, and gives their storage back. Nothing draws or reads them after this.</summary>
    internal static void ForgetDestroyed() => owned.RemoveAll(static mesh => mesh.IsDestroyed && mesh.Release());

    /// <summary>Always true, for the sweep above.</summary>
    bool Release()
    {
        BeforeChanging(positions);
        BeforeChanging(subMeshes[0]);
        Version++;
        Bounds = default;
        positions.Release();
        normals.Release();
        colours.Release();
        uvs.Release();
        uvs2.Release();
        foreach (var indices in subMeshes)
            indices.Release();
        return true;
    }

    Span<T> Resize<T>(RentedArray<T> channel, int count) where T : unmanaged
    {
        BeforeChanging(channel);
        Version++;
        return channel.Resize(count);
    }

    void Replace<T>(RentedArray<T> channel, ReadOnlySpan<T> values) where T : unmanaged
    {
        BeforeChanging(channel);
        Version++;
        channel.CopyFrom(values);
    }

    /// <summary>A grid that reads the channel takes its own copy first, for its triangles stay as they were until it is filled again.</summary>
    void BeforeChanging(object channel)
    {
        if (reader is not null && (channel == positions || channel == subMeshes[0]))
            reader.CopyOut(ofPositions: channel == positions);
    }

    void Widen(RentedArray<Vector4> channel, ReadOnlySpan<Vector2> values)
    {
        var wide = Resize(channel, values.Length);
        for (var i = 0; i < values.Length; i++)
            wide[i] = new(values[i], 0f, 0f);
    }

    [OnLaunch]
    static void ResetStatics() => owned.Clear();
}
