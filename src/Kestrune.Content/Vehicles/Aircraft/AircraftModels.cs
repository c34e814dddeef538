/*
 * Models each aircraft as a Bodywork: a function that draws it into a mesh builder, plus the hull
 * boxes and the engine bay's position. The news and police helicopters share Civilian, which draws
 * the common airframe and then calls their extras; the attack helicopter and the spaceship are
 * drawn whole. The nose points along positive z, y is up, and parts within Mirrored are written
 * for the positive x side only. Measurements are repeated between parts that touch, so move such
 * parts together.
 */
using Kestrune.Content.Modelling;
using Kestrune.Content.Vehicles.Models;
using static Kestrune.Content.Vehicles.Aircraft.Airframe;
using static Kestrune.Content.Vehicles.Models.Bodywork;
using static Kestrune.Content.Vehicles.Models.VehicleCoats;

namespace Kestrune.Content.Vehicles.Aircraft;

/// <summary>The shapes of the helicopters and the secret spaceship, without their rotors.</summary>
public static class AircraftModels
{
    /// <summary>
    /// Static fields are set in the order they are written, so these stand ahead of the models
    /// whose functions read them.
    /// </summary>
    static readonly Coat Canopy = Coat.Glass(Colour.Hex(0x2C5572), 0.8f), Warning = Colour.Hex(0xF5C02E);

    public static readonly Bodywork NewsHelicopter = Civilian("News helicopter", Decal.News, m =>
    {
        m.Sphere(new(0f, -0.92f, 2.05f), new(0.36f), Ivory);
        m.Barrel(new(0f, -0.97f, 2.25f), 0.28f, 0.19f, Hollow);
        m.Cylinder(new(0f, 0.55f, -3.2f), new(0f, 1.15f, -3.35f), 0.03f, Trim, sides: 4);
    });

    public static readonly Bodywork PoliceHelicopter = Civilian("Police helicopter", Decal.Police, m =>
    {
        // The lamp's housing widens to 0.3 at z = 2.1, where the glowing lens starts with a radius
        // of 0.25, leaving a rim around it.
        m.Cylinder(new(0.5f, -0.85f, 1.7f), new(0.5f, -1.08f, 2.1f), 0.2f, Trim, endRadius: 0.3f);
        m.Cylinder(new(0.5f, -1.08f, 2.1f), new(0.5f, -1.1f, 2.135f), 0.25f, Coat.Glow(Colour.Hex(0xFFF8E0), 1.6f));
        m.Mirrored(() => m.Box(new(0.64f, 1.05f, 0.2f), new(0.2f, 0.2f, 0.5f), Beacon(Colour.Hex(0x2468FF))));
    });

