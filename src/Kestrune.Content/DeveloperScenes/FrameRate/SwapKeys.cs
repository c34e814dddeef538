/*
 * Turns number keys into scene changes and Backspace into a reset.
 */
namespace Kestrune.Content.DeveloperScenes.FrameRate;

/// <summary>The number keys choose what the object swapper shows.</summary>
sealed class SwapKeys : Component
{
    /// <summary>
    /// Key i picks SwapObjects.All[i], so this list must not grow longer than that one.
    /// </summary>
    static readonly Key[] Keys = [Key.Digit1, Key.Digit2, Key.Digit3];

    protected override void OnUpdate()
    {
        for (var i = 0; i < Keys.Length; i++)
        {
            if (Keyboard.WasPressed(Keys[i]))
                GameSceneController.Instance?.ChangeScene(SwapObjects.All[i]);
        }

        if (Keyboard.WasPressed(Key.Backspace))
            GameSceneController.ResetScene();
    }
}
