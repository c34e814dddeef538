using Kestrune.Content.Audio;
using Kestrune.Content.Interface.Menus;

namespace Kestrune.Content.Scenes;

/// <summary>The scene that the game opens on. Its managers start in the order in which they are added.</summary>
public static class MenuScene
{
    public static SceneDefinition Definition { get; } = new("Menu", Build);

    static void Build()
    {
        CommonManagers.Add();
        new SceneObject("Camera").Add<Camera>().Transform.Rotation = Quaternion.Euler(-20f, 0f, 0f);
        SceneAudio.BuildForMenu();
        MainMenu.Screen.Create();
    }
}
