using Kestrune.Content.Modelling;
using Kestrune.Vehicles.Parts;

namespace Kestrune.Content.Vehicles.Models;

/// <summary>A pair of wheels, or a single one when the track is 0. Those ahead of the middle steer.</summary>
public readonly record struct Axle(float Z, float HalfTrack, float Radius, float TyreWidth = 0.28f);

/// <summary>A vehicle's shape: its body whole and damaged, what it collides with, and where its wheels and loose parts sit.</summary>
public sealed class Bodywork
{
    // Made with the bodywork, so that the warm-up builds both before the first of its kind comes on or is wrecked mid-blast.
    public Bodywork(string name, Action<MeshBuilder> build)
    {
        Whole = new(name, m => BuildWhole(m, build));
        Damaged = new($"Damaged {name}", m => BuildDamaged(m, build));
    }

    public required Bounds[] Hulls { get; init; }

    public Axle[] Axles { get; init; } = [];

    public Model Wheel { get; init; } = WheelModels.Steel;

    public LoosePart[] Parts { get; init; } = [];

    /// <summary>Where smoke and flames come from.</summary>
    public Vector3 EngineBay { get; init; }

    public Model Whole { get; }

    /// <summary>With hollows where the loose parts were, and cut fine enough to take dents.</summary>
    public Model Damaged { get; }

    public CachedVehicle Dents { get; } = new();

    void BuildWhole(MeshBuilder m, Action<MeshBuilder> build)
    {
        build(m);
        foreach (var part in Parts)
            part.BuildInPlace(m);
    }

    void BuildDamaged(MeshBuilder m, Action<MeshBuilder> build)
    {
        build(m);
        foreach (var part in Parts)
            part.BuildHollow(m);
        m.Subdivide(longestEdge: 0.55f + 0.07f * Hulls[0].Size.Z);
    }

    /// <summary>A box to collide with, centred across the vehicle.</summary>
    public static Bounds Box(float width, float bottom, float top, float back, float front) =>
        new(new(-width / 2f, bottom, back), new(width / 2f, top, front));
}
