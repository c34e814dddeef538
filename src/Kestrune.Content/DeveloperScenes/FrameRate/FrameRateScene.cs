/*
 * Sets up a camera, light and ground, then puts every tool on one object. Each read-out is handed
 * its own line of the panel, and those lines stack in the order in which AddLine is called.
 * SwapKeys finds the controller through its static instance, so the two need no reference to each
 * other.
 */
using Kestrune.Content.DeveloperScenes.EngineYard;
using Kestrune.Content.Scenes;

namespace Kestrune.Content.DeveloperScenes.FrameRate;

/// <summary>The frame-rate overlay, the physics-step tuner and the object swapper, over a yard of things to swap.</summary>
public static class FrameRateScene
{
    public static SceneDefinition Definition { get; } = new("frame-rate", Build);

    static void Build()
    {
        DestructionManagers.Add();
        new SceneObject("Camera").Add(new Camera { FieldOfView = 50f }).Transform.SetPose(new(0f, 9f, -16f), Quaternion.Euler(25f, 0f, 0f));
        new SceneObject("Sun").Add<Sun>().Transform.Rotation = Quaternion.Euler(48f, 50f, 0f);
        YardBodies.Solid(YardBodies.Ground(size: 60f, squares: 15), Vector3.Zero);

        var panel = ToolPanel.Build("Frame rate", "1, 2, 3: swap in another test object; Backspace: start it again.");
        var tools = new SceneObject("Tools");
        tools.Add(new FPSTracker { _fpsText = panel.AddLine("Frames"), _vehicleCount = panel.AddLine("Vehicles") });
        tools.Add<DynamicPhysicsStep>();
        tools.Add(new StepReadout { text = panel.AddLine("Steps") });
        // The swapper's default is the crate stack, the same entry that key 1 chooses.
        tools.Add(new GameSceneController { defaultScene = SwapObjects.All[0] });
        tools.Add<SwapKeys>();
    }
}
