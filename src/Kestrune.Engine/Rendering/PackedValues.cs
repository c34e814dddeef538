/*
 * Packs an object's values into one float array and hands the same array out again until the
 * summed versions of material and own values differ.
 */
namespace Kestrune.Engine.Rendering;

/// <summary>An object's named values in its shader's layout, packed again only when one of them changes.</summary>
struct PackedValues
{
    float[]? floats;
    int version;

    public ReadOnlySpan<float> Read(Material material, NamedValues? own)
    {
        var latest = material.Version + (own?.Version ?? 0);
        if (floats is not null && version == latest)
            return floats;

        var shader = material.Shader;
        floats ??= new float[shader.FloatCount];
        version = latest;
        for (var i = 0; i < shader.Values.Length; i++)
        {
            var declared = shader.Values[i];
            if (own is null || !own.TryGet(declared.Name, out var value))
                value = material[declared.Name];
            // In the Lit shader the colour fills floats 0 to 3, then the two scalars take 4 and 5
            // from their X.
            if (declared.IsVector)
                value.CopyTo(floats, shader.OffsetOf(i));
            else
                floats[shader.OffsetOf(i)] = value.X;
        }

        return floats;
    }
}
