using System.Runtime.CompilerServices;

namespace Kestrune.Desktop.Rendering;

/// <summary>Simpler stand-ins for shared models, made on first need.</summary>
static class DistantModels
{
    const int FewTriangles = 24;

    /// <summary>Few and far apart, since every level in view is another draw call.</summary>
    static readonly float[] Errors = [0.08f, 0.3f, 1f];

    static readonly ConditionalWeakTable<Mesh, Levels> levels = [];

    /// <summary>The simplest model that strays no further than the error, in the mesh's own units.</summary>
    public static Mesh For(Mesh mesh, float error)
    {
        if (error < Errors[0] || !mesh.IsShared || mesh.KeepsDetail || mesh.Triangles.Length <= 3 * FewTriangles)
            return mesh;
        var known = levels.GetValue(mesh, static first => new(first.Version));

        // A mesh that is rewritten would have to be simplified over and over.
        if (known.Version != mesh.Version)
            return mesh;

        var model = mesh;
        for (var level = 0; level < Errors.Length && Errors[level] <= error; level++)
            model = known.Models[level] ??= Simpler(mesh, Errors[level], model);
        return model;
    }

    static Mesh Simpler(Mesh mesh, float error, Mesh finer)
    {
        var simpler = MeshSimplifier.Simplify(mesh, error);
        return simpler.Triangles.Length < finer.Triangles.Length * 0.7f && !simpler.Triangles.IsEmpty ? simpler : finer;
    }

    sealed record Levels(int Version)
    {
        public Mesh?[] Models { get; } = new Mesh?[Errors.Length];
    }
}
