using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Kestrune.Engine.Scenes;

/// <summary>A thing in the scene: a place in the object tree and the components that give it behaviour.</summary>
public sealed class SceneObject : IDestroyable
{
    static int lastId;

    readonly List<Component> components = [];
    bool dying;

    public SceneObject(string name, Transform? parent = null, bool active = true)
    {
        Name = name;
        ActiveSelf = active;
        ActiveInHierarchy = active && (parent is null || parent.SceneObject.ActiveInHierarchy);
        Transform = new(this, parent);
        LiveCount++;
    }

    /// <summary>How many objects exist, for leak checks.</summary>
    public static int LiveCount { get; private set; }

    /// <summary>Unique within a run, and the same in every run with the same seed and input.</summary>
    public int Id { get; } = ++lastId;

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>0..31; selects what it collides with and which queries and cameras see it.</summary>
    public int Layer
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            NotifyEnabled(static component => component.OnLayerChanged());
        }
    }

    public Transform Transform { get; }

    /// <summary>The template that this object is the root of, if any.</summary>
    public Template? Template { get; internal set; }

    public bool ActiveSelf { get; private set; }

    /// <summary>True when it and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True from the request on, while the object still lives out its frame.</summary>
    public bool IsBeingDestroyed { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Valid until a component is added or removed.</summary>
    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(components);

    internal bool IsPersistent { get; private set; }

    /// <summary>Grows whenever a component is added or removed.</summary>
    internal int ComponentChanges { get; private set; }

    /// <summary>Grows whenever a component is added to or removed from any object, so that one look tells that none has changed.</summary>
    internal static int AnyComponentChanges { get; private set; }

    /// <summary>On an active object the creation and enable steps run before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        component.Attach(this);
        components.Add(component);
        (ComponentChanges, AnyComponentChanges) = (ComponentChanges + 1, AnyComponentChanges + 1);
        component.Refresh();
        return component;
    }

    /// <inheritdoc cref="Add{T}(T)"/>
    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>A new child on this object's layer.</summary>
    public SceneObject AddChild(string name, Vector3 localPosition = default, Quaternion? localRotation = null, bool active = true)
    {
        var child = new SceneObject(name, Transform, active) { Layer = Layer };
        child.Transform.SetLocalPose(localPosition, localRotation ?? Quaternion.Identity);
        return child;
    }

    /// <summary>The first component of a class or interface, enabled or not.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in Components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    /// <summary>A component that the object's template is known to have.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public bool TryGet<T>([NotNullWhen(true)] out T? found) where T : class => (found = Get<T>()) is not null;

    /// <summary>Searches this object, then its ancestors.</summary>
    public T? GetInParent<T>() where T : class => Get<T>() ?? Transform.Parent?.SceneObject.GetInParent<T>();

    /// <summary>Searches this object, then its descendants depth first, leaving out children that are switched off.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = Get<T>();
        foreach (var child in Transform.Children)
        {
            if (found is null && (includeInactive || child.SceneObject.ActiveSelf))
                found = child.SceneObject.GetInChildren<T>(includeInactive);
        }

        return found;
    }

    /// <summary>Appends the matching components to <paramref name="results"/>, or to a new list.</summary>
    public List<T> GetAll<T>(List<T>? results = null) where T : class
    {
        results ??= [];
        foreach (var component in Components)
        {
            if (component is T found)
                results.Add(found);
        }

        return results;
    }

    /// <summary>Appends the matching components of this object and its descendants to <paramref name="results"/>, or to a new list.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? results = null) where T : class
    {
        results = GetAll(results);
        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.SceneObject.ActiveSelf)
                child.SceneObject.GetAllInChildren(includeInactive, results);
        }

        return results;
    }

    public void SetActive(bool active)
    {
        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Lifts the object to the top of the tree and lets it outlive scene loads.</summary>
    public void KeepAcrossScenes()
    {
        Transform.SetParent(null);
        IsPersistent = true;
    }

    /// <summary>Destroys it with all its descendants after the frame's updates.</summary>
    public void Destroy()
    {
        if (IsBeingDestroyed)
            return;
        IsBeingDestroyed = true;
        Destruction.Request(this);
    }

    /// <summary>Destroys it after game seconds.</summary>
    public void Destroy(float delay) => Destruction.Request(this, delay);

    public override string ToString() => Transform.Parent is { } parent ? $"{parent.SceneObject}/{Name}" : Name;

    internal void RefreshActivity()
    {
        // The whole subtree is flagged first, so that a creation step already finds its children active.
        if (FlagActivity())
            RefreshComponents();
    }

    internal void NotifyEnabled(Action<Component> notice)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsActiveAndEnabled)
                notice(components[i]);
        }
    }

    internal void RemoveNow(Component component)
    {
        component.RunLastSteps();
        component.MarkDestroyed();
        components.Remove(component);
        (ComponentChanges, AnyComponentChanges) = (ComponentChanges + 1, AnyComponentChanges + 1);
    }

    internal void DestroyNow()
    {
        RunLastSteps();
        MarkDestroyed();
        Transform.Detach();
    }

    bool FlagActivity()
    {
        var active = ActiveSelf && !IsDestroyed && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy || dying)
            return false;
        ActiveInHierarchy = active;
        foreach (var child in Transform.Children)
            child.SceneObject.FlagActivity();
        return true;
    }

    void RefreshComponents()
    {
        for (var i = 0; i < components.Count; i++)
            components[i].Refresh();
        using var children = new ChildSnapshot(Transform);
        foreach (var child in children.Items)
        {
            if (child.SceneObject is { ActiveSelf: true, dying: false })
                child.SceneObject.RefreshComponents();
        }
    }

    /// <summary>A child that a destruction step moves elsewhere is spared.</summary>
    void RunLastSteps()
    {
        if (!dying)
        {
            dying = IsBeingDestroyed = true;
            for (var i = 0; i < components.Count; i++)
                components[i].RunLastSteps();
        }

        using var children = new ChildSnapshot(Transform);
        foreach (var child in children.Items)
        {
            if (child.Parent == Transform)
                child.SceneObject.RunLastSteps();
        }
    }

    void MarkDestroyed()
    {
        if (IsDestroyed)
            return;
        if (!dying)
            RunLastSteps();
        IsDestroyed = true;
        ActiveInHierarchy = false;
        LiveCount--;
        for (var i = 0; i < components.Count; i++)
            components[i].MarkDestroyed();
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
            Transform.Children[i].SceneObject.MarkDestroyed();
    }

    [OnLaunch]
    static void ResetStatics() => lastId = 0;
}
