/*
 * Builds the traffic lights that LaneTemplates places at signalled junctions, in one version for
 * each road width. Signal joins a pole and a mast into a PropModel, and Head draws the lamps for
 * both. Over picks the version by lane count, and its callers rely on the TrafficLight that the
 * fittings add. Lamps and Lenses must stay above the two templates, whose initialisers run Signal.
 */
using Kestrune.Content.Modelling;
using Kestrune.Content.Props;
using Kestrune.Content.Props.Models;
using Kestrune.Traffic.Junctions;
using Kestrune.Weapons.Environment;
using static Kestrune.Content.Props.Models.PropCoats;
using static Kestrune.Weapons.Environment.ObjectProperties;

namespace Kestrune.Content.Roads;

/// <summary>Traffic lights: a pole at the kerb with a mast that carries a head over each lane. They face +z, with the road towards +x.</summary>
public static class SignalTemplates
{
    const float MastHeight = 6.3f, LampPitch = 0.62f;

    /// <summary>The shader tells the three lamps apart by these colours.</summary>
    static readonly Coat[] Lamps = [Coat.Glow(Colour.Hex(0xFF2A1C)), Coat.Glow(Colour.Hex(0xFFB400)), Coat.Glow(Colour.Hex(0x19FF6A))];

    static readonly Material Lenses = new(new Shader(
        "TrafficLight", ShaderValue.Vector("_LightIntensity"), ShaderValue.Float("_BurnedIntensity"), ShaderValue.Float("_Power", 1f)));

    public static readonly Template<BreakableObject> StreetSignal = Signal("Street signal", RoadWidth.TwoLanes);
    public static readonly Template<BreakableObject> AvenueSignal = Signal("Avenue signal", RoadWidth.FourLanes);

    public static Template<BreakableObject> Over(RoadWidth width) => width.Lanes == 1 ? StreetSignal : AvenueSignal;

    static Template<BreakableObject> Signal(string name, RoadWidth width)
    {
        var model = new PropModel(name, Pole, mesh => Mast(mesh, width)) { Material = Lenses };
        // Only the pole is solid; the mast and its heads can be passed through.
        return PropAssembly.Prop(new(model, ObjectType.MetalPole, 50, 180f, (3500, 6000))
        {
            Solid = PropKind.Pole(0.36f, MastHeight),
            Powered = true,
            Fittings = prop => prop.SceneObject.Add(new TrafficLight()),
        });
    }

    static void Pole(MeshBuilder mesh)
    {
        mesh.Lathe([new(0.26f, 0f), new(0.17f, 0.9f), new(0.13f, MastHeight + 0.5f)], Iron, sides: 4, Shading.Flat, Ends.Last);
        // A second head, at 0.7 of full size, sits low on the pole itself.
        using (mesh.At(new(0f, 3.2f, 0.32f), scale: new(0.7f)))
            Head(mesh);
    }

    static void Mast(MeshBuilder mesh, RoadWidth width)
    {
        // Negative, since an inbound driver's right is -x here: one lane gives -(4.5 + 0.8) =
        // -5.3. The mast therefore ends at 5.3 - 2 = 3.3, above lane 0, the farthest from the
        // pole.
        var reach = new RoadArm(Vector2.UnitY, width).SignPost.X;
        mesh.Beam(new(0f, MastHeight, 0f), new(-reach - RoadWidth.LaneCentre(0), MastHeight, 0f), 0.18f, Iron, ends: Ends.None);
        for (var lane = 0; lane < width.Lanes; lane++)
        {
            using (mesh.At(new(-reach - RoadWidth.LaneCentre(lane), MastHeight - 0.2f, 0.3f)))
                Head(mesh);
        }
    }

    /// <summary>The lenses bulge and have no hoods, because the player looks down on them.</summary>
    static void Head(MeshBuilder mesh)
    {
        mesh.Box(default, new(0.8f, 3f * LampPitch + 0.2f, 0.42f), Yellow);
        // Stands 0.01 in front of the box, whose face is at 0.21, so the two surfaces do not
        // coincide.
        mesh.Panel(new(0f, 0f, 0.22f), new(0.68f, 3f * LampPitch + 0.08f), Vector3.Forward, Opening);
        for (var lamp = 0; lamp < Lamps.Length; lamp++)
        {
            // Gives 0.62, 0 and -0.62, red uppermost; the centring holds only for three lamps.
            var y = (1 - lamp) * LampPitch;
            mesh.Cylinder(new(0f, y, 0.22f), new(0f, y, 0.42f), 0.29f, Lamps[lamp], sides: 6, 0.2f, ends: Ends.Last);
        }
    }
}
