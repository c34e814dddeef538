using System.Runtime.InteropServices;

namespace Kestrune.Desktop.Rendering;

/// <summary>Gathers renderers into batches, in the order that is cheapest to draw.</summary>
sealed class DrawList
{
    readonly Dictionary<BatchKey, Batch> byKey = [];
    readonly List<Batch> solid = [], seeThrough = [];
    readonly Stack<Batch> spare = [];
    Vector4 eye;
    bool solidOnly;

    /// <summary>Near to far, so that hidden pixels are not shaded.</summary>
    public ReadOnlySpan<Batch> Solid => Sorted(solid, static (a, b) => a.Depth.CompareTo(b.Depth));

    /// <summary>Far to near.</summary>
    public ReadOnlySpan<Batch> SeeThrough => Sorted(seeThrough, static (a, b) => b.Depth.CompareTo(a.Depth));

    /// <param name="viewpoint">A position with w = 1, or the direction towards a far eye with w = 0.</param>
    /// <param name="skipSeeThrough">For shadows.</param>
    public void Begin(Vector4 viewpoint, bool skipSeeThrough = false)
    {
        (eye, solidOnly) = (viewpoint, skipSeeThrough);
        foreach (var batch in byKey.Values)
        {
            batch.Reset();
            spare.Push(batch);
        }

        byKey.Clear();
        solid.Clear();
        seeThrough.Clear();
    }

    /// <param name="renderer">One with a mesh.</param>
    /// <param name="error">How far, in world units, a simpler model may stray from its mesh.</param>
    /// <param name="depth">Its place in the order.</param>
    public void Add(MeshRenderer renderer, float error, float depth)
    {
        ref readonly var pose = ref renderer.Transform.LocalToWorld;
        var scale = renderer.Transform.WorldScale;
        var largest = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        // Baked positions are read by vertex number and may turn any face towards the eye.
        var baked = MovesByTexture(renderer);
        var mesh = baked ? renderer.Mesh! : DistantModels.For(renderer.Mesh!, error / largest);
        var facings = baked ? Facings.All : SeenFacings(pose, scale, mesh.Bounds);
        for (var subMesh = 0; subMesh < Math.Min(mesh.SubMeshCount, renderer.Materials.Length); subMesh++)
        {
            var material = renderer.Materials[subMesh];
            if (mesh.GetTriangles(subMesh).IsEmpty || (solidOnly && !material.IsSolid))
                continue;
            BatchFor(new(mesh, subMesh, material, scale.X * scale.Y * scale.Z < 0f))
                .Add(pose, renderer.InstanceValues(subMesh), material.TwoSided ? Facings.All : facings, depth);
        }
    }

    static bool MovesByTexture(MeshRenderer renderer)
    {
        foreach (var material in renderer.Materials)
        {
            if (material.HasFloatTextures)
                return true;
        }

        return false;
    }

    static ReadOnlySpan<Batch> Sorted(List<Batch> batches, Comparison<Batch> order)
    {
        batches.Sort(order);
        return CollectionsMarshal.AsSpan(batches);
    }

    int SeenFacings(in Matrix4x4 pose, Vector3 scale, Bounds local)
    {
        var towardsEye = eye - pose.W * eye.W;
        var localEye = new Vector3(Vector4.Dot(towardsEye, pose.X), Vector4.Dot(towardsEye, pose.Y), Vector4.Dot(towardsEye, pose.Z));
        localEye /= scale * scale;
        return Facings.Seen(localEye - local.Max * eye.W, localEye - local.Min * eye.W);
    }

    Batch BatchFor(BatchKey key)
    {
        if (byKey.TryGetValue(key, out var batch))
            return batch;
        byKey[key] = batch = spare.Count > 0 ? spare.Pop() : new();
        batch.Reset(key);
        (key.Material.IsSolid ? solid : seeThrough).Add(batch);
        return batch;
    }
}
