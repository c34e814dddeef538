using System.Runtime.CompilerServices;
using Kestrune.Engine.Physics.Geometry;

namespace Kestrune.Engine.Physics;

/// <summary>The front faces of a mesh while static; its convex hull on a body, as a trigger, or when asked.</summary>
public sealed class MeshCollider : Collider
{
    static readonly ConditionalWeakTable<Mesh, SharedCopy> sharedCopies = [];

    TriangleGrid? own, triangles;

    /// <summary>Its triangles are taken when it is set: set it again after changing the mesh.</summary>
    public Mesh? Mesh
    {
        get;
        set
        {
            field = value;
            triangles = value is null ? null : value.IsShared ? Shared(value) : Take(value, own ??= new());
            Invalidate();
        }
    }

    public bool Convex { get; set => Change(ref field, value); }

    /// <summary>Takes a copy of the triangles, reusing the storage of the last ones.</summary>
    public void SetMesh(ReadOnlySpan<Vector3> positions, ReadOnlySpan<int> indices)
    {
        (own ??= new()).Fill(positions, indices);
        triangles = own;
        Invalidate();
    }

    internal override Pose? Describe(Vector3 scale, bool mayBeConcave)
    {
        if (triangles is not { IsEmpty: false })
            return null;
        if (mayBeConcave && !Convex)
        {
            Proxy.Grid = new(triangles, scale);
            return Pose.Identity;
        }

        Proxy.Grid = null;
        Proxy.Shape = ConvexShape.Hull(triangles.Hull, scale);
        return new(triangles.Hull.Centre * scale, Quaternion.Identity);
    }

    protected override void OnDestroy() => own?.Release();

    static TriangleGrid Shared(Mesh mesh)
    {
        if (!sharedCopies.TryGetValue(mesh, out var copy) || copy.Version != mesh.Version)
            sharedCopies.AddOrUpdate(mesh, copy = new(mesh.Version, Copy(mesh, new())));
        return copy.Triangles;
    }

    /// <summary>A mesh of its own lends it its triangles where it can: every broken piece would otherwise keep them twice.</summary>
    static TriangleGrid Take(Mesh mesh, TriangleGrid into)
    {
        if (!mesh.CanLendTo(into))
            return Copy(mesh, into);
        into.Read(mesh);
        return into;
    }

    static TriangleGrid Copy(Mesh mesh, TriangleGrid into)
    {
        var indices = mesh.Triangles;
        for (var subMesh = 1; subMesh < mesh.SubMeshCount; subMesh++)
            indices = (int[])[.. indices, .. mesh.GetTriangles(subMesh)];
        into.Fill(mesh.Positions, indices);
        return into;
    }

    /// <summary>Every collider of a mesh that belongs to nobody uses the same triangles.</summary>
    sealed record SharedCopy(int Version, TriangleGrid Triangles);
}
