/*
 * Checks how UIDynamicDeviceModeQuarnell places parts of the HUD when the screen turns between
 * landscape and portrait. A ScreenOrientationListener is added first in each test, and Resize then
 * swaps width and height to cause the turn. The results are read from the rectangles, the grid and
 * the spacer given to the component.
 */
using Kestrune.Content.Adverts;

namespace Kestrune.Tests.Game.Interface;

public class HudLayoutTests
{
    [Fact]
    public void Turning_the_screen_rearranges_the_groups_and_only_portrait_makes_way_for_the_news()
    {
        using var game = new TestGame();
        game.Add(new ScreenOrientationListener());
        var (total, grid, spacer) = (game.Add(new AnchoredRect()), game.Add(new GridLayout()), new SceneObject("Spacer"));
        var mode = game.Add(new UIDynamicDeviceModeQuarnell
        {
            rightBottomRect = total,
            rectSubGroupGridLayout = [grid],
            rectSubGroupGridLayoutSpacers = [spacer],
        });
        game.Step();
        // In landscape this call must change nothing, so Y stays at 100. In portrait the same call
        // moves the group from -300 to -600, and false brings it back.
        mode.TogglePortraitRightBottom(true);
        Assert.Equal((new(-200f, 100f), Align.BottomRight, GridConstraint.FixedColumnCount, true), State());

        game.Resize(720, 1280);
        Assert.Equal((new(500f, -300f), Align.TopLeft, GridConstraint.FixedRowCount, false), State());
        mode.TogglePortraitRightBottom(true);
        Assert.Equal(-600f, total.AnchoredPosition.Y);
        mode.TogglePortraitRightBottom(false);
        Assert.Equal(-300f, total.AnchoredPosition.Y);

        (Vector2, Vector2, GridConstraint, bool) State() => (total.AnchoredPosition, total.Pivot, grid.Constraint, spacer.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 100f)]
    [InlineData(false, 0f)]
    public void In_portrait_the_driving_controls_rise_over_the_banner_only_while_adverts_may_run(bool adverts, float raised)
    {
        using var game = new TestGame();
        game.Add(new ScreenOrientationListener());
        // The advert managers are added before the component takes its first step. Without them
        // the portrait offset stays 0 instead of 100.
        if (adverts)
            AdvertManagers.Add();
        var controls = game.Add(new AnchoredRect());
        game.Add(new UIDynamicDeviceModeQuarnell { controllableUI = controls });
        game.Step();
        Assert.Equal(Vector2.Zero, controls.AnchoredPosition);

        game.Resize(720, 1280);
        Assert.Equal(new Vector2(0f, raised), controls.AnchoredPosition);
        game.Resize(1280, 720);
        Assert.Equal(Vector2.Zero, controls.AnchoredPosition);
    }
}
