namespace Kestrune.World.Buildings;

/// <summary>Holds a fair sample of what it is offered, however much that is, and gives it back in no order.</summary>
sealed class Backlog<T>(int capacity) where T : struct
{
    readonly List<T> items = new(capacity);
    readonly RandomStream random = new(capacity);
    int offered;

    public void Offer(in T item)
    {
        offered++;
        if (items.Count < capacity)
            items.Add(item);
        else if (random.Range(0, offered) is var place && place < capacity)
            items[place] = item;
    }

    public bool TryTake(out T item)
    {
        item = default;
        if (items.Count == 0)
            return false;
        var place = random.Range(0, items.Count);
        (item, items[place]) = (items[place], items[^1]);
        items.RemoveAt(items.Count - 1);
        offered = items.Count;
        return true;
    }
}
