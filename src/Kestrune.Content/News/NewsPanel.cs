/*
 * Builds the feed's title bar, unread badge and drop-down body inside a place that the caller
 * supplies, then wires them to one UINewsEvent component. That component also receives the Entry
 * template, from which a post with an author, a checkmark and a paragraph can be made. The texts
 * of a post start empty and are handed to its UINewsEventContent.
 */
using Kestrune.Content.Interface;
using Kestrune.Interface.News;

namespace Kestrune.Content.News;

/// <summary>The news feed in the HUD: a title bar with an unread badge, and the posts that drop down from it.</summary>
public static class NewsPanel
{
    public const float BodyHeight = 340f;

    const float NameSize = 36f, NameHeight = 48f, BadgeSize = 76f;

    static readonly Template<UINewsEventContent> Entry = new("Post", root =>
    {
        // The post takes its height from its contents, so a longer paragraph makes a taller post.
        var post = root.Add(new AnchoredRect { FitHeight = true });
        post.Add(new Image { Colour = Theme.Control, CornerRadius = Theme.Gap });
        post.Add(new StackLayout { Vertical = true, Stretch = true, Padding = new(Theme.Gap, 12f, Theme.Gap, 16f) });

        var heading = post.AddRow("Heading", 12f, Align.Left).Sized(0f, NameHeight);
        var author = heading.AddLabel("Author", "", NameSize, Align.Left);
        // Fitting the label to the name lets the checkmark follow straight after it.
        author.Rect.FitWidth = true;
        var check = heading.AddIcon(Icons.Verified, "Verified");
        check.Colour = Theme.Accent;
        check.Rect.Sized(NameSize, NameSize);

        return root.Add(new UINewsEventContent
        {
            _usernameText = author,
            _companyCheckmark = check.SceneObject,
            _bodyText = post.AddParagraph("").Require<UILocalisedText>(),
        });
    });

    /// <summary>The title bar fills the place; the body hangs below it.</summary>
    public static void AddTo(AnchoredRect place)
    {
        var title = place.AddWideFace("News feed", Icons.News, "NEWS_TITLE");
        title.Rect.Fill();
        // The badge takes 76 + 16 = 92 plus one gap from the right edge. The caption stops two
        // gaps and 76 short of that edge, which leaves a gap less 16 between them.
        title.Label!.Rect.Fill(new(Widgets.CaptionInset, 6f, BadgeSize + 2f * Theme.Gap, 6f));
        title.AsToggle(new UINewsTitle());

        var badge = title.Rect.AddPill("Unread", Theme.Accent).Rect.Pin(Align.Right, -Theme.Gap, 0f, BadgeSize + 16f, BadgeSize - 12f);
        // Both anchors lie on the bottom edge of the place, so the negative margin pushes the
        // body's lower edge 340 below it. The top margin takes half a gap off that height.
        var body = place.AddPanel("Posts").Span(Align.BottomLeft, Align.BottomRight, new(Top: Theme.Gap / 2f, Bottom: -BodyHeight));
        var posts = body.AddScrollView("Post list");
        posts.Rect.Fill(new(16f, 16f, 12f, 16f));
        var nothingYet = body.AddText("NEWS_EMPTY", Theme.SmallText);
        (nothingYet.Colour, nothingYet.Wraps) = (Theme.MutedInk, true);
        nothingYet.Rect.Fill(new(Left: Theme.Margin, Right: Theme.Margin));

        // Body and badge start transparent. The body also lets the pointer through, or it would
        // catch clicks while unseen.
        place.Add(new UINewsEvent
        {
            _newsEvent = Entry,
            scrollRect = posts,
            scrollCG = body.Add(new CanvasGroup { Alpha = 0f, BlocksPointer = false }),
            notificationCG = badge.Add(new CanvasGroup { Alpha = 0f }),
            notificationText = badge.AddLabel("Count", "0", Theme.SmallText),
            recentWhistles = nothingYet.SceneObject,
        });
    }
}
