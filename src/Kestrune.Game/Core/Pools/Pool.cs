/*
 * Keeps objects for reuse in two lists: m_All holds the elements in the pool's care, and
 * m_Available those lying idle, so an element in the first but not the second is out with a
 * caller. Get takes from the end of the idle list, and Return and ReturnAll put elements back
 * there. AddNewElement and ReturnToPoolInternal are the two steps that a subclass can extend.
 */
namespace Kestrune.Core.Pools;

/// <summary>Hands out elements made by a factory and takes them back; the last one returned goes out first.</summary>
public class Pool<T> where T : class
{
    protected readonly Func<T> m_Factory;
    protected readonly Action<T>? m_Reset;
    protected readonly List<T> m_Available = [];
    protected readonly List<T> m_All = [];

    public Pool(Func<T> factory, Action<T>? reset, int initialCapacity)
    {
        ArgumentNullException.ThrowIfNull(factory);
        m_Factory = factory;
        m_Reset = reset;
        // Runs the factory, and any override of AddNewElement, before a subclass's constructor
        // body has run.
        Grow(initialCapacity);
    }

    public Pool(Func<T> factory, int initialCapacity = 0) : this(factory, null, initialCapacity) { }

    public virtual T Get() => Get(m_Reset);

    /// <summary>Runs only the reset that it is given.</summary>
    public virtual T Get(Action<T>? resetOverride)
    {
        if (m_Available.Count == 0)
            AddNewElement();
        // An override of AddNewElement may add nothing; this gives a clear error instead of a bad
        // index below.
        if (m_Available.Count == 0)
            throw new InvalidOperationException("Failed to grow pool");

        var element = m_Available[^1];
        m_Available.RemoveAt(m_Available.Count - 1);
        resetOverride?.Invoke(element);
        return element;
    }

    public virtual bool Contains(T pooledItem) => m_All.Contains(pooledItem);

    /// <summary>Ignores an element that is not this pool's, or is back already.</summary>
    public virtual void Return(T pooledItem)
    {
        if (m_All.Contains(pooledItem) && !m_Available.Contains(pooledItem))
            ReturnToPoolInternal(pooledItem);
    }

    public virtual void ReturnAll() => ReturnAll(null);

    public virtual void ReturnAll(Action<T>? preReturn)
    {
        // Goes by index because a callback that grows the pool would break a foreach.
        for (var i = 0; i < m_All.Count; i++)
        {
            if (m_Available.Contains(m_All[i]))
                continue;
            preReturn?.Invoke(m_All[i]);
            ReturnToPoolInternal(m_All[i]);
        }
    }

    public void Grow(int amount)
    {
        for (var i = 0; i < amount; i++)
            AddNewElement();
    }

    protected virtual void ReturnToPoolInternal(T element) => m_Available.Add(element);

    protected virtual T AddNewElement()
    {
        var element = m_Factory();
        m_All.Add(element);
        m_Available.Add(element);
        return element;
    }
}