    public static readonly Bodywork AttackHelicopter = new("Attack helicopter", m =>
    {
        // Ribs run from tail to nose as z, height of the centre, width and height, and the coat is
        // chosen by rib number, counted from 0. Rib 1 starts the short stretch from -4.4 to -4.05,
        // which becomes the warning band. A rib put in or taken out shifts the numbers that the
        // coat function tests.
        m.Fuselage((rib, strake) => strake == Strake.Belly ? Paint.Shaded(0.7f) : rib == 1 ? Warning : Paint,
            new(-6.1f, 0.3f, 0.26f, 0.4f), new(-4.4f, 0.22f, 0.42f, 0.58f), new(-4.05f, 0.2f, 0.46f, 0.62f), new(-2f, 0.1f, 0.8f, 1f),
            new(-1f, 0.1f, 1.4f, 1.6f), new(0.8f, 0.1f, 1.4f, 1.6f), new(1f, -0.2f, 1.4f, 1f), new(3f, -0.3f, 1.1f, 0.8f), new(3.8f, -0.38f, 0.55f, 0.45f));
        // The cockpit glass is a second hull sunk into the first. Its odd stretches are short, 1.6
        // to 1.7 and 2.45 to 2.52, and make the frames between the panes.
        m.Fuselage((rib, strake) => rib % 2 == 1 || strake < Strake.Flank ? Trim : Canopy,
            new(0.8f, 0.4f, 1.1f, 1.05f), new(1.6f, 0.38f, 1.05f, 1f), new(1.7f, 0.33f, 1.03f, 0.92f), new(2.45f, 0.2f, 0.92f, 0.76f),
            new(2.52f, 0.18f, 0.9f, 0.72f), new(3.1f, -0.02f, 0.6f, 0.2f));
        m.Sphere(new(0f, -0.38f, 3.85f), new(0.3f), Trim, sides: 6);
        m.Cylinder(new(0f, 0.85f, 0f), new(0f, 1.6f, 0f), 0.34f, Trim, sides: 6, endRadius: 0.14f);
        m.Sphere(new(0f, 1.98f, 0f), new(0.5f, 0.22f, 0.5f), Paint.Shaded(0.8f));
        m.ExtrudeSide([new(-6.15f, 0.2f), new(-5.2f, 0.3f), new(-6f, 1.7f), new(-6.55f, 1.7f)], 0.16f, Paint);
        m.Box(new(0f, 0.25f, -5.75f), new(2.3f, 0.08f, 0.65f), Paint.Shaded(0.85f));
        // The stub wing's underside is at -0.17; the pods and missiles below have their tops at
        // -0.18 and -0.2, so they hang just beneath it.
        m.Box(new(0f, -0.1f, 0f), new(4.5f, 0.14f, 1f), Paint.Shaded(0.85f));
        m.Mirrored(() =>
        {
            m.Barrel(new(0.88f, 0.55f, -1.4f), 1.8f, 0.38f, Paint.Shaded(0.85f), sides: 8);
            // Longer than the engine casing, -1.6 to 0.44 against -1.4 to 0.4, so that the dark
            // core shows at both ends.
            m.Barrel(new(0.88f, 0.55f, -1.6f), 2.04f, 0.26f, Hollow);
            m.Barrel(new(1.3f, -0.48f, -0.6f), 1.4f, 0.3f, Trim, sides: 8);
            m.Cone(new(1.3f, -0.48f, 0.8f), new(1.3f, -0.48f, 1.1f), 0.24f, Warning, sides: 6);
            m.Barrel(new(2f, -0.33f, -0.7f), 1.5f, 0.13f, Ivory);
            m.Cone(new(2f, -0.33f, 0.8f), new(2f, -0.33f, 1.2f), 0.13f, Colour.Hex(0xD9382B), sides: 6);
            m.Beam(new(0.55f, -0.6f, 1.7f), new(0.9f, -1.1f, 1.3f), 0.1f, Trim, ends: Ends.None);
            m.Cylinder(new(0.88f, -1.1f, 1.3f), new(1.1f, -1.1f, 1.3f), 0.27f, Rubber);
        });
        m.Box(new(0f, -0.85f, 2.6f), new(0.4f, 0.35f, 0.5f), Trim);
        m.Cylinder(new(0f, -0.9f, 2.7f), new(0f, -1.2f, 3.7f), 0.07f, Hollow, sides: 5);
        m.RunningLights(new(2.3f, -0.05f, 0f));
    })
    {
        // Two boxes stand for the shape, body and tail boom, and meet at z = -2. The arguments are
        // width, bottom, top, back and front.
        Hulls = [Box(2.2f, -1.35f, 1f, -2f, 4f), Box(0.5f, -0.1f, 0.6f, -6.2f, -2f)],
        EngineBay = new(0f, 0.9f, -1.3f),
    };

    public static readonly Bodywork Spaceship = new("Spaceship", m =>
    {
        Coat neon = Coat.Glow(Colour.Hex(0x3DFFC8), 1.5f), flash = Coat.Glass(Colour.Hex(0xFF4F8B), 0.25f);
        // Tests the underside first, so the nose stretch from rib 3 is tinted above and stays dark
        // below.
        m.Fuselage((rib, strake) => strake <= Strake.Chine ? Trim : rib == 3 ? flash : Paint,
            new(-3f, 0f, 1.3f, 0.7f), new(-1.6f, 0f, 2.2f, 1.1f), new(1f, 0f, 1.7f, 1f), new(3f, -0.12f, 0.9f, 0.6f), new(4.6f, -0.25f, 0.14f, 0.1f));
        m.Sphere(new(0f, 0.4f, 1.5f), new(0.55f, 0.5f, 1.25f), Coat.Glass(Colour.Hex(0xF2A93B), 0.7f));
        m.Torus(new(0f, 0.66f, -0.9f), 0.98f, 0.28f, neon);
        m.Barrel(new(0f, 0f, -3.2f), 0.25f, 0.42f, Trim, sides: 8);
        m.Mirrored(() =>
        {
            m.ExtrudePlan([new(0.8f, 0.9f), new(3.1f, -0.6f), new(3.7f, 0.9f), new(3.9f, -2f), new(0.8f, -2.4f)], -0.12f, 0.06f, Paint);
            // A stripe lying on the wing, from its upper face at 0.06 to 0.08 and a few hundredths
            // inside its edges. The end against the wing is hidden, so only the last one is drawn.
            m.ExtrudePlan([new(2.5f, -0.25f), new(3f, -0.58f), new(3.1f, -2.08f), new(2.6f, -2.15f)], 0.06f, 0.08f, flash, Ends.Last);
            m.Barrel(new(3.75f, -0.03f, -2.1f), 3.4f, 0.14f, Trim);
            // Starts at z = 1.3, where the gun barrel ends: -2.1 plus its length of 3.4.
            m.Barrel(new(3.75f, -0.03f, 1.3f), 0.6f, 0.09f, neon);
            m.Barrel(new(1.45f, 0.15f, -3.1f), 2.6f, 0.5f, Paint.Shaded(0.8f), sides: 8);
            m.Cone(new(1.45f, 0.15f, -3.1f), new(1.45f, 0.15f, -4.1f), 0.4f, neon);
            // The fin is drawn upright around its own origin, then leaned by 22 degrees and moved
            // on to the hull. The shift ends with the using block, so it doesn't carry over to
            // later parts.
            using (m.At(new(1.5f, 0.5f, 0f), new Vector3(0f, 0f, -22f)))
                m.ExtrudeSide([new(-2.9f, 0f), new(-1.3f, 0f), new(-2.8f, 1.35f), new(-3.3f, 1.35f)], 0.12f, flash);
        });
        m.RunningLights(new(3.75f, -0.03f, -2.2f));
    })
    {
        // The second box, wide and thin, covers the wings, with the same z range of -2.4 to 0.9 as
        // their outline.
        Hulls = [Box(2.2f, -0.6f, 0.9f, -3.3f, 4.3f), Box(7.6f, -0.15f, 0.15f, -2.4f, 0.9f)],
        EngineBay = new(0f, 0.5f, -2.4f),
    };

