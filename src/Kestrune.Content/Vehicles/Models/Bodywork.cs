using Kestrune.Content.Modelling;
using Kestrune.Vehicles.Parts;

namespace Kestrune.Content.Vehicles.Models;

/// <summary>A pair of wheels, or a single one when the track is 0. Those ahead of the middle steer.</summary>
public readonly record struct Axle(float Z, float HalfTrack, float Radius, float TyreWidth = 0.28f);

/// <summary>A vehicle's shape: its body whole and damaged, what it collides with, and where its wheels and loose parts sit.</summary>
public sealed class Bodywork(string name, Action<MeshBuilder> build)
{
    public required Bounds[] Hulls { get; init; }

    public Axle[] Axles { get; init; } = [];

    public Model Wheel { get; init; } = WheelModels.Steel;

    public LoosePart[] Parts { get; init; } = [];

    /// <summary>Where smoke and flames come from.</summary>
    public Vector3 EngineBay { get; init; }

    public Model Whole => field ??= new(name, m =>
    {
        build(m);
        foreach (var part in Parts)
            part.BuildInPlace(m);
    });

    /// <summary>With hollows where the loose parts were, and cut fine enough to take dents.</summary>
    public Model Damaged => field ??= new($"Damaged {name}", m =>
    {
        build(m);
        foreach (var part in Parts)
            part.BuildHollow(m);
        m.Subdivide(longestEdge: 0.55f + 0.07f * Hulls[0].Size.Z);
    });

    public CachedVehicle Dents { get; } = new();

    /// <summary>A box to collide with, centred across the vehicle.</summary>
    public static Bounds Box(float width, float bottom, float top, float back, float front) =>
        new(new(-width / 2f, bottom, back), new(width / 2f, top, front));
}
