namespace Kestrune.Content.Modelling;

/// <summary>A mesh that is built the first time it is asked for, and shared from then on.</summary>
public sealed class Model(string name, Action<MeshBuilder> build)
{
    public Mesh Mesh => field ??= Build();

    public static implicit operator Mesh(Model model) => model.Mesh;

    Mesh Build()
    {
        var builder = new MeshBuilder();
        build(builder);
        return builder.ToMesh(name);
    }
}
