namespace Kestrune.Engine.Scenes;

/// <summary>Owns the top of the object tree and swaps one scene for the next.</summary>
public static class SceneLoader
{
    static readonly LinkedList<Transform> roots = new();
    static SceneLoad? loading;

    /// <summary>Raised after a scene has been built, before its start steps.</summary>
    public static event Action<SceneDefinition>? Loaded;

    public static SceneDefinition? Current { get; private set; }

    /// <summary>The objects without a parent, oldest first.</summary>
    public static IEnumerable<Transform> Roots => roots;

    internal static float LoadedAt { get; private set; }

    /// <summary>Loads a scene over the next frames, in place of any load under way.</summary>
    public static SceneLoad Load(SceneDefinition scene) => loading = new(scene);

    /// <summary>Swaps the scene at once. For the host, between frames.</summary>
    public static void LoadNow(SceneDefinition scene)
    {
        loading = null;
        DestroyRoots(persistentToo: false);
        Current = scene;
        LoadedAt = Time.Elapsed;
        try
        {
            scene.Build();
            Loaded?.Invoke(scene);
        }
        catch (Exception error)
        {
            Log.Exception(error, scene);
        }

        Watchdog.Start();
    }

    /// <summary>Searches the whole tree; not for every frame.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    /// <inheritdoc cref="Find{T}"/>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (var root in roots)
        {
            if (includeInactive || root.SceneObject.ActiveSelf)
                root.SceneObject.GetAllInChildren(includeInactive, found);
        }

        return found;
    }

    internal static void Advance() => loading?.Advance();

    internal static void AddRoot(Transform root) => roots.AddLast(root.RootNode ??= new(root));

    internal static void RemoveRoot(Transform root)
    {
        if (root.RootNode?.List is not null)
            roots.Remove(root.RootNode);
    }

    internal static void DestroyEverything()
    {
        DestroyRoots(persistentToo: true);
        loading = null;
        Current = null;
    }

    /// <summary>Newest first, so that a scene's managers outlast the things that use them.</summary>
    static void DestroyRoots(bool persistentToo)
    {
        // Destruction steps may make new objects, which belong to the old scene too.
        while (roots.Where(root => persistentToo || !root.SceneObject.IsPersistent).Reverse().ToList() is [_, ..] doomed)
        {
            foreach (var root in doomed)
                root.SceneObject.DestroyNow();
        }

        Destruction.Flush();
        Destruction.DropDestroyed();
        RoutineScheduler.DropStopped();
    }

    [OnLaunch]
    static void ResetStatics()
    {
        Loaded = null;
        LoadedAt = 0f;
    }
}