    /// <summary>A round cabin on skids.</summary>
    static Bodywork Civilian(string name, Decal livery, Action<MeshBuilder> extras) => new(name, m =>
    {
        // The first matching arm wins, so the cabin's underside is ivory before glass is
        // considered. Rib 4 gives the side windows, 6 and 7 the windscreen; rib 5, only 0.1 long,
        // falls through to paint as the pillar between them.
        m.Fuselage((rib, strake) => (rib, strake) switch
            {
                ( >= 2, <= Strake.Chine) => Ivory,
                (4, Strake.Flank or Strake.Shoulder) or (6, >= Strake.Flank) or (7, >= Strake.Shoulder) => Canopy,
                _ => Paint,
            },
            new(-5.3f, 0.5f, 0.24f, 0.3f), new(-2.2f, 0.35f, 0.6f, 0.65f), new(-1.7f, 0.2f, 1.2f, 1.2f), new(-1f, 0f, 1.9f, 1.9f), new(0.45f, 0f, 1.9f, 1.9f),
            new(1.15f, 0f, 1.9f, 1.9f), new(1.25f, -0.01f, 1.88f, 1.88f), new(2.05f, -0.2f, 1.5f, 1.4f), new(2.6f, -0.42f, 0.75f, 0.6f));
        // The picture spans z = -0.98 to 0.42, inside the stretch from -1 to 0.45 where the cabin
        // keeps its half width of 0.95. Made longer, it would leave the flat of the side.
        m.Flanks(new(0.95f, 0f, -0.28f), new(1.4f, 0.72f), Picture(livery));
        m.Fuselage(Ivory, new(-1.7f, 0.9f, 0.6f, 0.4f), new(-1f, 1f, 1.1f, 0.7f), new(0.4f, 1f, 1.1f, 0.7f), new(0.95f, 0.92f, 0.7f, 0.2f));
        m.Barrel(new(0f, 0.95f, -2.05f), 0.4f, 0.16f, Hollow);
        m.Cylinder(new(0f, 1.3f, 0f), new(0f, 1.75f, 0f), 0.12f, Chrome, sides: 6, ends: Ends.None);
        m.ExtrudeSide([new(-4.8f, 0.5f), new(-5.5f, 1.65f), new(-5.85f, 1.65f), new(-5.45f, 0.5f), new(-5.6f, -0.3f), new(-5.3f, -0.3f)], 0.12f, Ivory);
        m.Box(new(0f, 0.45f, -4.1f), new(1.9f, 0.07f, 0.5f), Ivory);
        m.Mirrored(() =>
        {
            m.Tube([new(1f, -1.35f, -1.3f), new(1f, -1.35f, 1.6f), new(1f, -1.12f, 2.05f)], 0.07f, Trim, sides: 4);
            // Struts need no end caps, because they run from the cabin into the skid.
            foreach (var z in (ReadOnlySpan<float>)[-0.7f, 1.1f])
                m.Beam(new(0.6f, -0.8f, z), new(1f, -1.35f, z), 0.09f, Trim, ends: Ends.None);
        });
        m.RunningLights(new(1f, 0.45f, -4.1f));
        extras(m);
    })
    {
        // The bottom of -1.42 is the skids' lowest point, -1.35 less their radius of 0.07.
        Hulls = [Box(2.1f, -1.42f, 1.3f, -1.8f, 2.6f), Box(0.5f, 0.1f, 0.7f, -5.5f, -1.8f)],
        EngineBay = new(0f, 1.1f, -1.5f),
    };
}
