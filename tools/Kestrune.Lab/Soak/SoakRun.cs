using System.Diagnostics;
using Kestrune.Content.Adverts;
using Kestrune.Content.Scenes;
using Kestrune.Services.Adverts;
using static Kestrune.Core.SceneSwitching.SceneController;

namespace Kestrune.Lab.Soak;

/// <summary>
/// Plays for a while as a careless player would: any control, any point of the city, any key, any screen size, at any
/// moment, mid-fade included. Fails on a logged error, a position that is no number, a frame that never ends, a screen that
/// Back cannot leave, or a scene that leaves its objects, bodies, meshes or sounds behind; says the seed and frame that
/// bring it back.
/// </summary>
sealed class SoakRun(int seed, float minutes, TextWriter output)
{
    const int FramesPerSecond = GameDriver.FramesPerSecond;

    /// <summary>Far longer than the slowest stretch of play of the heaviest scenario.</summary>
    static readonly TimeSpan Hang = TimeSpan.FromSeconds(60);

    static readonly Key[] VehicleKeys = [Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right, Key.Q, Key.E, Key.Space, Key.LeftShift, Key.R, Key.T];

    readonly RandomStream random = new(seed);
    readonly Stopwatch frameClock = new();
    (int Objects, int Colliders, int Meshes, int Sounds)? firstMenu;
    bool cityVisited;
    long framesBefore;
    int cityFrames, relaunches;

    /// <summary>Frames played since the start, across relaunches.</summary>
    long Frame => framesBefore + Time.FrameCount;

