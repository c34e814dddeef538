namespace Kestrune.Engine.Rendering;

/// <summary>Names a surface's GLSL file, and the values that travel with each object so that many objects share a draw call.</summary>
public sealed class Shader
{
    /// <summary>What the vertex attributes that OpenGL guarantees leave room for.</summary>
    public const int MaxFloats = 28;

    readonly ShaderValue[] values;
    readonly int[] offsets;

    public Shader(string name, params ShaderValue[] values)
    {
        // Vectors go first, so that none straddles two attributes.
        (Name, this.values) = (name, [.. values.OrderByDescending(value => value.IsVector)]);
        offsets = new int[values.Length];
        for (var i = 0; i < values.Length; i++)
        {
            offsets[i] = FloatCount;
            FloatCount += this.values[i].IsVector ? 4 : 1;
        }

        if (FloatCount > MaxFloats)
            throw new ArgumentException($"The shader {name} has {FloatCount} floats of per-object values; {MaxFloats} fit.");
    }

    /// <summary>Vertex colour times texture, with a <see cref="Finish"/> for each vertex. "_Power" switches its lamps.</summary>
    public static Shader Lit { get; } =
        new("Lit", ShaderValue.Colour("_ObjectColour"), ShaderValue.Float("_BurnedIntensity"), ShaderValue.Float("_Power", 1f));

    /// <summary>Vertex colour times texture times "_ObjectColour", with "_Intensity" scaling the alpha.</summary>
    public static Shader Unlit { get; } = new("Unlit", ShaderValue.Colour("_ObjectColour"), ShaderValue.Float("_Intensity", 1f));

    public string Name { get; }
    public ReadOnlySpan<ShaderValue> Values => values;
    public int FloatCount { get; }

    /// <summary>Where a value of <see cref="Values"/> lies among an object's floats.</summary>
    public int OffsetOf(int index) => offsets[index];

    public bool Has(string name)
    {
        foreach (var value in values)
        {
            if (value.Name == name)
                return true;
        }

        return false;
    }

    public override string ToString() => Name;
}
