/*
 * Builds four cards on a canvas of their own, each waiting above the top edge of the screen.
 * AddCard makes what they share, a hidden holder with a plate, medal, heading and title, and
 * returns the parts. The template then adjusts them and puts a notice component on the holder,
 * with the parts that it is to fill in. Heading and title come back as UILocalisedText, so a
 * change to the title's look goes through the Label on the same object.
 */
using Kestrune.Content.Interface;
using Kestrune.Services.Cloud;
using Kestrune.Services.Progress.Views;
using Kestrune.Services.Reminders;

namespace Kestrune.Content.Progress;

/// <summary>
/// What drops in from the top edge, over everything else: the game's unlock banner, the game services' notice, reminders and the
/// notice that something could not be saved.
/// </summary>
public static class UnlockBanners
{
    /// <summary>
    /// SlideSpeed also sets how high the cards wait, so changing it moves them too.
    /// </summary>
    const float Width = 1040f, TopGap = 24f, SlideSpeed = 1100f;

    public static Template Template { get; } = new("Unlock banners", root =>
    {
        var canvas = Canvas.AddTo(root, Theme.Resolution, sortOrder: 5);

        var banner = AddCard(canvas, "Banner", Icons.Trophy, "ACHIEVEMENTS_BANNER", height: 208f, titleSize: 64f);
        banner.Holder.Add(new UIAchievementNotification
        {
            icon = banner.Medal.Icon,
            flourish = banner.Medal.Disc,
            titleText = banner.Title,
            tweenSpeed = SlideSpeed,
            fade = true,
        });

        var notice = AddCard(canvas, "Services notice", Icons.Services, "SERVICES_TITLE", height: 172f, titleSize: Theme.BodyText);
        notice.Medal.Disc.Colour = Colour.Hex(0x2F8FD8);
        notice.Holder.Add(new UIServicesNotice
        {
            icon = notice.Medal.Icon,
            emblem = Icons.Services,
            text = notice.Title,
            tweenSpeed = SlideSpeed,
            timeToHideNotification = 2f,
            fade = true,
        });

        // Two lines of a reminder fit under its heading, so that it wraps rather than shrinks.
        var reminder = AddCard(canvas, "Reminder notice", Icons.Calendar, "", height: 208f, titleSize: Theme.SmallText);
        var lines = reminder.Title.Require<Label>();
        lines.Wraps = true;
        // Span sets the margins anew, so AddCard's left inset of height + 8 is repeated by hand:
        // 208 + 8 = 216. It must follow any change of the height.
        lines.Rect.Span(new(0f, 0.04f), new(1f, 0.57f), new(Left: 216f, Right: Theme.Margin));
        reminder.Holder.Add(new UIReminderNotice
        {
            heading = reminder.Heading,
            text = reminder.Title,
            tweenSpeed = SlideSpeed,
            timeToHideNotification = 5f,
            fade = true,
        });

        var save = AddCard(canvas, "Save notice", Icons.Warning, "", height: 280f, titleSize: Theme.SmallText);
        save.Medal.Disc.Colour = Theme.Accent;
        var sentence = save.Title.Require<Label>();
        (sentence.Wraps, sentence.Weight) = (true, FontWeight.Medium);
        // The sentence takes 80% of the plate's height, including the band where AddCard puts the
        // heading. The left margin is again height + 8, here 280 + 8.
        sentence.Rect.Span(new(0f, 0.1f), new(1f, 0.9f), new(Left: 288f, Right: Theme.Margin));
        // UISaveNotice is given no text to fill, unlike the other notices, so the sentence gets
        // its key here.
        save.Title.jsonKey = UISaveNotice.TextKey;
        save.Holder.Add(new UISaveNotice { tweenSpeed = SlideSpeed, timeToHideNotification = 8f, fade = true });
    });

    /// <summary>The holder waits above the screen, far enough to have faded in by the time that it arrives.</summary>
    static (AnchoredRect Holder, Medal Medal, UILocalisedText Heading, UILocalisedText Title) AddCard(
        AnchoredRect canvas, string name, Sprite icon, string headingKey, float height, float titleSize)
    {
        // The offset is 1100 / 2 = 550, well over the tallest holder's 24 + 280 = 304, so no part
        // of a waiting card shows. The holder includes the top gap, which keeps the plate 24 off
        // the edge once it has arrived.
        var holder = canvas.AddChild(name).Pin(Align.Top, 0f, SlideSpeed / 2f, Width, TopGap + height);
        holder.Add(new CanvasGroup()).SetVisibility(false);
        var plate = holder.AddPlate("Plate", Theme.Panel, height / 2f);
        (plate.BorderWidth, plate.BorderColour, plate.BlocksPointer) = (5f, Theme.Gold, false);
        // The medal's centre lies a gap plus half its size from the left, which comes to height /
        // 2. That is also the centre of the plate's rounded end, so the space around the medal is
        // even.
        var medal = Medal.AddTo(plate.Rect.Fill(new(Top: TopGap)), icon, height - 2f * Theme.Gap);

        var inset = new Margins(Left: height + 8f, Right: Theme.Margin);
        var heading = plate.Rect.AddText(headingKey, Theme.SmallText, Align.Left);
        heading.Colour = Theme.Gold;
        heading.Rect.Span(new(0f, 0.55f), new(1f, 0.89f), inset);
        var title = plate.Rect.AddText("", titleSize, Align.Left);
        title.Weight = FontWeight.Black;
        title.Rect.Span(new(0f, 0.12f), new(1f, 0.57f), inset);
        return (holder, medal, heading.Require<UILocalisedText>(), title.Require<UILocalisedText>());
    }
}
