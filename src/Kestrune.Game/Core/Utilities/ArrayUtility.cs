/*
 * Shuffles in place from the end; each pass settles slot n - 1, so fewer than two items stay
 * unchanged.
 */
namespace Kestrune.Core.Utilities;

/// <summary>Shuffles with the shared random generator.</summary>
public static class ArrayUtility
{
    public static void Shuffle<T>(this Span<T> items)
    {
        for (var n = items.Length; n >= 2; n--)
        {
            var pick = Rng.Range(0, n);
            (items[pick], items[n - 1]) = (items[n - 1], items[pick]);
        }
    }
}
