/*
 * Describes the loose bodies of broken blocks: a piece of wall, a slab of floor and a lump. Each
 * pairs a mesh with a simple box collider, and Make adds the same mass, drag and LiveDebris to all
 * of them.
 */
using Kestrune.Content.Modelling;
using Kestrune.World;
using Kestrune.World.Buildings;

namespace Kestrune.Content.Buildings;

/// <summary>The bodies that destroyed blocks throw out, measured in cells. Their paint is the wall's colour.</summary>
static class BuildingDebris
{
    static readonly Colour Concrete = Colour.Hex(0xA9A59C);

    /// <summary>
    /// Measures 0.61 by 0.53, so the colliders of 0.55 by 0.48 stay a little inside its points.
    /// </summary>
    static readonly Vector2[] Shard =
        [new(-0.3f, -0.22f), new(0.12f, -0.27f), new(0.31f, -0.05f), new(0.2f, 0.26f), new(-0.02f, 0.13f), new(-0.27f, 0.22f)];

    public static readonly Template WallSection = Make("Wall section", new(0.55f, 0.48f, 0.16f), m =>
    {
        m.ExtrudeFront(Shard, -0.08f, 0.03f, Coat.Paint(0.92f));
        // The same outline turned half round and shrunk, so the broken layers do not line up. It
        // starts at 0.03, where the painted layer ends, and together they are 0.16 thick, like the
        // collider.
        m.ExtrudeFront(Array.ConvertAll(Shard, point => point * -0.85f), 0.03f, 0.08f, Concrete);
    });

    public static readonly Template FloorSlab = Make("Floor slab", new(0.55f, 0.15f, 0.48f), m => m.ExtrudePlan(Shard, -0.075f, 0.075f, Concrete));

    public static readonly Template Lump = Make("Lump of masonry", new(0.4f, 0.34f, 0.36f), m =>
        m.Rock(Vector3.Zero, new(0.27f, 0.22f, 0.24f), Coat.Paint(0.88f), seed: 3, roughness: 0.3f));

    static Template Make(string name, Vector3 size, Action<MeshBuilder> shape)
    {
        // Made once outside the set-up action, so that all bodies from this template share it.
        var model = new Model(name, shape);
        return new(name, root =>
        {
            root.Layer = BuildingChunk.LoosePieceLayer;
            model.AddTo(root);
            root.Add(new Body { Mass = 150f, Drag = 0.1f, AngularDrag = 0.4f, MaxSpeed = 28f });
            root.Add(new BoxCollider { Size = size });
            root.Add<LiveDebris>();
        });
    }
}
