namespace Kestrune.Content.Modelling;

/// <summary>A mesh that is built the first time it is asked for, and shared from then on.</summary>
public sealed class Model(string name, Action<MeshBuilder> build)
{
    /// <summary>Shows coats as they were modelled.</summary>
    public static Material Coated { get; } = new(Shader.Lit);

    public Mesh Mesh => field ??= Build();

    /// <summary>Gives an object a renderer of this model.</summary>
    public MeshRenderer AddTo(SceneObject target, Material? material = null) =>
        target.Add(new MeshRenderer { Mesh = Mesh, Material = material ?? Coated });

    Mesh Build()
    {
        var builder = new MeshBuilder();
        build(builder);
        return builder.ToMesh(name);
    }
}
