/*
 * Holds the saucer's meshes and the materials that its engine animates. The body carries the
 * plating, while the dome and the two beams are separate models because each is drawn with a
 * see-through material of its own. The shaders' values are named by constants of UFOEngine, so
 * both sides use the same names. FlyingSaucer puts the pieces together.
 */
using Kestrune.Content.Modelling;
using Kestrune.Content.Vehicles.Models;
using Kestrune.Vehicles.Engine;

namespace Kestrune.Content.Vehicles.Aircraft;

/// <summary>The saucer with its pilot and its two beams, and their materials.</summary>
public static class SaucerModels
{
    /// <summary>
    /// Sets the bottom of the tractor light here and the height of its collider in FlyingSaucer, so
    /// that the two change together.
    /// </summary>
    public const float TractorReach = 55f;

    /// <summary>
    /// The hull has twice as many sides as this, which gives each lamp the same place against the
    /// facets.
    /// </summary>
    const int Lamps = 12;

    /// <summary>As on other vehicles, the sway of a finish tells the shader what a face is. A lamp's place in the ring is added to its role.</summary>
    const float LampRole = 1f, EmitterRole = 3f;

    /// <summary>
    /// FlyingSaucer has its own Energy of the same value for particles and the aiming line; change
    /// both to keep them matched.
    /// </summary>
    static readonly Colour Skin = Colour.Hex(0x7BE04A), Energy = Colour.Hex(0x55FF9A);

    public static readonly Material Plating = new(new Shader("Saucer", ShaderValue.Float(UFOEngine.LightOffset), ShaderValue.Float(UFOEngine.Charge)));

    public static readonly Material DomeGlass = new(Shader.Lit) { Blend = BlendMode.Transparent };

    public static readonly Material BeamLight =
        new(new Shader("SaucerBeam", ShaderValue.Float(UFOEngine.Fire, -1f), ShaderValue.Float(UFOEngine.Clear))) { Blend = BlendMode.Transparent };

    public static readonly Material TractorLight =
        new(new Shader("TractorBeam", ShaderValue.Float(UFOEngine.Intensity))) { Blend = BlendMode.Transparent, TwoSided = true };

    public static readonly Bodywork Saucer = new("Saucer", m =>
    {
        Coat silver = Coat.Metal(Colour.Hex(0x96A1B4)), violet = Coat.Metal(Colour.Hex(0x6C52B8)), emitter = new(Energy, new(Sway: EmitterRole));
        // Looked up by the band number that Lathe passes, from the bottom of the profile upwards.
        // A point added to the profile needs a coat at the same place here, or the later coats
        // shift.
        Coat[] bands = [emitter, violet, silver.Shaded(0.75f), violet, silver, emitter, silver, violet, VehicleCoats.Trim, VehicleCoats.Trim];
        m.Lathe([new(0.9f, -1.1f), new(1.3f, -0.85f), new(2.2f, -0.75f), new(4.4f, -0.16f), new(4.4f, 0.12f), new(2.9f, 0.58f), new(2.7f, 0.63f),
            new(1.95f, 0.8f), new(1.75f, 1f), new(1.6f, 0.9f)], band => bands[band], sides: Lamps * 2);
        // Lamp 0 gets 1, lamp 6 gets 1.5 and lamp 11 about 1.92, so lamps stay below 2 and clear
        // of the emitters' 3. Without the cast to float the division would be between whole
        // numbers, and all the lamps would get 1.
        m.Around(Lamps, i => m.Sphere(new(0f, 0.33f, 3.75f), new(0.3f), new(Colour.Hex(0xFFD34A), new(Sway: LampRole + (float)i / Lamps)), sides: 6));
        m.Around(3, _ => m.Sphere(new(0f, -0.65f, 2.8f), new(0.6f, 0.45f, 0.6f), violet));

        m.Cone(new(0f, 0.9f, 0f), new(0f, 1.7f, 0f), 0.42f, Colour.Hex(0xF2803A), sides: 6);
        m.Sphere(new(0f, 1.72f, 0f), new(0.58f, 0.45f, 0.5f), Skin);
        // One eye and one feeler are described, and the mirror supplies the other side.
        m.Mirrored(() =>
        {
            m.Sphere(new(0.25f, 1.74f, 0.38f), new(0.16f, 0.2f, 0.12f), VehicleCoats.Hollow, sides: 6);
            m.Beam(new(0.2f, 2.05f, 0f), new(0.42f, 2.35f, 0f), 0.05f, Skin, ends: Ends.None);
            m.Sphere(new(0.42f, 2.35f, 0f), new(0.11f), Skin, sides: 6);
        });
    })
    {
        Hulls = [Bodywork.Box(7.4f, -0.7f, 0.7f, -3.7f, 3.7f), Bodywork.Box(2.6f, -1.1f, 2.5f, -1.3f, 1.3f)],
        EngineBay = new(2f, 0.8f, -1.5f),
    };

    /// <summary>
    /// Starts at a radius of 1.72, just inside the hull's 1.75 at the same height, and closes to a
    /// point at the top, so it needs no end caps.
    /// </summary>
    public static readonly Model Dome = new("Saucer dome", m => m.Lathe(
        [new(1.72f, 1f), new(1.6f, 1.65f), new(1.2f, 2.25f), new(0.65f, 2.58f), new(0f, 2.68f)],
        Coat.Glass(Colour.Hex(0xA8E8FF, 0.35f), 0.6f), sides: 16, Shading.Smooth, Ends.None));

    /// <summary>Of length 1, and as wide as a full shot.</summary>
    public static readonly Model Beam = new("Saucer beam", m => m.Lathe([new(2f, -1f), new(2f, -0.08f), new(1f, 0f)], Energy, sides: 12, ends: Ends.None));

    /// <summary>
    /// Widens downwards from 1.2 to 4.6, close to the collider's radius of 4.5 at the bottom.
    /// </summary>
    public static readonly Model TractorBeam = new("Tractor beam", m => m.Lathe(
        [new(4.6f, -TractorReach), new(4.2f, -8f), new(1.2f, -0.9f)], Colour.Hex(0x6FE3FF), sides: 16, Shading.Smooth, Ends.None));
}
