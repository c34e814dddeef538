namespace Kestrune.Core.Utilities;

/// <summary>One reusable vector array for each length; it is the caller's only until that length is asked for again.</summary>
public static class VectorArrayExtensions
{
    static readonly Dictionary<int, Vector3[]> arrays = new(1000);

    public static Vector3[] GetArray(int length) => arrays.TryGetValue(length, out var array) ? array : arrays[length] = new Vector3[length];

    public static Vector3[] ToArray_NonAlloc(this List<Vector3> list)
    {
        var array = GetArray(list.Count);
        list.CopyTo(array);
        return array;
    }
}
