/*
 * Builds the ground, a ramp, a post, a cart, a gate and a pile of crates from the models here and
 * the templates in YardBodies. Gate and ramp are placed relative to CartPlace, so moving the
 * cart's start moves the whole course with it: the gate is 8 units ahead and the ramp 14.
 */
using Kestrune.Content.Modelling;

namespace Kestrune.Content.DeveloperScenes.EngineYard;

/// <summary>The yard's ground, with a stack of crates, a post, and a cart that faces a gate and a ramp.</summary>
public static class PhysicsYard
{
    public const float RampHeight = 2f;

    public static readonly Vector3 StackPlace = new(-8f, 0f, -8f), PostPlace = new(6f, 0f, -14f), CartPlace = new(20f, 0f, -24f);

    static readonly Model Ground = YardBodies.Ground(size: 200f, squares: 50);

    static readonly Model Ramp = new("Ramp", m =>
    {
        // The slope climbs 2 over a run of 10, about 11 degrees, then the deck stays level for 16
        // more.
        Vector3 foot = new(3f, 0f, 0f), brow = new(3f, RampHeight, 10f), end = new(3f, RampHeight, 26f);
        var across = new Vector3(-6f, 0f, 0f);
        m.Sheet(Colour.Hex(0xE8B93A), foot, brow, brow + across, foot + across);
        m.Sheet(Colour.Hex(0xB9BDC2), brow, end, end + across, brow + across);
        m.Sheet(Colour.Hex(0x8E939A), end, end.WithY(0f), end.WithY(0f) + across, end + across);
        m.Mirrored(() => m.Sheet(Colour.Hex(0x8E939A), foot, brow, end, end.WithY(0f)));
    });

    static readonly Model Gate = new("Gate", m =>
    {
        m.Mirrored(() => m.Box(new(3f, 1.75f, 0f), new(0.3f, 3.5f, 0.3f), Colour.Hex(0x3FAE6B)));
        m.Box(new(0f, 3.5f, 0f), new(6.6f, 0.4f, 0.4f), Colour.Hex(0x3FAE6B));
    });

    public static void Build()
    {
        YardBodies.Solid(Ground, Vector3.Zero).Require<MeshRenderer>().CastsShadows = false;
        YardBodies.Solid(Ramp, CartPlace + Vector3.Forward * 14f);
        YardBodies.Post.Create(PostPlace, Quaternion.Identity);
        YardBodies.Cart.Create(CartPlace, Quaternion.Identity);

        var gate = new SceneObject("Gate");
        gate.Transform.Position = CartPlace + Vector3.Forward * 8f;
        Gate.AddTo(gate);
        // A trigger lets the cart drive through. It fills the opening between the posts at x = -3
        // and 3, and stands on the ground because its centre is at half its height.
        gate.Add(new BoxCollider { Centre = Vector3.Up * 1.75f, Size = new(6f, 3.5f, 1f), IsTrigger = true });
        gate.Add<TriggerTally>();

        const int rows = 6;
        var stack = new SceneObject("Stack").Transform;
        for (var row = 0; row < rows; row++)
        {
            // Each row has one crate fewer and is centred over the row below. Row 0 has six, from
            // x = -2.75 to 2.75, and row 5 has one at x = 0, which makes 21 in all. The 1.1
            // spacing leaves a gap of 0.1 between one-metre crates.
            for (var i = 0; i < rows - row; i++)
                YardBodies.Crate.Create(StackPlace + new Vector3((i + (row - rows + 1) * 0.5f) * 1.1f, row + 0.5f, 0f), Quaternion.Identity, stack);
        }
    }
}
