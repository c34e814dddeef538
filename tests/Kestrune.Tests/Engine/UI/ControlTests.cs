/*
 * Plays pointer, touch and wheel input into buttons, sliders, toggles and lists, and checks which
 * of them respond. The constructor builds a 1280 by 720 canvas, and AddButton puts buttons on it
 * that all count into the one clicks field. The test runner makes a new instance for each case, so
 * that count starts at 0. Canvases.Covers tells whether the interface keeps a point from the world
 * behind it.
 */
using Kestrune.Content.Interface;

namespace Kestrune.Tests.Engine.UI;

public sealed class ControlTests : IDisposable
{
    /// <summary>
    /// The centre of the canvas, where a button lies unless it is moved.
    /// </summary>
    static readonly Vector2 Middle = new(640f, 360f);

    readonly TestGame game = new();
    readonly AnchoredRect root;
    int clicks;

    public ControlTests() => root = Canvas.AddTo(new("Canvas"), new(1280f, 720f));

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true, true, 0f, 1)]
    [InlineData(true, true, 200f, 0)]
    [InlineData(false, true, 0f, 0)]
    [InlineData(true, false, 0f, 0)]
    public void A_click_ends_on_the_usable_button_where_it_began(bool interactable, bool blocks, float slip, int expected)
    {
        root.Add(new CanvasGroup { Interactable = interactable, BlocksPointer = blocks });
        AddButton(root);
        game.Drag(Middle, Middle + new Vector2(slip, 0f));

        // Covering follows BlocksPointer alone: a button that is not interactable gets no click
        // but still covers the point.
        Assert.Equal((expected, blocks), (clicks, Canvases.Covers(Middle)));
    }

    [Fact]
    public void A_button_that_hides_itself_still_keeps_its_click_from_the_world()
    {
        var button = AddButton(root);
        var covered = false;
        button.Clicked += () =>
        {
            button.SceneObject.SetActive(false);
            // Read inside the handler, after the button has gone: the point has to stay covered
            // until this click is over, and be free afterwards.
            covered = Canvases.Covers(Middle);
        };
        game.Click(Middle);

        Assert.True(covered);
        Assert.False(Canvases.Covers(Middle));
    }

    [Fact]
    public void Two_fingers_work_two_controls_at_once()
    {
        AddButton(root);
        var slider = root.AddSlider("Slider");
        slider.Rect.Pin(Align.BottomLeft, 0f, 0f, 400f, 80f);
        game.Step();
        // One finger slides from x = 40 towards 540, past the end of the 400 wide slider, so the
        // value stops at 1. The other stays on the button and must still click it.
        game.Touch(10, t => new(40f + 500f * t, 40f), _ => Middle);

        Assert.Equal((1, 1f), (clicks, slider.Value));
    }

    [Theory]
    [InlineData(true, "A+ A- B+ B-")]
    [InlineData(false, "A+ A- B+")]
    public void A_group_switches_the_old_toggle_off_before_the_new_one_on(bool allowSwitchOff, string expected)
    {
        var row = root.AddRow("Row");
        var group = row.Add(new ToggleGroup { AllowSwitchOff = allowSwitchOff });
        var events = new List<string>();
        foreach (var name in new[] { "A", "B" })
            row.AddIconFace(name, null).Rect.Add(new Toggle { Group = group }).ValueChanged += on => events.Add(name + (on ? "+" : "-"));
        // The second click on B asks to switch off the toggle that is on, which only a group with
        // AllowSwitchOff lets happen.
        foreach (var name in new[] { "A", "B", "B" })
            game.Click(name);

        Assert.Equal(expected, string.Join(' ', events));
    }

    [Fact]
    public void A_list_scrolls_by_drag_and_wheel_without_clicking_its_rows()
    {
        var list = root.AddScrollView("List");
        list.Rect.Sized(300f, 300f);
        for (var row = 0; row < 10; row++)
            AddButton(list.Content);
        game.Step();
        // The view is 300 high and reaches 150 below the centre, so a point 200 below lies outside
        // it, and rows beyond the edge must not cover it.
        Assert.False(Canvases.Covers(Middle - new Vector2(0f, 200f)));

        game.Drag(Middle, Middle + new Vector2(0f, 40f));
        Assert.Equal(0, clicks);
        // The content follows the 40 of the drag to within 10.
        Assert.InRange(list.Content.AnchoredPosition.Y, 30f, 50f);

        game.Scroll(-100f);
        // Position 0 is the end of the list; the wheel asks for far more than is left and stops
        // there.
        Assert.Equal(0f, list.VerticalPosition);
        game.Click(Middle);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_audit_finds_what_is_wrong_with_a_screen()
    {
        AddButton(root);
        game.Step();
        Assert.Empty(InterfaceAudit.Faults());

        // 50 to the side still overlaps the first button, while 600 of the 640 to the right edge
        // pushes the next one off the screen.
        AddButton(root).Rect.AnchoredPosition = new(50f, 0f);
        AddButton(root).Rect.AnchoredPosition = new(600f, 0f);
        root.AddLabel("Text", "Much too long").Rect.Pin(Align.Top, 0f, 0f, 50f, 50f);
        game.Step();
        Assert.All(["overlaps", "leaves the screen", "clips"], fault => Assert.Single(InterfaceAudit.Faults(), found => found.Contains(fault)));
    }

    Button AddButton(AnchoredRect parent)
    {
        var button = parent.AddIconFace("Button", null).Rect.Add(new Button());
        button.Clicked += () => clicks++;
        return button;
    }
}
