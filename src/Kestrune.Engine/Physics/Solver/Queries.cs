using Kestrune.Engine.Physics.Geometry;
using Batches = Jitter2.Parallelization.Parallel;

namespace Kestrune.Engine.Physics.Solver;

/// <summary>Answers casts and overlaps, in an order that does not depend on how the tree happens to be built.</summary>
sealed class Queries
{
    /// <summary>Each thread keeps its own, so that casts may be made on several at once while the world stands still.</summary>
    [ThreadStatic]
    static Stack<int>? pending;

    /// <summary>Below this many candidates, waking the other threads costs more than they save.</summary>
    const int SharedTests = 256;

    readonly List<ColliderProxy> near = [];
    readonly Action<Batches.Batch> testSome;
    bool[] meets = [];
    Volume testing;
    QueryFilter testFilter;

    readonly Broadphase broadphase;

    public Queries(Broadphase broadphase) => (this.broadphase, testSome) = (broadphase, TestSome);

    public int Overlap(in Volume volume, Span<Collider> results, QueryFilter filter)
    {
        if (!volume.IsFinite)
            return 0;
        broadphase.Gather(volume.Bounds, near);
        near.Sort(static (first, second) => first.Id - second.Id);

        // A wide blast meets thousands of colliders; in a crowded world they are tested side by side, and taken in the same order.
        if (near.Count >= SharedTests && SharedWork.IsOn)
            return OverlapShared(volume, results, filter);
        var count = 0;
        foreach (var proxy in near)
        {
            if (count < results.Length && filter.Accepts(proxy) && volume.Overlaps(proxy))
                results[count++] = proxy.Collider;
        }

        return count;
    }

    int OverlapShared(in Volume volume, Span<Collider> results, QueryFilter filter)
    {
        if (meets.Length < near.Count)
            meets = new bool[near.Count * 2];
        (testing, testFilter) = (volume, filter);
        SharedWork.Run(near.Count, testSome);
        var count = 0;
        for (var i = 0; i < near.Count && count < results.Length; i++)
        {
            if (meets[i])
                results[count++] = near[i].Collider;
        }

        return count;
    }

    void TestSome(Batches.Batch batch)
    {
        for (var i = batch.Start; i < batch.End; i++)
            meets[i] = testFilter.Accepts(near[i]) && testing.Overlaps(near[i]);
    }

    /// <summary>
    /// Keeps the nearest hits that fit, and once the buffer is full looks no further than the last of them. Any thread may cast, so long
    /// as nothing in the world changes meanwhile.
    /// </summary>
    public int Cast(in Cast cast, Span<RaycastHit> results, QueryFilter filter)
    {
        if (results.IsEmpty || !cast.IsFinite || broadphase.Tree.Root < 0)
            return 0;
        var nodes = broadphase.Tree.Nodes;
        var (slabs, reach, limit, count) = (new Slabs(cast.Origin, cast.Direction), cast.Reach, cast.Length, 0);
        var pending = Queries.pending ??= new();
        pending.Clear();
        pending.Push(broadphase.Tree.Root);
        while (pending.TryPop(out var index))
        {
            ref readonly var node = ref nodes[index];
            if (!slabs.Crosses(new((Vector3)node.ExpandedBox.Min - reach, (Vector3)node.ExpandedBox.Max + reach), limit, out _, out _))
                continue;
            if (node.Proxy is not ColliderProxy proxy)
            {
                pending.Push(node.Left);
                pending.Push(node.Right);
            }
            else if (filter.Accepts(proxy) && cast.Hits(proxy, out var hit))
            {
                count = Insert(hit, results, count);
                if (count == results.Length)
                    limit = MathF.Min(limit, results[^1].Distance + 0.01f);
            }
        }

        return count;
    }

    public static bool Precedes(in RaycastHit hit, in RaycastHit other) =>
        hit.Distance < other.Distance || (hit.Distance == other.Distance && hit.Collider.Proxy.Id < other.Collider.Proxy.Id);

    static int Insert(in RaycastHit hit, Span<RaycastHit> sorted, int count)
    {
        var place = count;
        for (; place > 0 && Precedes(hit, sorted[place - 1]); place--)
        {
            if (place < sorted.Length)
                sorted[place] = sorted[place - 1];
        }

        if (place < sorted.Length)
            sorted[place] = hit;
        return Math.Min(count + 1, sorted.Length);
    }
}

/// <summary>The colliders that a query may report.</summary>
readonly record struct QueryFilter(int Mask, bool HitTriggers)
{
    public bool Accepts(ColliderProxy proxy) => (Mask & (1 << proxy.Layer)) != 0 && (HitTriggers || !proxy.IsTrigger);
}
