/*
 * Raises a static event with its scene name when pressed, which SceneController answers by
 * starting the switch; a button for the menu hides the advert banner before that.
 */
using Kestrune.Services.Adverts;

namespace Kestrune.Core.SceneSwitching;

/// <summary>Asks for a switch to a scene.</summary>
public sealed class UIButtonScene : UIButton
{
    public SceneController.SceneName sceneName;

    public static event Action<SceneController.SceneName>? onButtonPressedE;

    public override void OnButtonPressed()
    {
        base.OnButtonPressed();
        if (sceneName == SceneController.SceneName.Menu)
            MediationController.controller?.HideBanner();
        onButtonPressedE?.Invoke(sceneName);
    }

    [OnLaunch]
    static void ResetStatics() => onButtonPressedE = null;
}
