/*
 * Declares the three pieces that the build tool can place, as spawners that hold a recipe for a
 * scene object. The colours feed the models, and Piece joins a model to an icon, a material and a
 * mass. Static fields are initialised from top to bottom, so the models must stay above the
 * spawners, and the spawners above All, or nulls would be passed on.
 */
using Kestrune.Content.Audio;
using Kestrune.Content.Interface;
using Kestrune.Content.Modelling;
using Kestrune.Content.Props;
using Kestrune.Weapons;
using Kestrune.Weapons.Building;
using Kestrune.Weapons.Environment;
using static Kestrune.Weapons.Environment.ObjectProperties;

namespace Kestrune.Content.BuildTool;

/// <summary>The pieces of the build tool. Each stands on its origin, and is a prop too, so that blasts throw and smash it.</summary>
public static class BuildPieces
{
    static readonly Colour Concrete = Colour.Hex(0xC9CDD2), Timber = Colour.Hex(0xC89455), Warning = Colour.Hex(0xF5B921), Tar = Colour.Hex(0x33373F);

    static readonly Model BlockModel = new("Block", m =>
    {
        m.BevelledBox(new(0f, 2f, 0f), new(4f), 0.18f, Concrete);
        // On each side the panel lies 0.02 in front of the block's face at 2, and the stripes
        // another 0.02 in front of the panel, so that the layers do not fight for the same depth.
        m.Around(4, _ =>
        {
            m.Panel(new(0f, 2f, 2.02f), new(3.6f, 0.9f), Vector3.Forward, Warning);
            // Stripes start at -1.7, -0.8, 0.1 and 1; the last ends at 1.8, the panel's edge.
            for (var x = -1.7f; x < 1.4f; x += 0.9f)
                m.Sheet(Tar, new(x, 1.55f, 2.04f), new(x + 0.4f, 1.55f, 2.04f), new(x + 0.8f, 2.45f, 2.04f), new(x + 0.4f, 2.45f, 2.04f));
        });
    });

    static readonly Model PlankModel = new("Plank", m =>
    {
        for (var board = 0; board < 4; board++)
            m.Box(new(board - 1.5f, 0.2f, 0f), new(0.94f, 0.4f, 16f), Timber.Shaded(board % 2 == 0 ? 1f : 0.88f));
        // The straps are 0.42 high against the boards' 0.4, so they show above them.
        foreach (var z in (float[])[-7f, 0f, 7f])
            m.Box(new(0f, 0.21f, z), new(4f, 0.42f, 0.5f), Coat.Metal(Colour.Hex(0x6B737D)));
    });

    static readonly Model WedgeModel = new("Wedge", m =>
    {
        m.ExtrudeSide([new(-6f, 0f), new(6f, 0f), new(6f, 3.5f)], 6f, Warning);
        m.Mirrored(() =>
        {
            for (var z = -4.5f; z < 4f; z += 3f)
                m.Sheet(Tar, OnSlope(0f, z + 1.2f), OnSlope(2.4f, z), OnSlope(2.4f, z + 1f), OnSlope(0f, z + 2.2f));
        });

        // The slope climbs 3.5 over a run of 12 from z = -6, so z = 0 gives 1.75, plus 0.03 to
        // lift the stripes off the surface.
        static Vector3 OnSlope(float x, float z) => new(x, (z + 6f) * 3.5f / 12f + 0.03f, z);
    });

    public static readonly WeaponSpawner Block = Piece<Block>(BlockModel, Icons.Block, ObjectType.StoneObject, mass: 3000f);
    public static readonly WeaponSpawner Plank = Piece<Plank>(PlankModel, Icons.Plank, ObjectType.WoodenObject, mass: 1500f);
    public static readonly WeaponSpawner Wedge = Piece<Wedge>(WedgeModel, Icons.Wedge, ObjectType.MetalObject, mass: 4500f);

    public static readonly WeaponSpawner[] All = [Block, Plank, Wedge];

    static WeaponSpawner Piece<T>(Model model, Icon icon, ObjectType material, float mass) where T : BuildAndEdit, new() => new(typeof(T).Name)
    {
        category = WeaponSpawner.WeaponCategory.BuildAndEdit,
        icon = icon,
        MaximumInstances = 100,
        spawnObj = new(typeof(T).Name, root =>
        {
            // Stone and metal share the stone effects below; only wood has its own.
            var wooden = material == ObjectType.WoodenObject;
            root.Layer = LayerData.BreakableObjectLayer;
            var renderer = model.AddTo(root);
            root.Add(new MeshCollider { Mesh = model.Mesh });
            // The body is added while T's initialiser runs, so it joins the root before T does.
            root.Add(new T { rb = root.Add(new Body { Mass = mass, AngularDrag = 0.4f, MaxSpeed = 45f }) });
            root.Add(new BreakableObject
            {
                environmentData = new() { Health = 400, MinValue = 20, MaxValue = 60 },
                objectProperties = root.Add(new ObjectProperties { _objectType = material, _meshRenderers = [renderer] }),
                destroyEffect = wooden ? PropEffects.WoodBurst : PropEffects.StoneBurst,
                destroySound = wooden ? Sounds.WoodHeavy[0] : Sounds.StoneHeavy[0],
            });
        }),
    };
}
