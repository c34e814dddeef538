namespace Kestrune.Core.Pools;

/// <summary>A pool of components whose objects are inactive while they lie in it; activating one is the caller's job.</summary>
public class ComponentPool<T>(Func<T> factory, Action<T>? reset, int initialCapacity) : Pool<T>(factory, reset, initialCapacity)
    where T : Component
{
    static readonly Predicate<T> IsGone = static element => element.IsDestroyed || element.SceneObject.IsBeingDestroyed;

    public ComponentPool(Func<T> factory, int initialCapacity = 0) : this(factory, null, initialCapacity) { }

    public override T Get(Action<T>? resetOverride)
    {
        // Copies do get destroyed behind the pool's back: a black hole swallows shells.
        if (m_Available.Count == 0 || IsGone(m_Available[^1]))
        {
            m_Available.RemoveAll(IsGone);
            m_All.RemoveAll(IsGone);
        }

        return base.Get(resetOverride);
    }

    protected override void ReturnToPoolInternal(T element)
    {
        // Listed first, so that a disable step that returns the element again is ignored.
        base.ReturnToPoolInternal(element);
        element.SceneObject.SetActive(false);
    }

    protected override T AddNewElement()
    {
        var element = base.AddNewElement();
        element.SceneObject.SetActive(false);
        return element;
    }
}
