/*
 * Checks that a label balances its wrapped lines. Place lays a text out in a box of a given width
 * and steps the game, so that TextArea holds measured sizes. Boxes 4000 wide give the one-line
 * measures that the wrapped label is compared with.
 */
namespace Kestrune.Tests.Engine.UI;

public sealed class LabelTests : IDisposable
{
    const string Sentence = "Drag to move the city and scroll to zoom in";

    readonly TestGame game = new();
    readonly AnchoredRect root = Canvas.AddTo(new("Canvas"), new(1280f, 720f));

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_wrapped_text_shares_its_words_between_its_lines_rather_than_leave_one_alone()
    {
        var whole = Place(Sentence, 4000f).TextArea;
        var allButLast = Place(Sentence[..Sentence.LastIndexOf(' ')], 4000f).TextArea;

        // Just wide enough for all but the last word, so filling the first line would leave "in"
        // alone on the second. Balanced lines are each well below the full width, hence the limit
        // of 0.7.
        var wrapped = Place(Sentence, allButLast.Width + 4f);

        Assert.Equal(2f * whole.Height, wrapped.TextArea.Height, 0.5f);
        Assert.InRange(wrapped.TextArea.Width, whole.Width / 2f, whole.Width * 0.7f);
        Assert.False(wrapped.IsClipped || wrapped.IsShrunk);
    }

    Label Place(string text, float width)
    {
        var label = root.AddChild("Text").Pin(Align.TopLeft, 0f, 0f, width, 200f).Add(new Label { Text = text, Wraps = true, FontSize = 40f });
        game.Step();
        return label;
    }
}
