using Kestrune.Content.Modelling;
using Kestrune.Vehicles.Parts;
using static Kestrune.Content.Vehicles.Models.VehicleCoats;

namespace Kestrune.Content.Vehicles.Models;

/// <summary>A door, bonnet or bumper: part of the whole body's mesh, and a thing of its own once the vehicle is damaged.</summary>
public sealed class LoosePart
{
    const float Mass = 15f, Thickness = 0.05f, LatchForce = 2500f, HingeForce = 7000f, Swing = 65f;

    static readonly Model Panel = new("Body panel", m => m.Box(default, Vector3.One, Paint));
    static readonly Model Bar = new("Bumper", m => m.Box(default, Vector3.One, Trim));

    readonly string name;
    readonly Vector3 centre, size;

    LoosePart(string name, Vector3 centre, Vector3 size) => (this.name, this.centre, this.size) = (name, centre, size);

    Quaternion Tilt { get; init; } = Quaternion.Identity;

    /// <summary>The side of a panel that shows; zero for a bumper, which is only bolted on.</summary>
    Vector3 Outwards { get; init; }

    /// <summary>The edge that a panel swings about, seen from its centre.</summary>
    Vector3 HingeSide { get; init; }

    bool IsPanel => Outwards != Vector3.Zero;

    /// <summary>A door on either flank, with its hinge at the front.</summary>
    public static LoosePart[] Doors(float flank, float bottom, float top, float back, float front) =>
    [
        .. new[] { Vector3.Left, Vector3.Right }.Select(side =>
            new LoosePart("Door", side * (flank + Coachwork.Proud) + new Vector3(0f, bottom + top, back + front) / 2f, new(Thickness, top - bottom, front - back))
            {
                Outwards = side,
                HingeSide = Vector3.Forward,
            }),
    ];

    /// <summary>Lies on the hull between two stations, with its hinge at the back.</summary>
    public static LoosePart Bonnet(float width, Station back, Station front)
    {
        Vector3 from = new(0f, back.Top, back.Z), to = new(0f, front.Top, front.Z);
        return new("Bonnet", (from + to) / 2f + Vector3.Up * Coachwork.Proud, new(width, Thickness, Vector3.Distance(from, to) - 0.1f))
        {
            Tilt = Quaternion.LookAlong(to - from),
            Outwards = Vector3.Up,
            HingeSide = Vector3.Back,
        };
    }

    /// <summary>One at the nose and one at the tail, reaching out to this z.</summary>
    public static LoosePart[] Bumpers(float width, float y, float reach, float height = 0.2f) =>
        [.. new[] { 1f, -1f }.Select(end => new LoosePart("Bumper", new(0f, y, end * (reach - 0.11f)), new(width, height, 0.22f)))];

    public DoorScript AddTo(SceneObject vehicle, Body body)
    {
        var part = vehicle.AddChild(name, centre, Tilt, active: false);
        (part.Layer, part.Transform.LocalScale) = (LayerData.IgnoreRaycast, size);
        part.Add(new Body { Mass = Mass, AngularDrag = 1f });
        part.Add<BoxCollider>();
        return part.Add(new DoorScript
        {
            hp = 25f,
            meshRenderer = (IsPanel ? Panel : Bar).AddTo(part, VehicleMaterials.Body),
            fixedJoint = part.Add(new FixedJoint { ConnectedBody = body, BreakForce = IsPanel ? LatchForce : HingeForce }),
            hingeJoint = !IsPanel ? null : part.Add(new HingeJoint
            {
                ConnectedBody = body,

                // Not all alike, so that one crash takes a door off and leaves the other flapping.
                BreakForce = Outwards == Vector3.Left ? HingeForce : HingeForce * 2f,
                Anchor = HingeSide / 2f,
                Axis = Vector3.Cross(-HingeSide, Outwards),
                Limits = new(0f, Swing),
            }),
        });
    }

    internal void BuildInPlace(MeshBuilder m)
    {
        if (!IsPanel)
            m.Box(centre, size, Trim, Ends.Last);
        else if (Outwards.X != 0f)
            m.Panel(centre + new Vector3(0f, 0.32f, -0.32f) * size, new(0.2f, 0.05f), Outwards, Trim);
    }

    internal void BuildHollow(MeshBuilder m)
    {
        if (!IsPanel)
            return;
        using var _ = m.At(centre, Tilt);
        m.Panel(Outwards * -0.005f, Outwards.X != 0f ? new Vector2(size.Z, size.Y) * 0.96f : size.XZ * 0.96f, Outwards, Hollow);
    }
}
