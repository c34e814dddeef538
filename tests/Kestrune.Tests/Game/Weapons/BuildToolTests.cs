/*
 * Places a block in the city and checks that dragging it on the Move or Rotate page allocates no
 * memory in a frame, and that only Move shifts it.
 */
using Kestrune.Content.BuildTool;
using Kestrune.Interface.BuildMenu;
using Kestrune.Weapons.Building;

namespace Kestrune.Tests.Game.Weapons;

public sealed class BuildToolTests : IDisposable
{
    static readonly Vector3 Plaza = new(-48f, 0f, -66f);

    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(UIBuildAndEditRadialMenu.Menu.Move)]
    [InlineData(UIBuildAndEditRadialMenu.Menu.Rotate)]
    public void A_held_drag_of_a_piece_allocates_nothing_in_a_frame(UIBuildAndEditRadialMenu.Menu page)
    {
        game.EnterCity();
        game.View(Plaza, zoom: 60f, yaw: 30f);
        game.ChooseWeapon(BuildPieces.Block);
        game.Click(game.OnScreen(Plaza));
        game.Run(0.5f);
        var piece = game.Find<Block>();
        UIBuildAndEditRadialMenu.Instance!.ShowMenu(page);
        // The pointer moves about 8.5 units away before the measurement, so the measured call has
        // real work to do.
        game.MoveMouse(game.OnScreen(Plaza + new Vector3(6f, 0f, 6f)));
        game.Step();
        var position = piece.Transform.Position;

        Assert.Equal(0, Allocation.Of(BuildAndEditRadialMenuBehaviour.MoveOrRotateObject));
        // More than 4 units of travel is required on the Move page and forbidden on the Rotate
        // page.
        Assert.Equal(page == UIBuildAndEditRadialMenu.Menu.Move, Vector3.Distance(piece.Transform.Position, position) > 4f);
    }
}
