using Jitter2.Collision;
using Jitter2.DataStructures;
using Kestrune.Engine.Physics.Geometry;

namespace Kestrune.Engine.Physics.Solver;

/// <summary>Keeps every enabled collider in one tree, and wakes what a change to one of them concerns.</summary>
sealed class Broadphase
{
    /// <summary>A vehicle's colliders may be this far above the ground that its wheels stand on.</summary>
    const float WheelReach = 1.5f;

    /// <summary>A collider moved by hand gets room for this many more such moves.</summary>
    const float MovesAhead = 8f;

    readonly List<ColliderProxy> restless = [], relayered = [], neighbours = [];
    int lastId;

    public DynamicTree Tree { get; } = new(static (first, second) => ((ColliderProxy)first).Owner != ((ColliderProxy)second).Owner);

    /// <summary>Lists a collider, or takes note of its new shape, place or owner.</summary>
    public void Put(ColliderProxy proxy, BodyState? owner, Pose localPose)
    {
        if (proxy.Owner != owner || proxy.IsTrigger != proxy.Collider.IsTrigger)
            Remove(proxy);
        proxy.LocalPose = localPose;
        proxy.IsTrigger = proxy.Collider.IsTrigger;
        if (proxy.IsListed)
        {
            Disturb(proxy);
            Follow(proxy);
        }
        else
            Add(proxy, owner);

        if (owner is null && proxy.IsTrigger)
            MakeRestless(proxy);
        else if (owner is null)
            WakeAround(proxy);
        else if (!proxy.IsTrigger)
            owner.InvalidateMass();
    }

    public void Remove(ColliderProxy proxy)
    {
        if (!proxy.IsListed)
            return;
        Disturb(proxy);
        Tree.RemoveProxy(proxy);
        proxy.Owner?.Colliders.Remove(proxy);
        proxy.Owner?.InvalidateMass();
        (proxy.IsListed, proxy.Owner) = (false, null);
    }

    /// <summary>Catches up with a collider that was moved or sped up outside the step.</summary>
    public void Follow(ColliderProxy proxy)
    {
        var before = proxy.Pose.Position;
        proxy.Place();
        if (!Tree.Nodes[proxy.NodePtr].ExpandedBox.Contains(proxy.WorldBoundingBox))
            proxy.Reinsert(Tree, ((proxy.Pose.Position - before) * MovesAhead).ClampLength(4f));
    }

    public void SetActive(ColliderProxy proxy, bool active)
    {
        if (!active)
        {
            Tree.DeactivateProxy(proxy);
            return;
        }

        // The tree forgets the neighbours of a leaf at rest, and would not look for them again until after the step.
        Tree.ActivateProxy(proxy);
        proxy.Place();
        proxy.Reinsert(Tree, Vector3.Zero);
    }

    /// <summary>Drops a collider's contacts and wakes whatever may have leant on it.</summary>
    public void Disturb(ColliderProxy proxy)
    {
        if (!proxy.IsListed)
            return;
        if (proxy.Owner is { } owner)
            owner.DropContacts(proxy);
        else if (!proxy.IsTrigger)
            WakeAround(proxy);
    }

    /// <summary>Costs nothing when the layer is put back before the next step, as it is around a query that must miss the asker.</summary>
    public void ChangeLayer(ColliderProxy proxy, int layer)
    {
        if (proxy.Layer == proxy.ContactLayer)
            relayered.Add(proxy);
        proxy.Layer = layer;
    }

    public void BeforeStep()
    {
        foreach (var proxy in relayered)
        {
            if (proxy.Layer != proxy.ContactLayer)
                Disturb(proxy);
            proxy.ContactLayer = proxy.Layer;
        }

        relayered.Clear();
    }

    public void AfterStep()
    {
        foreach (var proxy in restless)
        {
            proxy.IsRestless = false;
            if (proxy is { IsListed: true, Owner: null })
                SetActive(proxy, false);
        }

        restless.Clear();
    }

    /// <summary>Fills the list with the colliders whose paths meet the box, in no dependable order.</summary>
    public void Gather(in Bounds box, List<ColliderProxy> found)
    {
        found.Clear();
        var sink = new Sink(found);
        Tree.Query(ref sink, new Jitter2.LinearMath.JBoundingBox(box.Min, box.Max));
    }

    void Add(ColliderProxy proxy, BodyState? owner)
    {
        if (proxy.Id == 0)
            proxy.Id = ++lastId;
        (proxy.IsListed, proxy.Owner) = (true, owner);
        proxy.Layer = proxy.ContactLayer = proxy.Collider.SceneObject.Layer;
        proxy.Place();
        Tree.AddProxy(proxy, proxy.IsActive);
        owner?.Colliders.Add(proxy);
        owner?.Wake();
    }

    void MakeRestless(ColliderProxy proxy)
    {
        if (!proxy.IsRestless)
            restless.Add(proxy);
        proxy.IsRestless = true;
        SetActive(proxy, true);
    }

    void WakeAround(ColliderProxy proxy)
    {
        Gather(proxy.Bounds.Grown(WheelReach), neighbours);
        neighbours.RemoveAll(static other => other.Owner is null or { IsPinned: true } or { Body.IsKinematic: true });
        neighbours.Sort(static (first, second) => first.Id - second.Id);
        foreach (var other in neighbours)
        {
            if (other.Owner!.Wheels.Length > 0 || other.Bounds.Grown(0.1f).Intersects(proxy.Bounds))
                other.Owner.DropContacts(proxy);
        }
    }

    readonly struct Sink(List<ColliderProxy> found) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item) => found.Add((ColliderProxy)item);
    }
}
