using Kestrune.Weapons;

namespace Kestrune.Core.Developer;

/// <summary>Swaps the object under test for a fresh copy of another template, clearing the weapons that were at work on the last.</summary>
public sealed class GameSceneController : Singleton<GameSceneController>
{
    public static SceneObject? ActiveScene { get; private set; }

    public static Template? SelectedScene { get; private set; }

    public required Template defaultScene;

    public static void ResetScene()
    {
        if (SelectedScene is { } scene)
            Instance?.ChangeScene(scene);
    }

    public void ChangeScene(Template scene)
    {
        WeaponController.Instance!.ClearActiveWeapons();
        SelectedScene = scene;
        ActiveScene?.Destroy();
        ActiveScene = scene.CreateObject();
        ActiveScene.Name = scene.Name;
    }

    protected override void OnStart()
    {
        Initialise();
        ChangeScene(defaultScene);
    }

    [OnLaunch]
    static void ResetStatics() => (ActiveScene, SelectedScene) = (null, null);
}
