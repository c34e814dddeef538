using System.Runtime.InteropServices;

namespace Kestrune.Engine.Physics.Geometry;

/// <summary>A triangle grid as one collider sees it: in the collider's frame, at its scale.</summary>
readonly struct ScaledGrid(TriangleGrid grid, Vector3 wantedScale)
{
    [ThreadStatic]
    static List<int>? found;

    readonly Vector3 scale = Vector3.CopySign(Vector3.Max(Vector3.Abs(wantedScale), new(1e-4f)), wantedScale);

    public Bounds Bounds => Between(grid.Bounds.Min * scale, grid.Bounds.Max * scale);

    /// <summary>How far a long cast should go before it looks for triangles again.</summary>
    public float Stride => grid.CellSize * scale.Length();

    public Triangle this[int index] => grid.Get(index, scale, Vector3.Zero);

    /// <summary>A triangle as measured from a point.</summary>
    public Triangle SeenFrom(Vector3 origin, int index) => grid.Get(index, scale, origin);

    /// <summary>The triangles near a box; valid until this thread asks again.</summary>
    public ReadOnlySpan<int> Near(in Bounds box)
    {
        var list = found ??= [];
        list.Clear();
        grid.Gather(Between(box.Min / scale, box.Max / scale), list);
        return CollectionsMarshal.AsSpan(list);
    }

    static Bounds Between(Vector3 a, Vector3 b) => new(Vector3.MinNative(a, b), Vector3.MaxNative(a, b));
}
