namespace Kestrune.Engine.Rendering;

/// <summary>Draws a mesh bent by bones: each vertex follows its bones by weight, from the pose in which it was modelled.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    /// <summary>The mesh in its modelled pose, in this object's space.</summary>
    public required Mesh SharedMesh { get; init; }

    public required Transform[] Bones { get; init; }

    /// <summary>One a vertex: two bones and the first one's share.</summary>
    public required (int First, int Second, float FirstWeight)[] Weights { get; init; }

    Matrix4x4[] bindPoses = [];
    Matrix4x4[] skinning = [];
    Vector3[] posed = [];

    /// <summary>Takes the bones' present pose as the one in which the mesh was modelled.</summary>
    public void Bind()
    {
        bindPoses = new Matrix4x4[Bones.Length];
        skinning = new Matrix4x4[Bones.Length];
        posed = new Vector3[SharedMesh.VertexCount];
        Matrix4x4.Invert(Transform.LocalToWorld, out var worldToLocal);
        for (var i = 0; i < Bones.Length; i++)
            Matrix4x4.Invert(Bones[i].LocalToWorld * worldToLocal, out bindPoses[i]);
        Mesh = SharedMesh.Copy(this);
    }

    /// <summary>Puts the mesh of the bones' present pose, in this object's space, into <paramref name="mesh"/>.</summary>
    public void BakeMesh(Mesh mesh)
    {
        Pose();
        mesh.SetPositions(posed);
        mesh.SetTriangles(SharedMesh.Triangles);
        mesh.SetColours(SharedMesh.Colours);
        mesh.RecalculateNormals();
    }

    protected internal override void OnStart()
    {
        if (bindPoses.Length == 0)
            Bind();
    }

    protected internal override void OnLateUpdate()
    {
        if (Mesh is { } drawn && !ReferenceEquals(drawn, SharedMesh))
            BakeMesh(drawn);
    }

    void Pose()
    {
        Matrix4x4.Invert(Transform.LocalToWorld, out var worldToLocal);
        for (var i = 0; i < Bones.Length; i++)
            skinning[i] = bindPoses[i] * Bones[i].LocalToWorld * worldToLocal;
        var modelled = SharedMesh.Positions;
        for (var v = 0; v < posed.Length; v++)
        {
            var (first, second, weight) = Weights[v];
            posed[v] = Vector3.Transform(modelled[v], skinning[first]) * weight + Vector3.Transform(modelled[v], skinning[second]) * (1f - weight);
        }
    }
}
