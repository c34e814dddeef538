using System.Buffers;

namespace Kestrune.Engine.Maths;

/// <summary>
/// A run of values whose storage is borrowed from the shared pool and given back when it is outgrown or released. Meshes and
/// grids are made and dropped by the hundred in a blast; with this, their storage goes round instead of to the collector.
/// </summary>
public sealed class RentedArray<T> where T : unmanaged
{
    T[] items = [];

    public int Count { get; private set; }

    public Span<T> Span => items.AsSpan(0, Count);

    public ref T this[int index] => ref items.AsSpan(0, Count)[index];

    /// <summary>The storage itself, for a reader that must see the values where they lie; it is replaced when outgrown.</summary>
    internal T[] Storage => items;

    /// <summary>Sets the length. The values are kept only while they fit the storage that it has: after a change they are stale.</summary>
    public Span<T> Resize(int count)
    {
        if (NeedsOther(count))
            Swap(count == 0 ? [] : ArrayPool<T>.Shared.Rent(count));
        Count = count;
        return Span;
    }

    /// <summary>Replaces the values with a copy of these, which may be its own.</summary>
    public void CopyFrom(ReadOnlySpan<T> values)
    {
        if (NeedsOther(values.Length))
        {
            var other = values.IsEmpty ? [] : ArrayPool<T>.Shared.Rent(values.Length);
            values.CopyTo(other);
            Swap(other);
        }
        else
            values.CopyTo(items);
        Count = values.Length;
    }

    public void Add(T value)
    {
        if (Count == items.Length)
        {
            var larger = ArrayPool<T>.Shared.Rent(Math.Max(16, Count * 2));
            Span.CopyTo(larger);
            Swap(larger);
        }

        items[Count++] = value;
    }

    public void Clear() => Count = 0;

    /// <summary>Gives the storage back; it is empty afterwards, and may be filled again.</summary>
    public void Release()
    {
        Swap([]);
        Count = 0;
    }

    /// <summary>
    /// When it has outgrown its storage, or uses less than half of it: a piece broken off a building takes the room that the
    /// shrinking building gives up.
    /// </summary>
    bool NeedsOther(int count) => count > items.Length || count < items.Length / 2;

    void Swap(T[] replacement)
    {
        if (items.Length > 0)
            ArrayPool<T>.Shared.Return(items);
        items = replacement;
    }
}
