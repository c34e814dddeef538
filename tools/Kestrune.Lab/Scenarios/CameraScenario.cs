/*
 * Drives the camera by simulated input and compares the result with exact figures. It enters the
 * city from the menu, then pans, zooms, turns and switches to the orthographic view and back. The
 * steps share one camera and each starts from the state that the last one left, so the expected
 * zooms hold only in this order.
 */
namespace Kestrune.Lab.Scenarios;

/// <summary>Enters the city and moves the view in every way that a player can.</summary>
sealed class CameraScenario : Scenario
{
    static readonly Vector2 Middle = new(640f, 360f);

    public override string Summary => "The switch into the city; panning, zooming and turning by mouse and by touch; the orthographic view.";

    static float Zoom => CameraControl.GetZoomAmount();

    static float Yaw => Camera.Main!.Transform.EulerAngles.Y;

    public override void Play(LabDriver game)
    {
        EnterThroughTheCurtain(game);

        CheckPan(game, "a left drag", (from, to) => game.Drag(from, to));
        CheckPan(game, "a swipe", (from, to) => game.Swipe(from, to));

        // Sets the zoom that the next figures build on. Three notches take 150 to 120, ten for
        // each; spreading the fingers by 200 pixels takes off 18 more, and pinching them back
        // restores 120.
        game.View(Vector3.Zero, zoom: 150f);
        game.MoveMouse(Middle);
        game.Scroll(3f);
        game.CheckBetween(Zoom, 119.9, 120.1, "zoom after three notches from 150");
        game.Pinch(Middle, fromGap: 200f, toGap: 400f);
        game.CheckBetween(Zoom, 101.9, 102.1, "zoom after spreading two fingers by 200 pixels");
        game.Pinch(Middle, fromGap: 400f, toGap: 200f);
        game.CheckBetween(Zoom, 119.9, 120.1, "zoom after pinching them back");

        game.CheckBetween(TurnOf(game, () => game.Drag(Middle, Middle + new Vector2(192f, 0f), button: MouseButton.Right)), 29.5, 30.5, "turn by a right drag");
        game.CheckBetween(TurnOf(game, () => game.Twist(Middle, gap: 300f, degrees: 60f)), 23, 24, "turn by a twist");
        // Turning must leave the zoom alone, so the figure from before both turns is expected
        // again.
        game.CheckBetween(Zoom, 119.9, 120.1, "zoom after turning");
        game.Shot("turned");

        CameraControl.Instance!.SetOrthographicCamera();
        game.Run(0.5f);
        game.Check(Camera.Main is { Orthographic: true, OrthographicSize: 40f }, "the orthographic view opens at its widest");
        game.Shot("orthographic");
        CheckPan(game, "a left drag in the orthographic view", (from, to) => game.Drag(from, to));
        game.Scroll(2f);
        game.Run(1f);
        game.CheckBetween(Camera.Main!.OrthographicSize, 19.9, 20.1, "orthographic size after two notches");
        // The same call that opened the orthographic view also leaves it, so the two calls must
        // stay paired.
        CameraControl.Instance.SetOrthographicCamera();
        game.Run(1f);
        game.Check(!Camera.Main.Orthographic, "the perspective view comes back");
        game.Shot("perspective-again");
    }

    static void EnterThroughTheCurtain(LabDriver game)
    {
        game.Load(Content.Scenes.MenuScene.Definition);
        game.AnswerDataUse();
        game.Run(0.5f);
        game.Shot("menu");
        var switcher = SceneController.Instance!;
        game.Click("Play");
        game.Run(0.6f);
        game.Shot("covering");
        // Loading takes no fixed time, so these pictures wait for the state of the curtain itself
        // and not for a number of seconds.
        game.RunUntil(() => switcher.loadingProgressBar.IsActiveAndEnabled);
        game.Shot("loading");
        game.RunUntil(() => switcher.transitionImage.TransitionAmount > 1.7f);
        game.Shot("uncovering");
        game.FinishSwitch();
        game.Shot("start");
    }

    /// <summary>
    /// Notes which point of the ground lies under the start of the gesture, performs it, and
    /// projects that same point back onto the screen. It must land within one pixel of where the
    /// gesture ended, so the ground follows the pointer at any zoom. Without ground under the start
    /// there is nothing to compare, and the method stops there.
    /// </summary>
    static void CheckPan(LabDriver game, string how, Action<Vector2, Vector2> drag)
    {
        var (from, to) = (Middle + new Vector2(-120f, 70f), Middle + new Vector2(140f, -60f));
        game.Run(1f);
        if (!game.Check(PhysicsWorld.Raycast(Camera.Main!.ScreenPointToRay(from), out var ground, mask: 1 << LayerData.GroundLayer), "ground in view"))
            return;
        drag(from, to);
        game.Run(0.5f);
        game.CheckBetween(Vector2.Distance(game.OnScreen(ground.Point), to), 0, 1, $"pixels between the pointer and its ground after {how}");
    }

    /// <summary>
    /// Returns the signed turn, not its size, so a gesture that turns the view the wrong way fails
    /// its check. The difference of angles also copes with passing 360: from 350 to 20 is a turn of
    /// 30.
    /// </summary>
    static float TurnOf(LabDriver game, Action gesture)
    {
        var before = Yaw;
        gesture();
        game.Run(1f);
        return Scalar.DeltaAngle(before, Yaw);
    }
}
