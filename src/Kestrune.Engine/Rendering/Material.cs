namespace Kestrune.Engine.Rendering;

/// <summary>A shader with its textures and values, shared by many renderers. Per-object values are set on the renderer.</summary>
public sealed class Material(Shader shader) : NamedValues
{
    public Shader Shader => shader;

    /// <summary>"mainTexture" in GLSL.</summary>
    public Texture? Texture { get; set; }

    /// <summary>"secondTexture" in GLSL.</summary>
    public Texture? SecondTexture { get; set; }

    public BlendMode Blend { get; init; }
    public bool TwoSided { get; init; }

    /// <summary>Shows through whatever stands in front; for markers.</summary>
    public bool AlwaysOnTop { get; init; }

    public bool IsSolid => Blend is BlendMode.Opaque or BlendMode.Cutout;

    public override bool TryGet(string name, out Vector4 value)
    {
        if (base.TryGet(name, out value))
            return true;
        foreach (var declared in shader.Values)
        {
            if (declared.Name != name)
                continue;
            value = declared.Default;
            return true;
        }

        return false;
    }
}

/// <summary>How a surface combines with what lies behind it.</summary>
public enum BlendMode
{
    Opaque,

    /// <summary>Opaque, with holes where the alpha is below a half.</summary>
    Cutout,
    Transparent,
    Additive,
}
