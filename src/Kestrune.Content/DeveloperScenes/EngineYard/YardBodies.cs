/*
 * Holds the templates for the loose bodies and the helpers for fixed ground. Each template draws
 * its model on the root, adds colliders and a body, and returns the component that a caller is
 * likeliest to need. Solid and Ground serve other scenes too, so a change here reaches beyond the
 * yard.
 */
using Kestrune.Content.Modelling;

namespace Kestrune.Content.DeveloperScenes.EngineYard;

/// <summary>The things that the yard's physics is tried on.</summary>
public static class YardBodies
{
    public const float PostStrength = 5000f;

    static readonly Model CrateModel = new("Crate", m =>
    {
        // The core is 0.94 wide, but the bands end at 0.42 + 0.08 = 0.5 from the middle, so the
        // crate is drawn a full metre high and wide.
        m.Box(Vector3.Zero, new(0.94f), Colour.Hex(0xD9A05B));
        foreach (var y in (float[])[-0.42f, 0.42f])
            m.Box(new(0f, y, 0f), new(1f, 0.16f, 1f), Colour.Hex(0x9C6532));
    });

    static readonly Model PostModel = new("Post", m =>
    {
        // Six bands of 0.5 stack from the ground to 3 metres, the same height as the post's
        // collider, with the origin at the foot.
        for (var band = 0; band < 6; band++)
            m.Box(new(0f, 0.25f + band * 0.5f, 0f), new(0.3f, 0.5f, 0.3f), Colour.Hex(band % 2 == 0 ? 0xD8402Fu : 0xF2EEE4u));
    });

    static readonly Model CartModel = new("Cart", m =>
    {
        m.Box(new(0f, 0.65f, 0f), new(1.6f, 0.6f, 3.8f), Colour.Hex(0x2F7FD8));
        m.Box(new(0f, 1.17f, -0.3f), new(1.4f, 0.44f, 1.8f), Coat.Glass(Colour.Hex(0x22303C)));
        m.Box(new(0f, 1.42f, -0.3f), new(1.46f, 0.06f, 1.86f), Colour.Hex(0xF2EEE4));
    });

    static readonly Model WheelModel = new("Wheel", m =>
    {
        m.Cylinder(new(-0.12f, 0f, 0f), new(0.12f, 0f, 0f), 0.35f, Colour.Grey(0.12f));
        m.Box(Vector3.Zero, new(0.26f, 0.42f, 0.12f), Colour.Grey(0.8f));
    });

    /// <summary>A one-metre cube around its origin.</summary>
    public static Template<Body> Crate { get; } = new("Crate", root =>
    {
        CrateModel.AddTo(root);
        root.Add<BoxCollider>();
        return root.Add(new Body { Mass = 20f });
    });

    public static Template<FixedJoint> Post { get; } = new("Post", root =>
    {
        PostModel.AddTo(root);
        root.Add(new BoxCollider { Centre = new(0f, 1.5f, 0f), Size = new(0.3f, 3f, 0.3f) });
        root.Add(new Body { Mass = 40f });
        // Force and torque share one limit, so either can break the post loose.
        return root.Add(new FixedJoint { BreakForce = PostStrength, BreakTorque = PostStrength });
    });

    public static Template<YardCart> Cart { get; } = new("Cart", root =>
    {
        CartModel.AddTo(root);
        // The box's underside is at 0.85 - 0.5 = 0.35, clear of the ground, so that the wheels
        // carry the cart.
        root.Add(new BoxCollider { Centre = new(0f, 0.85f, 0f), Size = new(1.7f, 1f, 3.8f) });
        // The centre of mass lies 0.3 below the middle of the box, which makes the cart harder to
        // tip over.
        root.Add(new Body { Mass = 1200f, CentreOfMass = new(0f, 0.55f, 0f) });
        // The front pair must come first, because YardCart steers the wheels at index 0 and 1.
        // Hubs are one drawn wheel radius, 0.35, above the ground.
        Vector3[] hubs = [new(-0.8f, 0.35f, 1.25f), new(0.8f, 0.35f, 1.25f), new(-0.8f, 0.35f, -1.25f), new(0.8f, 0.35f, -1.25f)];
        // Both lists follow the order of hubs, so index i is the same corner in each. The drawn
        // wheel has an object apart from its axle, so that posing it leaves the collider where it
        // is.
        return root.Add(new YardCart(
            [.. hubs.Select(hub => root.AddChild("Axle", hub).Add<WheelCollider>())],
            [.. hubs.Select(hub => WheelModel.AddTo(root.AddChild("Wheel", hub)).Transform)]));
    });

    /// <summary>A static object that is drawn with a mesh and collides with its triangles.</summary>
    public static MeshCollider Solid(Model model, Vector3 position)
    {
        var solid = new SceneObject(model.Mesh.Name);
        solid.Transform.Position = position;
        model.AddTo(solid);
        return solid.Add(new MeshCollider { Mesh = model.Mesh });
    }

    /// <summary>A chequered square around its origin.</summary>
    public static Model Ground(float size, int squares) => new("Ground", m =>
    {
        var side = size / squares;
        for (var i = 0; i < squares * squares; i++)
        {
            var (x, z) = (i % squares, i / squares);
            // Shifts the grid so that its middle is at the origin. With size 200 and 50 squares a
            // side is 4, and the centres run from -98 to 98.
            var centre = new Vector3(x + 0.5f - squares * 0.5f, 0f, z + 0.5f - squares * 0.5f) * side;
            m.Panel(centre, new(side), Vector3.Up, Colour.Hex((x + z) % 2 == 0 ? 0x8C9488u : 0x848C81u));
        }
    });
}
