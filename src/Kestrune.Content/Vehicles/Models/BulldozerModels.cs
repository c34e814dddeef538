/*
 * Builds the meshes of a jointed bulldozer and the figures that go with them. Only the back is a
 * Bodywork, with hulls, axles, a wheel and a damaged mesh; the front and the blade are plain
 * models, laid out about the origin to be placed at their pivots. The building lambdas run after
 * construction, since Bodywork reads its hulls and parts in them, but the axles are set at once.
 */
using Kestrune.Content.Modelling;
using static Kestrune.Content.Vehicles.Models.VehicleCoats;

namespace Kestrune.Content.Vehicles.Models;

/// <summary>The bulldozer's three pieces: the back with the cab, the front that swings about its axle, and the blade on its arms.</summary>
public static class BulldozerModels
{
    /// <summary>
    /// Stays above Back, whose front axle takes its z from here: static fields are set in the order
    /// they are written, so from further down it would still read as zero.
    /// </summary>
    public static readonly Vector3 FrontPivot = new(0f, 0f, 1.4f), BladePivot = new(0f, 1.6f, -0.2f);

    /// <summary>What the blade collides with, from its pivot.</summary>
    public static readonly Bounds BladeBox = Bodywork.Box(3.1f, -1.3f, 0f, 1.25f, 1.85f);

    static readonly Coat Steel = Coat.Metal(Colour.Hex(0x8D939B)), Hazard = Colour.Hex(0xFFC61E);

    public static readonly Bodywork Back = new("Bulldozer", m =>
    {
        m.Box(new(0f, 0.95f, -0.7f), new(1.3f, 0.7f, 3.6f), Trim);
        m.ExtrudeSide([new(-2.7f, 1.1f), new(-0.9f, 1.1f), new(-0.9f, 2.3f), new(-2.3f, 2.2f), new(-2.7f, 1.9f)], 1.6f, Paint, 0.08f);
        m.Box(new(0f, 1.55f, -0.15f), new(1.7f, 0.55f, 1.5f), Paint);
        m.Glasshouse(new(new(1.8f, -0.9f, 0.6f, 0.82f), new(3.1f, -0.8f, 0.35f, 0.72f), (0.08f, 0.92f)) { Walls = Trim });
        m.BevelledBox(new(0f, 3.16f, -0.2f), new(1.75f, 0.16f, 1.55f), 0.05f, Paint);
        m.Cylinder(new(0.5f, 3.24f, -0.6f), new(0.5f, 3.48f, -0.6f), 0.13f, Amber, sides: 6);
        m.Tube([new(-0.45f, 2.2f, -1.5f), new(-0.45f, 3.1f, -1.5f), new(-0.45f, 3.3f, -1.72f)], 0.1f, Steel);
        m.RoundLamps(new(0.55f, 3.16f, 0.62f), 0.11f);
        m.Flanks(new(0.8f, 1.92f, -1.7f), new(1f, 0.3f), Trim);
        m.Fascia(new(0f, 1.55f, -2.7f), new(0.9f, 0.5f), Trim);
        m.Fascia(new(0.6f, 1.55f, -2.7f), new(0.16f, 0.3f), BrakeLamp);
        // Centres step from -0.9 to 0.9 by a stripe's own width, so the stripes touch and fill x =
        // -1.05 to 1.05, with Hazard at both ends.
        for (var stripe = 0; stripe < 7; stripe++)
            m.Box(new(stripe * 0.3f - 0.9f, 0.9f, -2.6f), new(0.3f, 0.45f, 0.45f), stripe % 2 == 0 ? Hazard : Trim);
        m.Mirrored(() => m.TaperedBox(new(1.15f, 1.78f, -1.35f), new(0.75f, 0.16f, 1.7f), new(0.7f, 1.1f), Paint));
    })
    {
        // Bodywork cuts the damaged mesh by the length of the first hull. The cab's 1.5 gives
        // edges of up to 0.55 + 0.07 * 1.5 = 0.655; with the chassis box first, its 4.9 would give
        // 0.893 and coarser dents.
        Hulls = [Bodywork.Box(1.7f, 1.5f, 3.2f, -0.9f, 0.6f), Bodywork.Box(2.8f, 0.55f, 1.9f, -2.8f, 2.1f)],
        Axles = [new(FrontPivot.Z, 1.15f, 0.8f, 0.65f), new(-1.35f, 1.15f, 0.8f, 0.65f)],
        Wheel = new("Earthmover wheel", m =>
        {
            m.Loft([Outline.Star(1.04f, 0.92f, 10).AtX(-0.5f), Outline.Star(1.04f, 0.92f, 10).AtX(0.5f)], Rubber);
            m.Cylinder(new(-0.54f, 0f, 0f), new(0.54f, 0f, 0f), 0.52f, Hazard);
            m.Cylinder(new(-0.6f, 0f, 0f), new(0.6f, 0f, 0f), 0.24f, Trim, sides: 3);
        }),
        EngineBay = new(0f, 2.2f, -1.8f),
    };

    public static readonly Model Front = new("Bulldozer front", m =>
    {
        m.ExtrudeSide([new(-0.7f, 0.6f), new(0.7f, 0.6f), new(0.6f, 1.2f), new(0f, 1.9f), new(-0.55f, 1.9f)], 1f, Paint, 0.06f);
        m.Mirrored(() => m.TaperedBox(new(1.05f, 1.78f, -0.15f), new(0.9f, 0.14f, 1.2f), new(0.85f, 0.8f), Paint));
    });

    public static readonly Model Blade = new("Bulldozer blade", m =>
    {
        Vector2[] scoop = [new(1.9f, -1.45f), new(1.45f, -1.05f), new(1.42f, -0.5f), new(1.7f, 0.05f), new(1.55f, 0.08f), new(1.22f, -0.45f), new(1.22f, -1.35f)];
        // Sides 0 to 2 join the first four points, which are the front face; the back, the top and
        // the end caps take the paint.
        m.Loft([scoop.AtX(-1.55f), scoop.AtX(1.55f)], (_, side) => side is 0 or 1 or 2 ? Steel : Paint);
        for (var tooth = 0; tooth < 7; tooth++)
            m.Cone(new(tooth * 0.45f - 1.35f, -1.36f, 1.7f), new(tooth * 0.45f - 1.35f, -1.45f, 2.15f), 0.13f, Trim, sides: 4);
        m.Mirrored(() =>
        {
            m.Beam(new(0.6f, 0f, 0f), new(0.6f, -0.85f, 1.3f), 0.18f, Paint, 0.3f);
            m.Cylinder(new(0.3f, 0.2f, 0.1f), new(0.3f, -0.2f, 1.35f), 0.07f, Chrome, sides: 5);
        });
    });
}
