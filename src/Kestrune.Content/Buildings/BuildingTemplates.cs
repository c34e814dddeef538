/*
 * Describes the objects that buildings are made of: wall chunks, their windows and the box
 * colliders of single blocks. Each template's function fits out the root object it is given and
 * returns the component that callers work with. The two materials are created on first use and
 * draw from the same atlas texture.
 */
using Kestrune.Content.Buildings.Atlas;
using Kestrune.Weapons.Environment;
using Kestrune.World.Buildings;

namespace Kestrune.Content.Buildings;

/// <summary>The objects that a generator makes a building of.</summary>
static class BuildingTemplates
{
    /// <summary>
    /// At both ends far above the cost of a window: 80 against 8, and 160 against 20.
    /// </summary>
    static readonly EnvironmentData BlockCost = new() { MinValue = 80, MaxValue = 160 };
    static readonly EnvironmentData WindowCost = new() { MinValue = 8, MaxValue = 20 };

    // Concrete bites into what it lands on, so a cut tower pivots on its foot instead of sliding off it.
    static readonly PhysicsMaterial Masonry = new(Friction: 0.9f);

    /// <summary>
    /// The cost fields stand above this one because static fields are initialised in the order they
    /// are written.
    /// </summary>
    public static readonly Template<BuildingChunk> Chunk = new("Building chunk", root =>
    {
        root.Tag = Tags.BuildingChunk;
        root.Add(new MeshRenderer { Material = WallMaterial });
        root.Add<MeshCollider>();
        return root.Add(new BuildingChunk
        {
            objectMaterialType = ObjectProperties.ObjectType.Wall,
            environmentDataBuilding = BlockCost,
            environmentDataGlass = WindowCost,
        });
    });

    /// <summary>
    /// Sets no material on the renderer here; GlassMaterial is offered separately.
    /// </summary>
    public static readonly Template<BuildingGlass> Glass = new("Windows", root =>
    {
        root.Tag = Tags.GlassChunk;
        root.Add(new MeshRenderer { CastsShadows = false });
        return root.Add(new BuildingGlass());
    });

    /// <summary>
    /// CityBuildings hands this template to the collider pool.
    /// </summary>
    public static readonly Template<BoxCollider> BlockCollider = new("Block", root =>
    {
        root.Layer = BuildingChunk.LoosePieceLayer;
        return root.Add(new BoxCollider { Material = Masonry });
    });

    /// <summary>
    /// Cutout, because the shader cuts the panes out of a plain sheet.
    /// </summary>
    public static Material GlassMaterial => field ??= new(new("Windows", ShaderValue.Colour("_WallColour")))
    {
        Texture = BuildingAtlas.Texture,
        Blend = BlendMode.Cutout,
    };

    static Material WallMaterial => field ??=
        new(new("Building", ShaderValue.Colour("_WallColour"), ShaderValue.Colour("_RoofColour"), ShaderValue.Float("_Glazed", 1f)))
        {
            Texture = BuildingAtlas.Texture,
        };
}
