using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Engine.Scenes;

/// <summary>A piece of behaviour on a <see cref="Scenes.SceneObject"/>. It pays only for the steps that it overrides.</summary>
public abstract class Component : IDestroyable
{
    bool created, live, doomed;
    List<Routine>? routines;

    /// <summary>Its place in each step list, or -1.</summary>
    internal StepSlots Slots;

    /// <summary>Set when the component is added, so not yet in its constructor or initialiser.</summary>
    public SceneObject SceneObject { get; private set; } = null!;

    public Transform Transform { get; private set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (SceneObject is not null)
                Refresh();
        }
    } = true;

    public bool IsActiveAndEnabled => live;

    public bool IsDestroyed { get; private set; }

    internal StepMask Overrides { get; private set; }

    internal bool HasStarted { get; set; }

    /// <inheritdoc cref="SceneObject.Get{T}"/>
    public T? Get<T>() where T : class => SceneObject.Get<T>();

    /// <inheritdoc cref="SceneObject.Require{T}"/>
    public T Require<T>() where T : class => SceneObject.Require<T>();

    public bool TryGet<T>([NotNullWhen(true)] out T? found) where T : class => SceneObject.TryGet(out found);

    /// <inheritdoc cref="SceneObject.GetInParent{T}"/>
    public T? GetInParent<T>() where T : class => SceneObject.GetInParent<T>();

    /// <inheritdoc cref="SceneObject.GetInChildren{T}"/>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetInChildren<T>(includeInactive);

    /// <summary>Removes this component alone, after the frame's updates.</summary>
    public void DestroyComponent()
    {
        if (doomed || IsDestroyed)
            return;
        doomed = true;
        Destruction.Request(this);
    }

    /// <summary>Runs the steps up to their first wait at once. On an inactive object nothing runs.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = Keep(new Routine(this, steps));
        if (IsDestroyed || !SceneObject.ActiveInHierarchy)
            routine.Stop();
        routine.Resume();
        return routine;
    }

    public void StopAllRoutines() => StopWhere(calls: false, null);

    /// <summary>
    /// Makes a call after game seconds, and again every <paramref name="repeatEvery"/> when that is above 0. Unlike a routine it
    /// goes on while the object is inactive.
    /// </summary>
    public Routine CallLater(Action call, float delay, float repeatEvery = 0f)
    {
        var routine = Keep(new Routine(this, call, repeatEvery));
        if (IsDestroyed)
            routine.Stop();
        else
            RoutineScheduler.Queue(routine, Wait.Seconds(delay));
        return routine;
    }

    /// <summary>Cancels the pending calls of one method, or all of them.</summary>
    public void CancelCalls(Action? call = null) => StopWhere(calls: true, call);

    public override string ToString() => $"{GetType().Name} on {SceneObject}";

    /// <summary>Once, inside the call that first puts the component on an active object, even if it is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before its first frame or physics step; the maker can set fields until then.</summary>
    protected internal virtual void OnStart() { }

    protected internal virtual void OnFixedUpdate() { }

    protected internal virtual void OnUpdate() { }

    protected internal virtual void OnLateUpdate() { }

    /// <summary>Also runs before <see cref="OnDestroy"/> if the component was enabled.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Runs only if <see cref="OnCreate"/> did. The rest of the object is still there.</summary>
    protected virtual void OnDestroy() { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationQuit() { }

    /// <summary>
    /// For the engine's own components, while enabled: the world pose has changed. It comes once until the pose is next read, in
    /// the middle of the change, so it should only take a note.
    /// </summary>
    internal virtual void OnMoved() { }

    /// <summary>For the engine's own components, while enabled: the object or one of its ancestors has a new parent.</summary>
    internal virtual void OnReparented() { }

    /// <summary>For the engine's own components, while enabled.</summary>
    internal virtual void OnLayerChanged() { }

    /// <summary>Logs a fault in one of this component's callbacks; the frame goes on.</summary>
    internal void Report(Exception error) => Log.Exception(error, this);

    internal void Attach(SceneObject owner)
    {
        if (SceneObject is not null)
            throw new InvalidOperationException($"{this} cannot be added twice.");
        (SceneObject, Transform) = (owner, owner.Transform);
        Overrides = Steps.OverriddenBy(GetType());
        ((Span<int>)Slots).Fill(-1);
    }

    /// <summary>Runs whichever of the creation, enable and disable steps the present state calls for.</summary>
    internal void Refresh()
    {
        if (!SceneObject.ActiveInHierarchy)
            StopAllRoutines();
        else if (!created && !IsDestroyed)
        {
            created = true;
            Guard(static component => component.OnCreate());
        }

        SetLive(created && Enabled && !IsDestroyed && SceneObject.ActiveInHierarchy);
    }

    internal void SetLive(bool value)
    {
        if (value == live)
            return;
        live = value;
        Transform.Rearranged();
        if (live)
        {
            Steps.Enter(this);
            Guard(static component => component.OnEnable());
        }
        else
        {
            Steps.Leave(this);
            Guard(static component => component.OnDisable());
        }
    }

    /// <summary>Runs the disable and destruction steps.</summary>
    internal void RunLastSteps()
    {
        SetLive(false);
        if (!created)
            return;
        Guard(static component => component.OnDestroy());
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        SetLive(false);
        StopAllRoutines();
        CancelCalls();
    }

    internal void Forget(Routine routine) => routines!.Remove(routine);

    internal void Guard(Action<Component> step)
    {
        try
        {
            step(this);
        }
        catch (Exception error)
        {
            Report(error);
        }
    }

    Routine Keep(Routine routine)
    {
        (routines ??= []).Add(routine);
        return routine;
    }

    void StopWhere(bool calls, Action? only)
    {
        for (var i = (routines?.Count ?? 0) - 1; i >= 0; i--)
        {
            var routine = routines![i];
            if (routine.Call is not null == calls && (only is null || only == routine.Call))
                routine.Stop();
        }
    }
}
