/*
 * Lays out the menu's backdrop in one pass of Build: camera, sun and fog first, then the ground
 * with its props and cars under one street object, and last the buildings under their manager's
 * object. The street runs along x, and z grows away from the camera, from the park below zero to
 * the towers above it. Heights rest on KerbHeight, which the paving, props, collider and plots
 * share.
 */
using Kestrune.Content.Buildings;
using Kestrune.Content.Modelling;
using Kestrune.Content.Props;
using static Kestrune.Content.Buildings.BuildingStyles;

namespace Kestrune.Content.Scenes;

/// <summary>The view behind the main menu: a street along the x axis, seen across a park, with the towers of downtown beyond.</summary>
public static class MenuStreet
{
    const float RoadHalfWidth = 4.5f, PavementEdge = 8f, KerbHeight = 0.15f, Length = 600f;

    /// <summary>
    /// The difference, (11, 5.5, 50), makes the camera look across the street and slightly upwards.
    /// </summary>
    static readonly Vector3 Eye = new(-9f, 7f, -40f), Gaze = new(2f, 12.5f, 10f);

    static readonly Model Ground = new("Menu street", m =>
    {
        var (asphalt, paving, grass, paint) = (Colour.Hex(0x4B4F58), Colour.Hex(0xBDB9AE), Colour.Hex(0x6FAE4A), Colour.Hex(0xF2F0E6));
        Strip(-RoadHalfWidth, RoadHalfWidth, 0f, asphalt);
        Strip(RoadHalfWidth, 300f, KerbHeight, paving);
        Strip(-PavementEdge, -RoadHalfWidth, KerbHeight, paving);
        Strip(-60f, -PavementEdge, KerbHeight, grass);
        // Lays 21 dashes, centred from x = -63 to 57, 3 long with gaps of 3. Half of the 0.04
        // height stands above the asphalt, which keeps the two surfaces apart.
        for (var x = -63f; x < 63f; x += 6f)
            m.Box(new(x, 0f, 0f), new(3f, 0.04f, 0.25f), paint);

        // Takes z limits and the height of the surface, and sinks a box 1 thick below it: the
        // road, -4.5 to 4.5 at 0, becomes a box 9 deep centred at y = -0.5.
        void Strip(float near, float far, float top, Colour colour) => m.Box(new(0f, top - 0.5f, (near + far) / 2f), new(Length, 1f, far - near), colour);
    });

    /// <summary>
    /// Those at z = -7.2 and -5.2 stand on the near pavement, which ends at -8; the trees and the
    /// fountain stand on the grass.
    /// </summary>
    static readonly (Template Prop, float X, float Z)[] Park =
    [
        (PropTemplates.Oak, -30f, -12f), (PropTemplates.Cherry, -19f, -13f), (PropTemplates.Birch, 19f, -12f), (PropTemplates.Maple, 26f, -15f),
        (PropTemplates.Bench, -4f, -7.2f), (PropTemplates.Bin, -1.5f, -7.2f), (PropTemplates.Bench, 9f, -7.2f), (PropTemplates.Hydrant, 14f, -5.2f),
        (PropTemplates.Fountain, 3f, -15f),
    ];

    public static void Build()
    {
        new SceneObject("Camera").Add(new Camera { FieldOfView = 46f }).Transform.SetPose(Eye, Quaternion.LookAlong(Gaze - Eye));
        var sky = new SceneObject("Sky");
        sky.Add<Sun>().Transform.Rotation = Quaternion.Euler(38f, 42f, 0f);
        // The paving ends at z = 300, which is 340 ahead of the eye and so past the end of the
        // fog.
        sky.Add(new Atmosphere { FogStart = 60f, FogEnd = 330f });

        var street = new SceneObject("Street");
        Ground.AddTo(street).CastsShadows = false;
        // One slab with its top at kerb height, over the road as well.
        street.Add(new BoxCollider { Centre = new(0f, KerbHeight - 0.5f, 0f), Size = new(Length, 1f, Length) });
        foreach (var (prop, x, z) in Park)
            prop.CreateObject(new(x, KerbHeight, z), Quaternion.Identity, street.Transform);
        // Gives six lamps, x = -42 to 48, with a birch midway after each. The yaw of x * 7 turns
        // the birches differently, so that the row doesn't look copied.
        for (var x = -42f; x < 60f; x += 18f)
        {
            PropTemplates.StreetLamp.CreateObject(new(x, KerbHeight, RoadHalfWidth + 0.7f), Quaternion.Yaw(180f), street.Transform);
            PropTemplates.Birch.CreateObject(new(x + 9f, KerbHeight, RoadHalfWidth + 1.5f), Quaternion.Yaw(x * 7f), street.Transform);
        }

        MenuTraffic.AddTo(street);

        // All at once, so that the first picture is whole.
        var buildings = CityBuildings.AddManagers().SceneObject;
        foreach (var plot in Plots())
            plot.AddTo(buildings).Initialise();
    }

    /// <summary>
    /// Makes new plots on each call, so a menu built again doesn't share them with the last. The
    /// first six line the street; the rest stand behind, staggered in depth.
    /// </summary>
    static IEnumerable<BuildingPlot> Plots() =>
    [
        Plot(BrickFlats, x: -42f, front: 10f, width: 5, storeys: 4),
        Plot(Shops, x: -22f, front: 10f, width: 4, storeys: 2),
        Plot(BrickFlats, x: -4f, front: 10f, width: 4, storeys: 3),
        Plot(Shops, x: 16f, front: 10f, width: 5, storeys: 2),
        Plot(Shops, x: 36f, front: 10f, width: 4, storeys: 3),
        Plot(BalconyFlats, x: 58f, front: 10f, width: 5, storeys: 4),
        Plot(GlassOffice, x: -46f, front: 56f, width: 5, storeys: 13),
        Plot(StoneOffice, x: -16f, front: 70f, width: 5, storeys: 9),
        Plot(BalconyFlats, x: 14f, front: 90f, width: 6, storeys: 6),
        Plot(ConcreteOffice, x: 48f, front: 100f, width: 6, storeys: 6),
        Plot(StoneOffice, x: 84f, front: 90f, width: 5, storeys: 7),
        Plot(GlassOffice, x: 108f, front: 64f, width: 5, storeys: 12),
    ];

    /// <summary>
    /// The fixed 8 from front to position goes with the fixed depth of 4: a front at 10 gives z =
    /// 18.
    /// </summary>
    static BuildingPlot Plot(World.Buildings.BuildingType style, float x, float front, int width, int storeys) =>
        new(style, new(x, KerbHeight, front + 8f), width, depth: 4, storeys, Facing.South);
}
