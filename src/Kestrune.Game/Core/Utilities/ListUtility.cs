/*
 * Changes the caller's own list: Shuffle swaps through a span over its storage, EnsureListCount
 * cuts or pads the tail.
 */
using System.Runtime.InteropServices;

namespace Kestrune.Core.Utilities;

/// <summary>Shuffles and sizes lists in place.</summary>
public static class ListUtility
{
    public static void Shuffle<T>(this List<T> list) => CollectionsMarshal.AsSpan(list).Shuffle();

    public static void EnsureListCount<T>(this List<T> list, int desiredCount, T defaultValue)
    {
        if (list.Count > desiredCount)
            list.RemoveRange(desiredCount, list.Count - desiredCount);
        // Added slots share one defaultValue, the same object for a reference type.
        while (list.Count < desiredCount)
            list.Add(defaultValue);
    }
}
