using System.Runtime.InteropServices;

namespace Kestrune.Engine.Particles.Drawing;

/// <summary>Collects blended quads and puts them in order from back to front.</summary>
sealed class QuadList
{
    readonly List<EffectVertex> added = [], sorted = [];
    readonly List<float> nearness = [];
    readonly List<int> order = [];

    public ReadOnlySpan<EffectVertex> Sorted => CollectionsMarshal.AsSpan(sorted);

    public void Clear()
    {
        added.Clear();
        sorted.Clear();
        nearness.Clear();
        order.Clear();
    }

    /// <summary>Four vertices to fill in, in order round the quad.</summary>
    public Span<EffectVertex> Add(float depth)
    {
        nearness.Add(-depth);
        order.Add(added.Count);
        CollectionsMarshal.SetCount(added, added.Count + 4);
        return CollectionsMarshal.AsSpan(added)[^4..];
    }

    public void Sort()
    {
        CollectionsMarshal.AsSpan(nearness).Sort(CollectionsMarshal.AsSpan(order));
        foreach (var first in order)
            sorted.AddRange(CollectionsMarshal.AsSpan(added).Slice(first, 4));
    }
}
