namespace Kestrune.Engine.Rendering;

/// <summary>A shader with its textures and values, shared by many renderers. Per-object values are set on the renderer.</summary>
public sealed class Material : NamedValues
{
    static readonly List<WeakReference<Material>> made = [];

    readonly Shader shader;
    readonly List<(string Name, FloatTexture Texture)> floatTextures = [];

    public Material(Shader shader)
    {
        this.shader = shader;
        lock (made)
        {
            made.Add(new(this));
            MadeCount++;
        }
    }

    /// <summary>How many materials have been made. A renderer that sees it grow has surfaces to prepare.</summary>
    public static int MadeCount { get; private set; }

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

    /// <summary>
    /// Whether it has float textures, which hold baked vertex positions: its vertices are moved too far for the mesh's own facings
    /// or a simpler stand-in to hold, and keep their numbers, which name their columns.
    /// </summary>
    public bool HasFloatTextures => floatTextures.Count > 0;

    /// <summary>The float texture that its surface samples under the name, such as "_DummyAnimation"; none is sampled as empty.</summary>
    public FloatTexture? GetFloatTexture(string name)
    {
        foreach (var (known, texture) in floatTextures)
        {
            if (known == name)
                return texture;
        }

        return null;
    }

    /// <inheritdoc cref="GetFloatTexture"/>
    public void SetFloatTexture(string name, FloatTexture? texture)
    {
        for (var i = 0; i < floatTextures.Count; i++)
        {
            if (floatTextures[i].Name != name)
                continue;
            if (texture is null)
                floatTextures.RemoveAt(i);
            else
                floatTextures[i] = (name, texture);
            return;
        }

        if (texture is not null)
            floatTextures.Add((name, texture));
    }

    /// <summary>The materials still in use, oldest first, so that a renderer can prepare their surfaces before they are first seen.</summary>
    public static void GetLive(List<Material> into)
    {
        into.Clear();
        lock (made)
        {
            made.RemoveAll(static reference => !reference.TryGetTarget(out _));
            foreach (var reference in made)
            {
                if (reference.TryGetTarget(out var material))
                    into.Add(material);
            }
        }
    }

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
