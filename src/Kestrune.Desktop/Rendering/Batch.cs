namespace Kestrune.Desktop.Rendering;

/// <summary>The instances of one sub-mesh and material, which take one draw call.</summary>
sealed class Batch
{
    const int MatrixFloats = 12;

    float[] floats = new float[256];

    public BatchKey Key { get; private set; }
    public int Count { get; private set; }
    public int FloatsEach { get; private set; }

    /// <summary>The facings that any instance shows.</summary>
    public int SeenFacings { get; private set; }

    /// <summary>The least of its instances' sorting depths.</summary>
    public float Depth { get; private set; }

    public ReadOnlySpan<float> Floats => floats.AsSpan(0, Count * FloatsEach);

    public void Reset(BatchKey key = default)
    {
        (Key, Count, SeenFacings, Depth) = (key, 0, 0, float.MaxValue);
        FloatsEach = key.Material is null ? MatrixFloats : FloatsFor(key.Material);
    }

    /// <summary>What each instance carries: its pose, then its shader values in whole attributes.</summary>
    public static int FloatsFor(Material material) => MatrixFloats + (material.Shader.FloatCount + 3) / 4 * 4;

    public void Add(in Matrix4x4 pose, ReadOnlySpan<float> values, int facings, float depth)
    {
        if ((Count + 1) * FloatsEach > floats.Length)
            Array.Resize(ref floats, floats.Length * 2);
        var place = floats.AsSpan(Count++ * FloatsEach);
        var columns = Matrix4x4.Transpose(pose);
        columns.X.CopyTo(place);
        columns.Y.CopyTo(place[4..]);
        columns.Z.CopyTo(place[8..]);
        values.CopyTo(place[MatrixFloats..]);
        (SeenFacings, Depth) = (SeenFacings | facings, MathF.Min(Depth, depth));
    }
}

/// <summary>What instances must have in common to be drawn together.</summary>
readonly record struct BatchKey(Mesh Mesh, int SubMesh, Material Material, bool Mirrored);
