using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;
using Kestrune.Engine.Physics.Geometry;

namespace Kestrune.Engine.Physics.Solver;

/// <summary>A collider as the simulation knows it: a convex shape or a whole mesh, and one leaf of the tree.</summary>
sealed class ColliderProxy(Collider collider) : IDynamicTreeProxy, IUpdatableBoundingBox
{
    public ConvexShape Shape;

    /// <summary>Set in place of the shape for a concave mesh.</summary>
    public ScaledGrid? Grid;

    /// <summary>In the frame of its owner's object, or of the world.</summary>
    public Pose LocalPose;

    public Pose Pose;
    public Bounds Bounds;

    /// <summary>The bounds with the way that it will go in the next step.</summary>
    public Bounds Path;

    Bounds? leafBox;
    int listenersStamp = -1, seenChangesAnywhere = -1;
    Listeners listeners;

    public Collider Collider => collider;

    /// <summary>Gives every order of results and notices its tie-break; 0 until it is first listed.</summary>
    public int Id { get; set; }

    public BodyState? Owner
    {
        get;
        set
        {
            (field, listenersStamp, seenChangesAnywhere) = (value, -1, -1);
            collider.Transform.Rearranged();
        }
    }

    public bool IsListed { get; set; }

    public bool IsTrigger { get; set; }

    public int Layer { get; set; }

    /// <summary>The layer that its present contacts were made on.</summary>
    public int ContactLayer { get; set; }

    /// <summary>A trigger without a body that was placed since the last step, and so must look around once.</summary>
    public bool IsRestless { get; set; }

    public bool IsActive => Owner?.IsAwake ?? IsRestless;

    public List<ColliderProxy>? Ignored { get; set; }

    public int NodePtr { get; set; }

    public JVector Velocity => Owner?.Velocity ?? Vector3.Zero;

    public JBoundingBox WorldBoundingBox => leafBox is { } box ? new(box.Min, box.Max) : new(Path.Min, Path.Max);

    /// <summary>The notices that the components of its object, and of its body's, want.</summary>
    public Listeners Listeners
    {
        get
        {
            var anywhere = SceneObject.AnyComponentChanges;
            if (Volatile.Read(ref seenChangesAnywhere) == anywhere)
                return listeners;

            // Triggers are tested on several threads: whoever reads the new stamp must find the answer that goes with it.
            var (own, body) = (collider.SceneObject, Owner?.Body.SceneObject);
            var stamp = own.ComponentChanges + (body?.ComponentChanges ?? 0);
            if (Volatile.Read(ref listenersStamp) != stamp)
            {
                listeners = Notices.WantedBy(own) | Notices.WantedBy(body);
                Volatile.Write(ref listenersStamp, stamp);
            }

            Volatile.Write(ref seenChangesAnywhere, anywhere);
            return listeners;
        }
    }

    int IPartitionedSetIndex.SetIndex { get; set; } = -1;

    public bool Ignores(ColliderProxy other) => Ignored is not null && other.Ignored is not null && Ignored.Contains(other);

    public void UpdateWorldBoundingBox(float dt = 0f)
    {
        if (leafBox is null)
            Place();
    }

    /// <summary>Follows its owner.</summary>
    public void Place()
    {
        Pose = Owner is null ? LocalPose : Owner.Pose * LocalPose;
        Bounds = Grid is { } grid ? Pose.Around(grid.Bounds.Centre, grid.Bounds.Extents) : Shape.BoundsAt(Pose);
        var travel = Owner is null ? Vector3.Zero : Owner.VelocityAt(Pose.Position) * Time.FixedDelta;
        Path = Stretched(Bounds, travel).Grown(ContactPatch.Touching);
    }

    /// <summary>Gives it a new leaf with room to go on the same way, so that a thing moved by hand seldom needs another.</summary>
    public void Reinsert(DynamicTree tree, Vector3 room)
    {
        leafBox = Stretched(Path, room).Grown(0.05f);
        tree.Update(this);
        leafBox = null;
    }

    static Bounds Stretched(Bounds box, Vector3 by) =>
        new(box.Min + Vector3.MinNative(by, Vector3.Zero), box.Max + Vector3.MaxNative(by, Vector3.Zero));
}
