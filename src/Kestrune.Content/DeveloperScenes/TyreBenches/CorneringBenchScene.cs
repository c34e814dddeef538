using Kestrune.TestScenarios.Cornering;

namespace Kestrune.Content.DeveloperScenes.TyreBenches;

/// <summary>
/// The cornering test: a rear-driven car on modelled tyres and its twin on the engine's wheels answer the same keys side by side,
/// each with its tyres' slips and forces on screen.
/// </summary>
public static class CorneringBenchScene
{
    public static readonly Vector3 TyreCarPlace = new(-5f, 0.05f, -60f), EngineCarPlace = new(5f, 0.05f, -60f);

    public static SceneDefinition Definition { get; } = new("cornering-bench", Build);

    static void Build()
    {
        var camera = BenchSetting.Build(from: new(0f, 14f, -82f), at: new(0f, 1f, -58f));

        var (tyreBody, tyres) = BenchCars.TyreCar("Tyre car", TyreCarPlace);
        tyreBody.SceneObject.Add(new DidirIdazCarController
        {
            FrontLeftWheel = tyres[0],
            FrontRightWheel = tyres[1],
            RearLeftWheel = tyres[2],
            RearRightWheel = tyres[3],
        });
        var (engineBody, wheels) = BenchCars.EngineCar("Engine car", EngineCarPlace);
        engineBody.SceneObject.Add(new EngineColliderCarController
        {
            FrontLeftWheel = wheels[0],
            FrontRightWheel = wheels[1],
            RearLeftWheel = wheels[2],
            RearRightWheel = wheels[3],
        });

        camera.Target = tyreBody;
        BenchSetting.Readout("Tyre read-out", "Modelled tyres: slip, angle°, load N, grip N; speed, acceleration", Align.TopLeft, 40f, -40f, 1000f, 400f).SceneObject.Add(new DebugText { _tyres = [.. tyres], _body = tyreBody });
        BenchSetting.Readout("Wheel read-out", "Engine wheels: slip, side slip, load N; speed, acceleration", Align.TopRight, -40f, -40f, 800f, 400f)
            .SceneObject.Add(new DebugTextEngineCollider { _tyres = [.. wheels], _body = engineBody });
    }
}
