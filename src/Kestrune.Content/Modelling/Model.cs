namespace Kestrune.Content.Modelling;

/// <summary>A mesh that is built the first time it is asked for, and shared from then on.</summary>
public sealed class Model
{
    // Those made so far and not yet built, for the warm-up to build ahead of their first use: a mushroom cloud's waves cost
    // megabytes and milliseconds in the bomb's first frame otherwise. Models made after the warm-up are left to their first use.
    static readonly Queue<Model> unbuilt = [];
    static readonly Lock listing = new();
    static bool listed = true;

    readonly string name;
    readonly Action<MeshBuilder> build;

    public Model(string name, Action<MeshBuilder> build)
    {
        (this.name, this.build) = (name, build);
        lock (listing)
        {
            if (listed)
                unbuilt.Enqueue(this);
        }
    }

    /// <summary>Shows coats as they were modelled.</summary>
    public static Material Coated { get; } = new(Shader.Lit);

    // Shared by every renderer of a model in the common coat, since no renderer writes into its list: thousands of debris need no
    // copy each. It comes after the coat, whose initialiser runs first.
    static Material[] CoatedOnly { get; } = [Coated];

    public Mesh Mesh => field ??= Build();

    /// <summary>Builds the next model that has not been built yet; false when none is left, and later models wait for their first use.</summary>
    public static bool BuildNext()
    {
        Model? next;
        lock (listing)
            listed = unbuilt.TryDequeue(out next);
        _ = next?.Mesh;
        return next is not null;
    }

    /// <summary>Gives an object a renderer of this model.</summary>
    public MeshRenderer AddTo(SceneObject target, Material? material = null) =>
        target.Add(new MeshRenderer { Mesh = Mesh, Materials = material is null ? CoatedOnly : [material] });

    Mesh Build()
    {
        var builder = new MeshBuilder();
        build(builder);
        return builder.ToMesh(name);
    }
}
