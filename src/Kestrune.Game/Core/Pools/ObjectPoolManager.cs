namespace Kestrune.Core.Pools;

/// <summary>Keeps one pool for each template that has a <see cref="Poolable"/> on its root. A scene adds it before its users.</summary>
public sealed class ObjectPoolManager : Singleton<ObjectPoolManager>, IOnStaticResetCallback
{
    public List<Template?> poolables = [];

    readonly Dictionary<Template, AutoComponentTemplatePool<Poolable>> m_Pools = new(100);
    bool poolsDropped;

    /// <summary>Makes the template's pool unless it has one. A template must be cached before copies are asked for.</summary>
    public static void CachePoolable(Template? template) => Instance?.CreatePool(template);

    public static Poolable? GetPoolable(Template? poolableTemplate)
    {
        if (!InstanceExists)
            Log.Error("Instance Doesn't Exist");
        var copy = Instance?.Take(poolableTemplate);
        copy?.SceneObject.SetActive(true);
        return copy;
    }

    /// <summary>The copy is placed before it is activated, so its enable step sees where it stands.</summary>
    public static Poolable? GetPoolable(Template? poolableTemplate, Vector3 position, Quaternion rotation)
    {
        var copy = Instance?.Take(poolableTemplate);
        copy?.Transform.SetPose(position, rotation);
        copy?.SceneObject.SetActive(true);
        return copy;
    }

    /// <summary>The copy keeps its present parent.</summary>
    public static void ReturnPoolable(Poolable? poolable)
    {
        if (InstanceExists && poolable.Exists())
            poolable.pool?.Return(poolable);
    }

    public static Transform? GetTransform() => Instance?.Transform;

    protected override void OnStart()
    {
        Initialise();
        foreach (var template in poolables)
            CreatePool(template);
    }

    static void OnStaticResetCallback()
    {
        Instance?.m_Pools.Clear();
        Instance?.poolsDropped = true;
    }

    void CreatePool(Template? template)
    {
        if (template is null || m_Pools.ContainsKey(template))
            return;
        var pool = m_Pools[template] = new(template, copy => copy.Transform.SetParent(Transform, keepWorldPose: false));
        pool.Grow(template.PrototypeObject.Require<Poolable>().initialPoolCapacity);
    }

    Poolable? Take(Template? poolableTemplate)
    {
        if (poolableTemplate is null)
        {
            Log.Error($"{nameof(poolableTemplate)} is null");
            return null;
        }

        // The outgoing scene runs on for some frames after the reset pass, and its users did cache their templates.
        if (poolsDropped)
            CreatePool(poolableTemplate);
        if (!m_Pools.TryGetValue(poolableTemplate, out var pool))
            throw new KeyNotFoundException($"{poolableTemplate} has no pool; cache it first.");
        var copy = pool.Get();
        copy.pool = pool;
        return copy;
    }
}
