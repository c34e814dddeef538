/*
 * Tests triggers against solid colliders by shape, sorts the overlaps into begun, lasting and
 * ended, and calls their listeners. The calls of Test in a step must be over before Settle, which
 * reads the finds without the lock. Deliver then reports the changes and empties their lists,
 * while the current overlaps stay for the next Settle.
 */
using Kestrune.Engine.Physics.Geometry;

namespace Kestrune.Engine.Physics.Solver;

/// <summary>Keeps the overlaps between triggers and solid colliders from step to step, and reports how they change.</summary>
sealed class TriggerPairs
{
    readonly Lock adding = new();
    readonly List<Overlap> found = [], entered = [], left = [];
    List<Overlap> inside = [], next = [];

    /// <summary>May be called from any thread.</summary>
    public void Test(ColliderProxy first, ColliderProxy second)
    {
        var (trigger, other) = first.IsTrigger ? (first, second) : (second, first);
        if (other.IsTrigger || ((trigger.Listeners | other.Listeners) & Listeners.Trigger) == 0)
            return;
        if (!new Volume(trigger.Shape, trigger.Pose).Overlaps(other))
            return;
        // Only the list is guarded, so shape tests can run side by side; the finds arrive in no
        // fixed order, hence the sort in Settle.
        lock (adding)
            found.Add(new(ContactPatch.PairOf(trigger, other), trigger, other));
    }

    /// <summary>Merges this step's finds with the last step's, both in order of their keys. Pairs at rest were not tested, and stay.</summary>
    public void Settle()
    {
        found.Sort(static (first, second) => first.Key.CompareTo(second.Key));
        var old = 0;
        foreach (var overlap in found)
        {
            if (next.Count > 0 && next[^1].Key == overlap.Key)
                continue;
            // With 2, 5, 9 inside and 5, 5, 7 found, 2 and 9 go to KeepIfResting, 5 carries on
            // once and 7 enters.
            for (; old < inside.Count && inside[old].Key < overlap.Key; old++)
                KeepIfResting(inside[old]);
            if (old < inside.Count && inside[old].Key == overlap.Key)
                old++;
            else
                entered.Add(overlap);
            next.Add(overlap);
        }

        for (; old < inside.Count; old++)
            KeepIfResting(inside[old]);
        (inside, next) = (next, inside);
        next.Clear();
        found.Clear();
    }

    public void Deliver()
    {
        // A new pair is in both entered and inside, so it gets its enter call and then a stay call
        // in the same delivery.
        Tell<ITriggerExit>(left, static (listener, other) => listener.OnTriggerExit(other));
        Tell<ITriggerEnter>(entered, static (listener, other) => listener.OnTriggerEnter(other));
        Tell<ITriggerStay>(inside, static (listener, other) => listener.OnTriggerStay(other));
        left.Clear();
        entered.Clear();
    }

    static void Tell<T>(List<Overlap> overlaps, Action<T, Collider> call)
    {
        foreach (var (_, trigger, other) in overlaps)
        {
            trigger.Owner?.Link.ShowLatest();
            other.Owner?.Link.ShowLatest();
            if ((trigger.Listeners & Listeners.Trigger) != 0)
                Notices.Send(trigger, other.Collider, call);
            if ((other.Listeners & Listeners.Trigger) != 0)
                Notices.Send(other, trigger.Collider, call);
        }
    }

    void KeepIfResting(Overlap overlap)
    {
        // An unfound pair with an active side was due for a test, so it counts as parted.
        var resting = overlap is { Trigger: { IsListed: true, IsActive: false, IsTrigger: true }, Other: { IsListed: true, IsActive: false } };
        (resting && overlap.Trigger.Bounds.Intersects(overlap.Other.Bounds) ? next : left).Add(overlap);
    }

    readonly record struct Overlap(long Key, ColliderProxy Trigger, ColliderProxy Other);
}
