/*
 * Drives the scene controller between menu and city, first to follow one switch through its fade,
 * load and finish, then to look for leaks over repeated visits. VisitCity makes a round trip and
 * hands back weak references, and Census counts what is alive, so both a growing count and a
 * destroyed object that is still held are noticed.
 */
using System.Runtime.CompilerServices;
using Kestrune.Content.Scenes;
using static Kestrune.Core.SceneSwitching.SceneController;

namespace Kestrune.Tests.Game;

public class SceneSwitchTests
{
    [Fact]
    public void A_switch_runs_while_time_stands_still_and_ignores_further_requests()
    {
        using var game = new TestGame();
        game.Load(MenuScene.Definition);
        var switcher = SceneController.Instance!;
        Time.Scale = 0f;
        switcher.LoadScene(SceneName.Game);
        game.Run(0.5f);
        // Half a second in, the music is at half volume although the time scale is 0, so the fade
        // follows unscaled time.
        Assert.Equal(0.5f, AudioController.controller!.musicSource.Volume, 0.05f);
        switcher.LoadScene(SceneName.Menu);

        game.RunUntil(() => SceneLoader.Current == GameScene.Definition);
        Assert.Equal(("100%", 0f), (switcher.loadingProgressBar._progressText.Text, AudioController.controller.musicSource.Volume));
        game.FinishSwitch();
        Assert.Equal((SceneName.Game, 1f, 1f), (switcher.ActiveScene, Time.Scale, AudioController.controller.musicSource.Volume));
        Assert.True(Camera.Main!.Enabled);
    }

    [Fact]
    public void Ten_switches_leave_nothing_behind()
    {
        using var game = new TestGame();
        var firstCity = VisitCity(game);
        // The baseline is taken after one visit, so whatever is loaded once and kept does not
        // count as a leak. Four more visits make five round trips, or ten switches.
        var afterFirst = Census();
        for (var visit = 1; visit < 5; visit++)
            VisitCity(game);

        Assert.Equal(afterFirst, Census());
        GC.Collect();
        // An object that survived the collection is a leak only if it was destroyed; one that
        // still lives in the scene may stay.
        Assert.Empty(firstCity.Select(thing => thing.Target).OfType<SceneObject>().Where(thing => thing.IsDestroyed).Select(thing => thing.ToString()));
    }

    /// <summary>Goes there and back, and returns every object that the city held.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference[] VisitCity(TestGame game)
    {
        game.EnterCity();
        game.Run(1f);
        WeakReference[] objects = [.. SceneLoader.FindAll<Component>(includeInactive: true).Select(component => new WeakReference(component.SceneObject))];
        game.SwitchTo(SceneName.Menu);
        return objects;
    }

    static (int Objects, int Colliders, int Meshes, int Sounds) Census() =>
        (SceneObject.LiveCount, PhysicsWorld.OverlapSphere(Vector3.Zero, 5000f, new Collider[5000], hitTriggers: true), Mesh.LiveCount, AudioSystem.PlayingCount);
}
