/*
 * Polls the screen, pointer, wheel and keys once per update and logs what changed or was pressed,
 * while pause and quit are logged from their own callbacks.
 */
namespace Kestrune.Content.DeveloperScenes.EngineYard;

/// <summary>Logs what reaches the game from its window, to check a machine's keyboard, mouse and window system by.</summary>
sealed class InputEcho : Component
{
    /// <summary>
    /// Read once, because OnUpdate walks the whole list each frame.
    /// </summary>
    static readonly Key[] Keys = Enum.GetValues<Key>();

    /// <summary>
    /// Starts at zero, so the first update logs the screen's size as well.
    /// </summary>
    Vector2Int size;

    protected override void OnUpdate()
    {
        if (size != Screen.Size)
            Log.Info($"Screen {Screen.Width}x{Screen.Height}");
        size = Screen.Size;
        if (PrimaryPointer.Press.WasPressed)
            Log.Info($"Pointer {PrimaryPointer.Position.X},{PrimaryPointer.Position.Y}");
        if (Mouse.Scroll.Y != 0f)
            Log.Info($"Wheel {Mouse.Scroll.Y}");
        foreach (var key in Keys)
        {
            if (Keyboard.WasPressed(key))
                Log.Info($"Key {key}");
        }
    }

    protected override void OnApplicationPause(bool paused) => Log.Info(paused ? "Paused" : "Resumed");

    protected override void OnApplicationQuit() => Log.Info("Quit");
}
