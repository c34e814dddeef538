/*
 * Carries out a scene switch as one routine. Static events from the buttons reach LoadScene, which
 * starts WaitForSceneLoad; that covers the view, loads, announces the new scene and uncovers. The
 * menu is loaded directly, while the game goes through LoadGame, which runs static callbacks
 * around the load and waits for the terrain. LoadGame stops time and turns the camera off, and
 * relies on WaitForSceneLoad to restore both.
 */
using Kestrune.Services.Adverts;
using Kestrune.World.Terrain;

namespace Kestrune.Core.SceneSwitching;

/// <summary>Runs every switch between the menu and the game: cover the view, load, wait for the ground, uncover.</summary>
public sealed class SceneController : Singleton<SceneController>
{
    public required SceneDefinition menuScene, gameScene;
    public required TransitionImage transitionImage;
    public required UILoadingProgressBar loadingProgressBar;
    public SceneName ActiveScene;

    SceneName sceneToLoad;

    public enum SceneName { Menu, Game }

    public static event Action<SceneName>? onActiveSceneHandlerE;

    /// <summary>True while a switch runs.</summary>
    public bool loadScene { get; private set; }

    static AudioSource? Music => AudioController.controller.Exists() ? AudioController.controller.musicSource : null;

    public void LoadScene(SceneName sceneName)
    {
        // Stored even while a switch runs. The running routine keeps the name it was started with.
        sceneToLoad = sceneName;
        LoadScene();
    }

    /// <summary>Switches to the scene last asked for, unless a switch is running.</summary>
    public void LoadScene()
    {
        if (loadScene)
            return;
        // Set before the routine starts, so a second request in the same frame is turned away.
        loadScene = true;
        StartRoutine(WaitForSceneLoad(sceneToLoad));
    }

    public void ExitApplication() => Application.Quit();

    protected override void OnEnable()
    {
        UIButtonScene.onButtonPressedE += LoadScene;
        // LoadScene has two overloads, and the delegate type of each event picks the one that
        // fits.
        UIButtonReset.onResetButtonE += LoadScene;
        UIButtonExit.onButtonPressedE += ExitApplication;
        ExitGameSessionOrMenu.onUIMenuBack += LoadScene;
    }

    protected override void OnDisable()
    {
        UIButtonScene.onButtonPressedE -= LoadScene;
        UIButtonReset.onResetButtonE -= LoadScene;
        UIButtonExit.onButtonPressedE -= ExitApplication;
        ExitGameSessionOrMenu.onUIMenuBack -= LoadScene;
    }

    protected override void OnStart()
    {
        if (!InitialiseAcrossScenes())
            return;
        // A scene other than gameScene counts as the menu.
        Announce(SceneLoader.Current == gameScene ? SceneName.Game : SceneName.Menu);
        EditorDebugLogger.Print($"screensize {Math.Max(Screen.Width, Screen.Height)} screen width {Screen.Width} screen height {Screen.Height}");
        Music?.Volume = 1f;
    }

    IEnumerator<Wait> WaitForSceneLoad(SceneName sceneName)
    {
        transitionImage.TransitionAmount = 0f;
        transitionImage.SceneObject.SetActive(true);
        // The amount grows by 1 per unscaled second, so covering takes one second, and a volume of
        // 1 reaches 0 in the same time.
        yield return Wait.For(Transition(TransitionImage.Covered, musicChange: -1f));
        if (Music is { } music)
            AudioController.musicCurrentPos = music.PlaybackTime;

        // Set here without the event, so code that runs during the load already reads the new
        // scene. Announce raises the event once loading is over.
        ActiveScene = sceneName;
        yield return Wait.For(sceneName == SceneName.Game ? LoadGame() : LoadSceneAsync(menuScene));

        Announce(sceneName);
        // Undoes the zero scale from LoadGame, or one left by a paused game on the way to the
        // menu.
        Time.Scale = 1f;
        Camera.Main?.Enabled = true;
        loadingProgressBar.SetActive(false);
        yield return Wait.For(Transition(TransitionImage.Uncovered, musicChange: 1f));

        Music?.Volume = 1f;
        transitionImage.SceneObject.SetActive(false);
        // Cleared only when the view is fully uncovered, so requests during the fade start
        // nothing.
        loadScene = false;
        GraphicsController.Instance?.SetDefaultGraphics();
        InSceneAdsController.Instance?.OnGamePhaseChange(Camera.Main);
    }

    /// <summary>On unscaled time, since a switch may be asked for while the game stands still.</summary>
    IEnumerator<Wait> Transition(float end, float musicChange)
    {
        while (transitionImage.TransitionAmount < end)
        {
            // Stops exactly at the end value: 0.99 plus a frame of 0.02 gives 1, not 1.01, and the
            // uncovering then starts from 1.
            transitionImage.TransitionAmount = MathF.Min(transitionImage.TransitionAmount + Time.UnscaledDelta, end);
            Music?.Volume = Scalar.Clamp01(Music.Volume + musicChange * Time.UnscaledDelta);
            yield return Wait.EndOfFrame;
        }
    }

    IEnumerator<Wait> LoadGame()
    {
        // The reset pass runs before the load, and the awake and start passes after it, when the
        // new scene's objects exist. Method names are passed as strings, so renaming a callback
        // means changing it here too.
        BehaviourExtensions.InvokeStaticMethods<IOnStaticResetCallback>("OnStaticResetCallback");
        Time.Scale = 0f;
        Camera.Main?.Enabled = false;
        yield return Wait.For(LoadSceneAsync(gameScene));

        // The new camera too: drawing a city that nobody can see would only slow its building.
        Camera.Main?.Enabled = false;
        BehaviourExtensions.InvokeStaticMethods<IOnStaticAwakeCallback>("OnStaticAwakeCallback");
        BehaviourExtensions.InvokeStaticMethods<IOnStaticStartCallback>("OnStaticStartCallback");
        // A missing spawner counts as not ready, so the view stays covered until one exists and is
        // initialised.
        yield return Wait.Until(() => TerrainSpawner.Instance is { IsInitialised: true });
    }

    IEnumerator<Wait> LoadSceneAsync(SceneDefinition scene)
    {
        var load = SceneLoader.Load(scene);
        load.AllowActivation = false;
        // Needed before each load because SetProgress never lowers the bar, which the previous
        // load left at 100%.
        loadingProgressBar.ResetProgress();
        loadingProgressBar.SetActive(true);
        while (!load.IsDone)
        {
            // Activation is held back until the load reports itself ready. The loop must go on
            // running, since it is what lets the load finish.
            load.AllowActivation = load.Progress >= SceneLoad.ReadyProgress;
            loadingProgressBar.SetProgress(load.AllowActivation ? 1f : load.Progress);
            yield return Wait.NextFrame;
        }

        // The new scene's music has begun at full volume.
        Music?.Volume = 0f;
    }

    void Announce(SceneName sceneName)
    {
        // Written before the event, so handlers that read ActiveScene see the new value.
        ActiveScene = sceneName;
        onActiveSceneHandlerE?.Invoke(sceneName);
    }

    [OnLaunch]
    static void ResetStatics() => onActiveSceneHandlerE = null;
}
