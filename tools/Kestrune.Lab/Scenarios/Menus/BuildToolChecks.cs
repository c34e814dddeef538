/*
 * Works through build mode from the player's side, with clicks on the scene and on the menu's
 * buttons. Play places a wedge, hands it to Edit to be moved and turned, lets Delete place and
 * remove a block, then leaves build mode and looks at what remains. Positions of the traffic,
 * taken once build mode is on, show that the city stands still during the edit and moves again at
 * the end. ResetAndReenter is an entry of its own, for a reset during build mode.
 */
using Kestrune.Content.BuildTool;
using Kestrune.Interface.BuildMenu;
using Kestrune.Vehicles;
using Kestrune.Weapons.Building;

namespace Kestrune.Lab.Scenarios.Menus;

/// <summary>Places, moves, turns and deletes pieces while the city stands still.</summary>
static class BuildToolChecks
{
    static readonly Vector3 Plaza = new(-48f, 0f, -66f);

    public static void Play(LabDriver game)
    {
        game.View(Plaza, zoom: 60f, yaw: 30f);
        game.ChooseWeapon(BuildPieces.Wedge);
        var traffic = TrafficPositions();
        game.Click(game.OnScreen(Plaza));
        game.Run(0.6f);
        var wedge = game.Find<Wedge>();
        game.Check(Vector3.Distance(wedge.Transform.Position, Plaza) < 1f, "a click places the piece under the pointer");
        game.Audit("build-menu");

        Edit(game, wedge);
        // The comparison is exact, so a single vehicle that moved, appeared or vanished fails it.
        game.Check(TrafficPositions().SequenceEqual(traffic), "the city stands still in build mode");
        Delete(game);

        game.PutWeaponDown();
        // The button that moves a piece stands for the whole menu: if it cannot be reached, the
        // menu is closed.
        game.Check(wedge.Exists() && !game.CanReach("Move piece"), "leaving build mode closes the menu and keeps the piece");
        game.Check(!TrafficPositions().SequenceEqual(traffic), "the city goes on afterwards");
    }

    /// <summary>Ends in build mode again, so that the Back which follows is pressed with time stopped.</summary>
    public static void ResetAndReenter(LabDriver game)
    {
        game.ChooseWeapon(BuildPieces.Block);
        game.Click("Reset");
        game.FinishSwitch();
        game.Check(Time.Scale == 1f && !BuildAndEdit.IsBuildingAndEditingEnabled, "a reset ends build mode");

        game.ChooseWeapon(BuildPieces.Plank);
    }

    static void Edit(LabDriver game, Wedge wedge)
    {
        // The start is a point on the screen and the target a point in the world. The start is
        // used again for the turn, although the piece has moved away from it by then.
        var (from, to) = (game.OnScreen(Plaza), Plaza + new Vector3(-4f, 0f, -7f));
        // Remembered because a drag could also pan the camera; the check after the turn compares
        // against it.
        var view = Camera.Main!.Transform.Position;
        game.Click("Move piece");
        game.MoveMouse(from);
        game.Press(MouseButton.Left);
        game.SweepMouse(game.OnScreen(to));

        // The magnifier shows the frame drawn before.
        game.Shot("build-drag");
        game.Shot($"build-move-{Screen.Width}x{Screen.Height}");
        game.Check(OffsetMagnifiedView.Instance!.SceneObject.ActiveSelf, "the magnifier shows during a drag");
        game.Release(MouseButton.Left);
        game.Run(0.5f);
        game.Check(Vector2.Distance(wedge.Transform.Position.XZ, to.XZ) < 2f, "a drag moves the piece");
        game.Click("Finish edit");

        game.Click("Turn piece");
        game.Drag(from, from + new Vector2(100f, 0f));
        game.CheckBetween(wedge.Transform.EulerAngles.Y, 70, 100, "degrees turned by a drag of 100 pixels");
        game.Check(Vector3.Distance(Camera.Main.Transform.Position, view) < 0.1f && !OffsetMagnifiedView.Instance.SceneObject.ActiveSelf,
            "editing neither pans the camera nor leaves the magnifier up");
        game.Click("Finish edit");
        game.Click("Release piece");
    }

    static void Delete(LabDriver game)
    {
        game.ChooseWeapon(BuildPieces.Block);
        var place = Plaza + new Vector3(2f, 0f, 9f);
        game.Click(game.OnScreen(place));
        game.Run(0.5f);
        game.Click("Release piece");
        // Aims 2 above the ground at the block just released, so that the pointer meets the piece.
        // A second block would mean that the click had placed instead of picked.
        game.Click(game.OnScreen(place + Vector3.Up * 2f));
        game.Run(0.5f);
        game.Check(SceneLoader.FindAll<Block>().Count == 1, "a click on a piece picks it instead of placing another");

        game.Click("Delete piece");
        // Backs out once, so that the second request shows the question can be asked again before
        // it is confirmed.
        game.Click("Keep piece");
        game.Click("Delete piece");
        game.Audit("build-delete");
        game.Click("Confirm delete");
        game.Check(SceneLoader.Find<Block>() is null, "a confirmed delete removes the piece");
    }

    static List<Vector3> TrafficPositions() => SceneLoader.FindAll<Vehicle>().ConvertAll(vehicle => vehicle.Transform.Position);
}
