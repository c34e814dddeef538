/*
 * Checks the layout, text and painting of the interface on a canvas designed for 1280 by 720. The
 * constructor builds the root that the tests hang their elements on, and a game step brings layout
 * up to date before sizes and places are read. The painting test compares whole pictures: Repaint
 * steps and paints, and Pixels copies the overlay so that a later paint cannot alter what is
 * compared.
 */
using System.Runtime.InteropServices;

namespace Kestrune.Tests.Engine.UI;

public sealed class CanvasTests : IDisposable
{
    readonly TestGame game = new();
    readonly AnchoredRect root;

    public CanvasTests() => root = Canvas.AddTo(new("Canvas"), new(1280f, 720f));

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(1f, 0.5f)]
    [InlineData(0.5f, 1f)]
    public void Anchors_and_pivots_follow_the_scaled_screen(float match, float scale)
    {
        // At 2560 by 360 the width is 2 times the design and the height 0.5 times. A match of 0
        // takes the width's scale, 1 the height's, and halfway gives 1, the geometric mean, not
        // 1.25.
        root.Require<CanvasScaler>().MatchWidthOrHeight = match;
        var inner = root.AddChild("Frame").Fill(10f).AddChild("Corner").Pin(Align.TopRight, -10f, -20f, 200f, 100f);
        inner.Transform.LocalScale = new(0.5f);
        game.Resize(2560, 360);

        // The frame's inset of 10 and the pin's offset put the top right corner 20 in and 30 down.
        // The halved size of 100 by 50 hangs from that corner, which gives 120 and 80.
        Assert.Equal(new Rect(2560f - 120f * scale, 360f - 80f * scale, 100f * scale, 50f * scale), inner.ScreenRect);
        // Local coordinates start at the pivot, here the top right corner, and ignore the
        // element's own scale, so the full 200 by 100 comes back.
        Assert.Equal(new(-200f, -100f), inner.ScreenToLocal(inner.ScreenRect.Min));
    }

    [Theory]
    [InlineData(GridConstraint.Flexible, false, 110f, 190f, 100f)]
    [InlineData(GridConstraint.FixedRowCount, false, 330f, 300f, 100f)]
    [InlineData(GridConstraint.FixedColumnCount, false, 0f, -30f, 100f)]
    [InlineData(GridConstraint.FixedRowCount, true, 165f, 350f, 50f)]
    public void A_grid_places_its_active_children(GridConstraint constraint, bool shrink, float x, float y, float side)
    {
        var grid = root.AddChild("Grid").Pin(Align.BottomLeft, 0f, 0f, 215f, 400f);
        grid.Add(new GridLayout { Spacing = new(10f), Constraint = constraint, ShrinkToFit = shrink, Alignment = Align.TopLeft });
        // The inactive second child takes no cell, so the last one is fourth. In the flexible grid
        // two cells of 100 with a gap of 10 fit into 215, which puts it in column 1, row 1: x =
        // 110 and y = 400 - 110 - 100 = 190. Four in a row need 430, twice the width, so shrinking
        // halves cells and gaps alike.
        var last = Enumerable.Range(0, 5).Select(i => grid.AddChild("Cell", active: i != 1)).ToList()[^1];
        game.Step();

        Assert.Equal(new Rect(x, y, side, side), last.ScreenRect);
    }

    [Fact]
    public void A_column_grows_with_wrapped_text()
    {
        var column = root.AddChild("Column").Sized(200f, 0f);
        column.Add(new StackLayout { Vertical = true, Stretch = true, Padding = 10f });
        var label = column.AddChild("Text").Add(new Label { Text = "Short", FontSize = 20f, Wraps = true });
        column.FitHeight = label.Rect.FitHeight = true;
        game.Step();
        // A line of 25 between two paddings of 10 makes 45, and a second line makes 70.
        Assert.Equal(45f, column.Size.Y, 0.01f);

        label.Text = "Rather too long for a single line";
        game.Step();
        Assert.Equal(70f, column.Size.Y, 0.01f);
        Assert.False(label.IsClipped);
    }

    [Theory]
    [InlineData("Fits as it is", false, false)]
    [InlineData("Fits once it has shrunk", false, false)]
    [InlineData("Far too long to fit however much it shrinks", true, false)]
    [InlineData("שלום مرحبا", false, false)]
    [InlineData("ไทย 世界 한국어", false, false)]
    [InlineData("Ελλάς Мир Việt", false, false)]
    [InlineData("Runes ᚠᚢ", false, true)]
    public void A_label_knows_when_it_cannot_be_read(string text, bool clipped, bool lacksGlyphs)
    {
        var label = root.AddChild("Text").Sized(200f, 40f).Add(new Label { Text = text });
        game.Step();

        Assert.Equal((clipped, lacksGlyphs), (label.IsClipped, label.LacksGlyphs));
    }

    [Fact]
    public void Repainting_the_changes_gives_the_same_picture_as_repainting_everything()
    {
        var group = root.AddChild("Group").Sized(300f, 200f);
        var fade = group.Add(new CanvasGroup());
        var red = group.AddChild("Red").Sized(100f, 100f).Add(new Image { Colour = new(1f, 0f, 0f, 0.8f), FillMethod = FillMethod.Radial });
        var blue = group.AddChild("Blue").Sized(60f, 150f).Add(new Image { Colour = new(0f, 0f, 1f) });
        var label = group.AddChild("Text").Add(new Label { Text = "Égypte مصر", Shadow = Colour.Black });
        Repaint();
        // With nothing changed since the last paint, there is nothing to paint.
        Assert.Equal(0, Repaint());

        // The changes add up, each starting from the picture the last one left. Destroying the
        // group has to come last, because the others work on its children.
        Action[] changes =
        [
            () => blue.Transform.SiblingIndex = 0,
            () => red.Rect.AnchoredPosition = new(70.5f, 10f),
            () => red.FillAmount = 0.25f,
            () => label.Text = "i",
            () => fade.Alpha = 0.5f,
            () => blue.SceneObject.SetActive(false),
            () => group.SceneObject.Destroy(),
        ];
        foreach (var change in changes)
        {
            var before = Pixels();
            change();
            // A change must cause some painting, but no more than the group's own 300 by 200 area.
            Assert.InRange(Repaint(), 1, 300 * 200);
            var patched = Pixels();
            CanvasPainter.Invalidate();
            Repaint();
            // Shows that the change was visible at all; otherwise the comparison below would prove
            // nothing.
            Assert.False(patched.SequenceEqual(before));
            Assert.True(patched.SequenceEqual(Pixels()));
        }
    }

    static byte[] Pixels()
    {
        var pixels = new byte[Overlay.Size.X * Overlay.Size.Y * 4];
        Marshal.Copy(Overlay.Pixels, pixels, 0, pixels.Length);
        return pixels;
    }

    int Repaint()
    {
        game.Step();
        return CanvasPainter.Paint();
    }
}
