/*
 * Builds the advert views and the list of cards for them. One builder makes both full-screen
 * templates, which differ only by a countdown, while the banner has its own compact layout. Each
 * template lays out its widgets first, with picture and caption still empty, and then gives a
 * UIAdvertCard on the root references to them. AdvertManagers hands the list and the templates to
 * LocalAdProvider.
 */
using Kestrune.Content.Interface;
using Kestrune.Content.Props.Models;
using Kestrune.Services.Adverts;

namespace Kestrune.Content.Adverts;

/// <summary>
/// The game's own adverts: the city's businesses and a few tips, shown as a small banner along the bottom edge, as an interstitial,
/// and as a rewarded advert that must be watched to its end.
/// </summary>
public static class AdvertCards
{
    /// <summary>Under the HUD, so that its pop-ups cover the banner; the full-screen adverts lie over everything but the unlock banners.</summary>
    const int UnderHud = -1, OverHud = 4;

    /// <summary>
    /// The banner's words box is 125 - 4 - 4 = 117 high and the tag takes 36 of that, which leaves
    /// 81 for the caption: two lines at size 32. Change these numbers together.
    /// </summary>
    const float BannerHeight = 125f, BannerWidth = 800f, PictureWidth = 256f, TagText = 28f, TagHeight = 36f, CaptionText = 32f;
    const float CardWidth = 1280f, PictureHeight = 540f, RewardSeconds = 5f;

    /// <summary>
    /// Built once, as the class is initialised, with the posters copied in ahead of the tips, so a
    /// later change to the posters would not show here.
    /// </summary>
    public static IReadOnlyList<AdvertCard> All { get; } =
    [
        .. Posters.Cards,
        new(Icons.Damage, "ADVERT_TIP_BASE"),
        new(Icons.CarKey, "ADVERT_TIP_DRIVE"),
        new(Icons.Reset, "ADVERT_TIP_RESET"),
    ];

    public static Template<UIAdvertCard> Banner { get; } = new("Advert banner", root =>
    {
        var canvas = Canvas.AddTo(root, Theme.Resolution, UnderHud);
        var plate = canvas.AddPlate("Banner", Theme.Panel, Theme.ButtonRadius / 2f);
        (plate.BorderWidth, plate.BorderColour) = (3f, Theme.Gold);
        var frame = plate.Rect.Pin(Align.Bottom, 0f, 0f, BannerWidth, BannerHeight);
        var picture = frame.AddIcon(null, "Picture");
        picture.Rect.Span(Align.BottomLeft, Align.TopLeft, new(8f, 8f, -PictureWidth, 8f));

        // Two lines of the caption fit under the tag, so that a caption wraps rather than shrinks.
        var words = frame.AddChild("Words").Fill(new(Left: PictureWidth + Theme.Gap, Right: Theme.Gap, Top: 4f, Bottom: 4f));
        var tag = words.AddText("ADVERT_LABEL", TagText, Align.TopLeft);
        tag.Colour = Theme.Gold;
        tag.Rect.Span(Align.TopLeft, Align.TopRight, new(Bottom: -TagHeight));
        var caption = words.AddText("", CaptionText, Align.Left);
        caption.Wraps = true;
        caption.Rect.Fill(new(Top: TagHeight));
        return root.Add(new UIAdvertCard
        {
            frame = frame,
            picture = picture,
            iconColour = Theme.Accent,
            caption = caption.Require<UILocalisedText>(),
            scaler = root.Require<CanvasScaler>(),
        });
    })
    { StartsActive = false };

    public static Template<UIAdvertCard> Interstitial { get; } = FullScreen("Advert interstitial", rewarded: false);

    public static Template<UIAdvertCard> Rewarded { get; } = FullScreen("Advert rewarded", rewarded: true);

    /// <summary>
    /// The card object is made before the countdown and the button because both need it:
    /// AddCountdown fills in more of its fields, and the close button holds a reference to it. It
    /// joins the root last, when its fields are complete.
    /// </summary>
    static Template<UIAdvertCard> FullScreen(string name, bool rewarded) => new(name, root =>
    {
        var canvas = Canvas.AddTo(root, Theme.Resolution, OverHud);
        canvas.AddChild("Backdrop").Add(new Image { Colour = Theme.Night.WithAlpha(0.9f) });
        // The height is 0 because FitHeight takes it from the stack. The rows come to 56 + 540 +
        // 180 and the button, besides gaps and padding; a countdown adds 64 + 20 and two more
        // gaps.
        var frame = canvas.AddPanel("Card").Sized(CardWidth, 0f);
        frame.Add(new StackLayout { Vertical = true, Stretch = true, Spacing = Theme.Gap, Alignment = Align.Top, Padding = Theme.Margin });
        frame.FitHeight = true;
        var column = frame;

        var tag = column.AddText("ADVERT_LABEL", Theme.SmallText, Align.Left);
        tag.Colour = Theme.Gold;
        tag.Rect.Sized(0f, 56f);
        var picture = column.AddIcon(null, "Picture");
        picture.Rect.Sized(0f, PictureHeight);
        var caption = column.AddText("", Theme.TitleText);
        (caption.Wraps, caption.Weight) = (true, FontWeight.Black);
        caption.Rect.Sized(0f, 180f);

        var card = new UIAdvertCard
        {
            frame = frame,
            picture = picture,
            iconColour = Theme.Accent,
            caption = caption.Require<UILocalisedText>(),
            scaler = root.Require<CanvasScaler>(),
        };
        // The stack lays its children out in the order they are added, so this call has to come
        // before the buttons to put the countdown above them.
        if (rewarded)
            AddCountdown(column, card);

        var buttons = column.AddRow("Buttons").Sized(0f, Theme.ButtonHeight);
        var close = buttons.AddWideFace("Close advert", Icons.Close, "ADVERT_CONTINUE");
        close.AsMainButton(new UIButtonCloseAdvert { card = card });
        close.Rect.Add(new CloseBtn());
        return root.Add(card);
    });

    /// <summary>
    /// Adds the two rows of a timed advert and sets the card fields that an interstitial leaves at
    /// their defaults. The status starts with the same key as watchingKey, so it already reads
    /// correctly before the card changes it.
    /// </summary>
    static void AddCountdown(AnchoredRect column, UIAdvertCard card)
    {
        var row = column.AddRow("Countdown").Sized(0f, 64f);
        var status = row.AddText("ADVERT_COUNTDOWN", Theme.BodyText, Align.Left);
        // The status takes whatever width the fixed 96 of the seconds leaves.
        status.Rect.Flex = 1f;
        var seconds = row.AddLabel("Seconds", "", Theme.BodyText, Align.Right);
        seconds.Colour = Theme.Accent;
        seconds.Rect.Sized(96f, 0f);
        var bar = column.AddChild("Progress").Sized(0f, 20f).AddBar("Bar");
        (card.watchSeconds, card.status, card.watchingKey, card.earnedKey) = (RewardSeconds, status.Require<UILocalisedText>(), "ADVERT_COUNTDOWN", "ADVERT_EARNED");
        (card.progress, card.secondsLeft) = (bar, seconds);
    }
}
