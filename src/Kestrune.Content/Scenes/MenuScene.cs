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
        MenuStreet.Build();
        SceneAudio.BuildForMenu();
        MainMenu.Screen.Create();
    }
}
