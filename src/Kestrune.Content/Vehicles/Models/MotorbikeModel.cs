/*
 * Builds the motorbike's body and the figures for its hull, wheels and engine. It has no loose
 * parts, so the damaged mesh differs from the whole one only in being cut finer, and its axles
 * have no track, which gives single wheels.
 */
using Kestrune.Content.Modelling;
using static Kestrune.Content.Vehicles.Models.VehicleCoats;

namespace Kestrune.Content.Vehicles.Models;

/// <summary>A roadster with a round tank and a lot of chrome.</summary>
public static class MotorbikeModel
{
    public static readonly Bodywork Shape = new("Motorbike", m =>
    {
        m.Sphere(new(0f, 0.88f, 0.18f), new(0.2f, 0.16f, 0.34f), Paint);
        m.Box(new(0f, 0.8f, -0.4f), new(0.28f, 0.1f, 0.65f), Rubber);
        m.ExtrudeSide([new(-1.05f, 0.76f), new(-0.2f, 0.6f), new(-0.2f, 0.76f), new(-0.72f, 0.76f), new(-0.76f, 0.95f), new(-1.05f, 0.9f)], 0.3f, Paint);
        // The front mudguard: its underside peaks at y = 0.72 over the axle at z = 0.75, 0.04
        // clear of a wheel of radius 0.34.
        m.ExtrudeSide([new(0.45f, 0.62f), new(0.75f, 0.72f), new(1.05f, 0.64f), new(0.75f, 0.8f)], 0.2f, Paint);
        m.BevelledBox(new(0f, 0.5f, 0.05f), new(0.34f, 0.42f, 0.55f), 0.06f, Trim);
        m.Cylinder(new(-0.24f, 0.58f, 0.14f), new(0.24f, 0.58f, 0.14f), 0.11f, Chrome, sides: 6);
        m.Beam(new(-0.38f, 1.12f, 0.42f), new(0.38f, 1.12f, 0.42f), 0.05f, Chrome);
        m.Cylinder(new(0f, 0.98f, 0.5f), new(0f, 0.98f, 0.68f), 0.13f, Headlamp, sides: 6);
        m.Mirrored(() =>
        {
            // The fork starts at the front wheel's centre, so its foot must follow that axle's z
            // and radius.
            m.Beam(new(0.11f, 0.34f, 0.75f), new(0.11f, 1.12f, 0.43f), 0.055f, Chrome);
            m.Cylinder(new(0.18f, 0.36f, 0f), new(0.2f, 0.5f, -0.95f), 0.04f, Chrome, sides: 5, endRadius: 0.075f);
        });
        m.Fascia(new(0f, 0.84f, -1.05f), new(0.22f, 0.1f), BrakeLamp);
        m.Fascia(new(0f, 0.68f, -1.05f), new(0.36f, 0.12f), Plate);
    })
    {
        // Narrow and clear of the road, so that it does not ground at full lean.
        Hulls = [Bodywork.Box(0.36f, 0.3f, 0.8f, -1.05f, 1.05f)],
        Axles = [new(0.75f, 0f, 0.34f, 0.15f), new(-0.72f, 0f, 0.34f, 0.2f)],
        Wheel = WheelModels.Alloy,
        EngineBay = new(0f, 0.6f, 0.1f),
    };
}
