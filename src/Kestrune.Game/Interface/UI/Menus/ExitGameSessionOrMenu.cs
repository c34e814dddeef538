namespace Kestrune.Interface.UI.Menus;

/// <summary>What Back does when nothing else wants it: it leaves the game for the menu, and the menu for the desktop.</summary>
public sealed class ExitGameSessionOrMenu : Component
{
    public static event Action<SceneController.SceneName>? onUIMenuBack;

    // Late, so that pop-ups and vehicles have had their turn.
    protected override void OnLateUpdate()
    {
        if (!InputManager.MenuBackBtn.WasPressed || SceneController.Instance is not { } scenes || !BackPress.TryTake())
            return;
        if (scenes.ActiveScene == SceneController.SceneName.Menu)
            Application.Quit();
        else
            onUIMenuBack?.Invoke(SceneController.SceneName.Menu);
    }

    [OnLaunch]
    static void ResetStatics() => onUIMenuBack = null;
}
