using Kestrune.Content.Modelling;
using Kestrune.TestScenarios.StraightLine;
using Kestrune.Vehicles.Tyre;

namespace Kestrune.Content.DeveloperScenes.TyreBenches;

/// <summary>
/// Two cars alike in size and weight, one on modelled tyres and one on the engine's wheels, each with its drawn wheels kept in place.
/// </summary>
public static class BenchCars
{
    public const float Mass = 1200f, TyreRadius = 0.353f;

    /// <summary>Where a modelled tyre's object sits above the ground: about a car's weight on its spring at rest.</summary>
    public const float TyreMount = 0.58f;

    /// <summary>Left front, right front, left rear, right rear, from the body's origin on the ground.</summary>
    static readonly Vector3[] Hubs = [new(-0.8f, 0f, 1.3f), new(0.8f, 0f, 1.3f), new(-0.8f, 0f, -1.3f), new(0.8f, 0f, -1.3f)];

    public static readonly Model TyreCarModel = CarModel("Tyre car", Colour.Hex(0xE07A2E));
    public static readonly Model EngineCarModel = CarModel("Engine car", Colour.Hex(0x2F7FD8));

    /// <summary>Its axle runs along its y axis; the wheel controllers turn it onto the x axis.</summary>
    public static readonly Model WheelModel = new("Bench wheel", m =>
    {
        m.Cylinder(new(0f, -0.12f, 0f), new(0f, 0.12f, 0f), TyreRadius, Colour.Grey(0.12f), sides: 12);
        m.Box(Vector3.Zero, new(0.12f, 0.26f, 0.44f), Colour.Grey(0.8f));
    });

    static Model CarModel(string name, Colour paint) => new(name, m =>
    {
        m.Box(new(0f, 0.95f, 0f), new(1.7f, 0.6f, 4f), paint);
        m.Box(new(0f, 1.47f, -0.3f), new(1.5f, 0.44f, 1.9f), Coat.Glass(Colour.Hex(0x22303C)));
    });

    /// <summary>A car on four modelled tyres, in the order of <see cref="Hubs"/>.</summary>
    public static (Body Body, DidirIdaz[] Tyres) TyreCar(string name, Vector3 place)
    {
        var (root, body) = Shell(name, TyreCarModel, place);
        var tyres = new DidirIdaz[Hubs.Length];
        for (var i = 0; i < Hubs.Length; i++)
        {
            tyres[i] = root.AddChild("Tyre", Hubs[i] + Vector3.Up * TyreMount).Add(new DidirIdaz { Rigid = body });
            root.Add(new DidirIdazWheelController { tyre = tyres[i], visualWheel = Wheel(root, Hubs[i]) });
        }

        return (body, tyres);
    }

    /// <summary>A car on four of the engine's wheels, in the order of <see cref="Hubs"/>.</summary>
    public static (Body Body, WheelCollider[] Wheels) EngineCar(string name, Vector3 place)
    {
        var (root, body) = Shell(name, EngineCarModel, place);
        var wheels = new WheelCollider[Hubs.Length];
        for (var i = 0; i < Hubs.Length; i++)
        {
            wheels[i] = root.AddChild("Axle", Hubs[i] + Vector3.Up * TyreRadius).Add(new WheelCollider { Radius = TyreRadius });
            root.Add(new NormalWheelController { wheelCollider = wheels[i], visualWheel = Wheel(root, Hubs[i]) });
        }

        return (body, wheels);
    }

    static (SceneObject Root, Body Body) Shell(string name, Model model, Vector3 place)
    {
        var root = new SceneObject(name);
        root.Transform.Position = place;
        model.AddTo(root);
        root.Add(new BoxCollider { Centre = new(0f, 1.05f, 0f), Size = new(1.7f, 0.8f, 4f) });
        return (root, root.Add(new Body { Mass = Mass, CentreOfMass = new(0f, 0.7f, 0f) }));
    }

    static Transform Wheel(SceneObject root, Vector3 hub) => WheelModel.AddTo(root.AddChild("Wheel", hub + Vector3.Up * TyreRadius)).Transform;
}