    public bool Play()
    {
        using var watchdog = new Timer(_ => Hung(), null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));
        var frames = (long)(minutes * 60f * FramesPerSecond);
        try
        {
            using var game = new LabDriver(new() { Seed = seed }, TextWriter.Null) { LongFrames = output };
            game.Load(MenuScene.Definition);
            for (var action = 1; Frame < frames; action++)
            {
                Act(game);
                if (Application.QuitRequested)
                    Relaunch(game);
                CheckPositions();
                if (action % 40 == 0)
                    LeaveEverything(game);
            }

            output.WriteLine($"ok   {minutes} minutes of play at random, seed {seed}: {frames} frames, {cityFrames} actions in the city, {relaunches} quits");
            output.WriteLine(StateHash.Take());
            return true;
        }
        catch (Exception failure)
        {
            output.WriteLine($"FAIL {failure.Message}\n     at frame {Frame}: ./lab soak --minutes {minutes} --seed {seed}\n{failure.StackTrace}");
            return false;
        }
    }

    /// <summary>One thing that a player might do next.</summary>
    void Act(LabDriver game)
    {
        frameClock.Restart();
        var screen = Screen.Size;
        var anywhere = new Vector2(random.Range(0f, screen.X), random.Range(0f, screen.Y));

        // A player mostly comes to the menu to play, and seldom to quit.
        var inMenu = SceneController.Instance is { ActiveScene: SceneName.Menu };
        // Where Play is now: a question that opens over the menu a moment later may cover it, as it would for a player.
        if (InQuietMenu() && random.Value < 0.6f && InterfaceAudit.ReachableControls().FirstOrDefault(control => control.SceneObject.Name == "Play") is { } play)
        {
            game.Click(play.Rect.ScreenRect.Centre);
            return;
        }

        switch (random.Range(0, 100))
        {
            case < 34:
                PressAnyControl(game);
                break;
            case < 52:
                game.Click(anywhere);
                break;
            case < 58:
                game.Drag(anywhere, anywhere + random.InsideUnitCircle * 300f, random.Range(2, 30), random.Value < 0.7f ? MouseButton.Left : MouseButton.Right);
                break;
            case < 62:
                game.Scroll(random.Range(-6f, 6f));
                break;
            case < 68 when !inMenu || random.Value < 0.05f:
                game.Tap(Key.Escape);
                break;
            case < 80:
                HoldKeys(game);
                break;
            case < 84:
                game.Tilt(GamepadStick.Left, random.InsideUnitCircle);
                game.Tap(random.Value < 0.5f ? GamepadButton.South : GamepadButton.West, random.Range(0f, 1f));
                game.Tilt(GamepadStick.Left, Vector2.Zero);
                break;
            case < 86:
                game.Pinch(anywhere, random.Range(50f, 200f), random.Range(50f, 300f), random.Range(5, 30));
                break;
            case < 88:
                game.Twist(anywhere, random.Range(80f, 200f), random.Range(-90f, 90f), random.Range(5, 30));
                break;
            case < 90:
                var size = InterfaceAudit.ScreenSizes[random.Range(0, InterfaceAudit.ScreenSizes.Count)];
                game.Resize(size.X, size.Y);
                break;
            default:
                game.Run(random.Range(0.1f, 3f));
                break;
        }

        if (SceneController.Instance is { ActiveScene: SceneName.Game, loadScene: false })
            (cityVisited, cityFrames) = (true, cityFrames + 1);
    }

    void PressAnyControl(LabDriver game)
    {
        List<Control> controls = [.. InterfaceAudit.ReachableControls().Where(control => control.SceneObject.Name != "Exit" || random.Value < 0.05f)];
        if (controls.Count == 0)
        {
            game.Step();
            return;
        }

        game.Click(controls[random.Range(0, controls.Count)].Rect.ScreenRect.Centre);
        game.Run(random.Range(0f, 0.6f));
    }

    void HoldKeys(LabDriver game)
    {
        var held = VehicleKeys[random.Range(0, VehicleKeys.Length)];
        var also = VehicleKeys[random.Range(0, VehicleKeys.Length)];
        game.Press(held);
        game.Press(also);
        game.Run(random.Range(0.1f, 2f));
        game.Release(also);
        game.Release(held);
    }

    /// <summary>Back, again and again, must lead out of any pop-up, vehicle, gunship, build mode and scene to the menu.</summary>
    void LeaveEverything(LabDriver game)
    {
        // Back does not send the data-use question away; a player answers it.
        if (UIDynamicMenuController.IsOpen(DataUseDialog.Template) && !ConsentController.HasConsentBeenRequested())
            game.AnswerDataUse();
        for (var press = 0; press < 10 && !Application.QuitRequested && !InQuietMenu(); press++)
        {
            game.Tap(Key.Escape);
            game.Run(2.5f);
        }

        if (Application.QuitRequested)
        {
            Relaunch(game);
            return;
        }

        if (!InQuietMenu())
            throw new CheckFailedException("Back does not lead out to the menu.");

        // The census is taken once the game has been visited, so that what the menu first loads counts.
        var census = Census();
        if (!cityVisited)
            return;
        firstMenu ??= census;
        var first = firstMenu.Value;
        if (census.Objects > first.Objects + 200 || census.Colliders > first.Colliders + 50 || census.Meshes > first.Meshes + 50 || census.Sounds > first.Sounds + 8)
            throw new CheckFailedException($"The menu holds more than it did: {census}, against {first} at first.");
    }

    static bool InQuietMenu() => SceneController.Instance is { ActiveScene: SceneName.Menu, loadScene: false } && !CloseBtn.HasActiveCloseBtn;

    void Relaunch(LabDriver game)
    {
        framesBefore += Time.FrameCount;
        relaunches++;
        game.Restart();
        game.Load(MenuScene.Definition);
    }

    static void CheckPositions()
    {
        foreach (var root in SceneLoader.Roots)
            Visit(root);

        static void Visit(Transform transform)
        {
            if (!float.IsFinite(transform.Position.LengthSquared()) || !float.IsFinite(transform.Rotation.LengthSquared()))
                throw new CheckFailedException($"{transform.SceneObject} is at {transform.Position}, turned {transform.Rotation}.");
            foreach (var child in transform.Children)
                Visit(child);
        }
    }

    static (int Objects, int Colliders, int Meshes, int Sounds) Census() =>
        (SceneObject.LiveCount, PhysicsWorld.OverlapSphere(Vector3.Zero, 5000f, new Collider[5000], hitTriggers: true), Mesh.LiveCount, AudioSystem.PlayingCount);

    /// <summary>A frame that never ends cannot be caught on its own thread; this one ends the process and says where it was.</summary>
    void Hung()
    {
        if (!frameClock.IsRunning || frameClock.Elapsed < Hang)
            return;
        output.WriteLine($"FAIL the game has not answered for {Hang.TotalSeconds} s\n     at frame {Frame}: ./lab soak --minutes {minutes} --seed {seed}");
        output.Flush();
        Environment.Exit(1);
    }
}
