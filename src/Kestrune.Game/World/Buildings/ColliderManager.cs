namespace Kestrune.World.Buildings;

/// <summary>The pool of box colliders that the cells of loose pieces collide through.</summary>
public sealed class ColliderManager : Component
{
    public static ColliderManager? manager;

    public required Template<BoxCollider> colliderObject;

    readonly Queue<BoxCollider> availableColliders = [];

    public static void ReleaseCollider(BoxCollider? collider)
    {
        if (!collider.Exists() || !manager.Exists())
            return;
        collider.SceneObject.SetActive(false);
        collider.Transform.SetParent(manager.Transform, keepWorldPose: false);
        manager.availableColliders.Enqueue(collider);
    }

    /// <summary>A box under <paramref name="parent"/> at a world position: the one released longest ago, or a new one.</summary>
    public BoxCollider GetCollider(Vector3 position, Transform parent, Vector3 colliderCentre, Vector3 colliderSize, int blockRot)
    {
        if (!availableColliders.TryDequeue(out var box))
            box = colliderObject.CreateInactive().Require<BoxCollider>();
        box.Transform.SetParent(parent, keepWorldPose: false);
        box.Transform.SetLocalPose(parent.InverseTransformPoint(position), BuildingBlocks.TurnBy(blockRot));
        (box.Centre, box.Size) = (colliderCentre, colliderSize);
        box.SceneObject.SetActive(true);
        return box;
    }

    protected override void OnCreate() => manager = this;

    [OnLaunch]
    static void ResetStatics() => manager = null;
}
