using Kestrune.Content.Modelling;

namespace Kestrune.Content.Vehicles.Models;

/// <summary>A part of the rider as he sits: where it is jointed, where it ends, and the number of the limb that it hangs on.</summary>
public sealed record Limb(Vector3 Joint, Vector3 End, float Radius, int Parent, Action<MeshBuilder, Limb> Build)
{
    /// <summary>The limb alone, in the motorbike's frame.</summary>
    public Model Model => field ??= new("Limb", m => Build(m, this));
}

/// <summary>The motorbike's rider, in one piece for riding and limb by limb for falling.</summary>
public static class RiderModels
{
    static readonly Coat Jacket = Colour.Hex(0xE2572B), Jeans = Colour.Hex(0x35507F), Leather = Colour.Hex(0x2A2624), Helmet = Colour.Hex(0xF6F3EA);

    /// <summary>The trunk comes first.</summary>
    public static readonly Limb[] Limbs =
    [
        new(new(0f, 0.92f, -0.36f), new(0f, 1.45f, -0.1f), 0.18f, -1, (m, limb) =>
        {
            m.Beam(limb.Joint, limb.End, 0.44f, Jacket, 0.28f);
            m.Beam(Vector3.Blend(limb.Joint, limb.End, 0.6f), Vector3.Blend(limb.Joint, limb.End, 0.75f), 0.46f, Helmet, 0.3f);
        }),
        new(new(0f, 1.47f, -0.09f), new(0f, 1.8f, -0.01f), 0.2f, 0, (m, _) =>
        {
            m.Sphere(new(0f, 1.65f, -0.04f), new(0.22f, 0.21f, 0.23f), Helmet);
            m.Sphere(new(0f, 1.65f, 0.07f), new(0.18f, 0.11f, 0.15f), Coat.Glass(Colour.Hex(0x1C2C3C), 0.6f), sides: 6);
        }),
        .. Side(-1f, firstIndex: 2),
        .. Side(1f, firstIndex: 6),
    ];

    public static readonly Model Seated = new("Rider", m =>
    {
        foreach (var limb in Limbs)
            limb.Build(m, limb);
    });

    static Limb[] Side(float x, int firstIndex)
    {
        var (shoulder, elbow, hand) = (new Vector3(x * 0.26f, 1.38f, -0.12f), new Vector3(x * 0.37f, 1.18f, 0.1f), new Vector3(x * 0.32f, 1.14f, 0.4f));
        var (hip, knee, foot) = (new Vector3(x * 0.13f, 0.94f, -0.34f), new Vector3(x * 0.28f, 0.82f, 0.08f), new Vector3(x * 0.27f, 0.42f, -0.1f));
        return
        [
            new(shoulder, elbow, 0.075f, 0, Clad(Jacket)),
            new(elbow, hand, 0.065f, firstIndex, Clad(Jacket, tip: new(0.13f))),
            new(hip, knee, 0.1f, 0, Clad(Jeans)),
            new(knee, foot, 0.085f, firstIndex + 2, Clad(Jeans, tip: new(0.15f, 0.14f, 0.3f))),
        ];
    }

    /// <summary>A sleeve or a trouser leg, which may end in a glove or a boot.</summary>
    static Action<MeshBuilder, Limb> Clad(Coat cloth, Vector3? tip = null) => (m, limb) =>
    {
        m.Cylinder(limb.Joint, limb.End, limb.Radius, cloth, sides: 5);
        if (tip is { } size)
            m.Box(limb.End + Vector3.Forward * size.Z * 0.2f, size, Leather);
    };
}
