using Kestrune.TestScenarios.StraightLine;

namespace Kestrune.Content.DeveloperScenes.TyreBenches;

/// <summary>
/// The traction test: a car on modelled tyres and one on the engine's wheels pull away side by side under the same torque ramp,
/// and a light trolley between them draws one tyre's force along its way.
/// </summary>
public static class StraightLineBenchScene
{
    public static readonly Vector3 TyreCarPlace = new(-4f, 0.05f, -150f), EngineCarPlace = new(4f, 0.05f, -150f), TrolleyPlace = new(0f, 0.05f, -140f);

    public static SceneDefinition Definition { get; } = new("straight-line-bench", Build);

    static void Build()
    {
        var camera = BenchSetting.Build(from: new(-16f, 6f, -162f), at: new(0f, 1f, -148f));

        var (tyreBody, tyres) = BenchCars.TyreCar("Tyre car", TyreCarPlace);
        var tyreCar = tyreBody.SceneObject.Add(new DidirIdazCarController { wheelCollider1 = tyres[2], wheelCollider2 = tyres[3] });
        var (engineBody, wheels) = BenchCars.EngineCar("Engine car", EngineCarPlace);
        var engineCar = engineBody.SceneObject.Add(new NormalCarController { wheelCollider1 = wheels[2], wheelCollider2 = wheels[3] });

        var (trolley, trolleyTyres) = BenchCars.TyreCar("Trolley", TrolleyPlace);
        trolley.Mass = 150f;
        var line = new SceneObject("Force line").Add(new LineRenderer(new RibbonStyle { Width = 0.15f, Colour = Colour.Hex(0xF2D04A), Glow = 0.5f }));
        trolley.SceneObject.Add(new Acceleration { Rigid = trolley, Line = line, Tyre = trolleyTyres[2] });

        camera.Target = tyreBody;
        BenchSetting.Readout("Read-out", "Traction test", Align.TopLeft, 40f, -40f, 1300f, 330f).SceneObject.Add(new StraightLineReadout(tyreCar, engineCar));
    }
}
