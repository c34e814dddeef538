using Kestrune.Content.Modelling;

namespace Kestrune.Content.Props.Models;

/// <summary>A prop's model, written as the pieces that it breaks into. It stands on the origin and faces +z.</summary>
public sealed class PropModel(string name, params Action<MeshBuilder>[] pieces)
{
    public string Name => name;

    public Model Whole { get; } = new(name, mesh => Array.ForEach(pieces, build => build(mesh)));

    /// <summary>Each in the place that it has in the whole.</summary>
    public Model[] Pieces { get; } = [.. pieces.Select(build => new Model($"{name} piece", build))];

    public Material Material
    {
        get => field ?? (Lettered ? SignFaces.Material : Model.Coated);
        init;
    }

    /// <summary>True when it uses <see cref="SignFaces"/>.</summary>
    public bool Lettered { get; init; }
}
