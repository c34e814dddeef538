namespace Kestrune.Core.Pools;

/// <summary>Marks a template as pooled; a copy knows its pool, and goes back by itself once its particles have stopped.</summary>
public class Poolable : Component
{
    public int initialPoolCapacity = 10;

    /// <summary>Null on an object that never came from a pool.</summary>
    public Pool<Poolable>? pool;

    /// <summary>When set, the copy goes back to its pool once this has stopped.</summary>
    public ParticleSystem? ps;

    /// <summary>Gives a pooled object back, and destroys any other.</summary>
    public static void TryPool(SceneObject sceneObject)
    {
        if (sceneObject.Get<Poolable>() is { pool: not null } poolable && ObjectPoolManager.InstanceExists)
            poolable.Repool();
        else
            sceneObject.Destroy();
    }

    /// <summary>A pooled copy where the template allows one, and a fresh copy otherwise.</summary>
    public static SceneObject TryGetPoolable(Template template) =>
        template.PrototypeObject.Get<Poolable>() is not null && ObjectPoolManager.InstanceExists
            ? ObjectPoolManager.GetPoolable(template)!.SceneObject
            : template.CreateObject();

    protected override void OnLateUpdate()
    {
        if (ps is { IsStopped: true })
            ObjectPoolManager.ReturnPoolable(this);
    }

    protected virtual void Repool()
    {
        Transform.SetParent(ObjectPoolManager.GetTransform(), keepWorldPose: false);
        pool?.Return(this);
    }
}
