/*
 * Builds the achievements pop-up: a header with the level and the tools, above a scrolling list.
 * Header and list use the same grid settings but for the cell height, so their columns line up.
 * The UIAchievement component ties the parts together: it gets the row template, the panel to fill
 * and the level's view, while the filters and the button call back into it. Its refresh method is
 * returned to the pop-up builder. BuildRow makes one blank row, whose texts and icon are left for
 * UIAchievementItem.
 */
using Kestrune.Content.Interface;
using Kestrune.Services.Progress.Views;

namespace Kestrune.Content.Progress;

/// <summary>The pop-up with the player's level, two filters and the achievements, in as many columns as fit.</summary>
public static class AchievementsMenu
{
    const float ColumnWidth = 1000f, Gap = 16f, HeaderHeight = 116f, RowHeight = 232f;
    /// <summary>
    /// Medal.AddTo pins the medal one gap from the left, so an inset of its size and two gaps
    /// starts the words one gap past it.
    /// </summary>
    const float MedalSize = 156f, WordsInset = MedalSize + 2f * Theme.Gap, RewardWidth = 210f, FineText = 36f;

    static readonly Template<UIAchievementItem> Row = new("Achievement", BuildRow);

    /// <summary>
    /// Two columns need 2 × 1000 + 16 = 2016, which goes into the first size's width of 2160 but
    /// not into the second's 1380.
    /// </summary>
    public static Template<UIDynamicMenuInstance> Template { get; } =
        new PopUp("Achievements menu", Icons.Trophy, "ACHIEVEMENTS_TITLE", new(2160f, 1240f), new(1380f, 2200f)).ToTemplate((body, tween) =>
        {
            var column = body.AddColumn("Sections");
            var header = column.AddChild("Header");
            header.Add(NewGrid(HeaderHeight));
            // With one column the header's two cells stack, and it has to grow from 116 to 2 × 116
            // + 16 = 248.
            header.FitHeight = true;
            var list = column.AddScrollView("List", NewGrid(RowHeight));
            list.Rect.Flex = 1f;
            var window = body.Add(new UIAchievement
            {
                uIAchievementItemObj = Row,
                achievementContentPanel = list.Content.Transform,
                tween = tween,
                levelDetails = AddLevel(header),
            });
            // The tools need the window for their callbacks, so they come after it. AddLevel has
            // already run in the initialiser above, which makes the level the grid's first cell
            // and the tools its second.
            AddTools(header, window);
            return window.RefreshAchievementsContentPanel;
        });

    static GridLayout NewGrid(float cellHeight) =>
        new() { CellSize = new(ColumnWidth, cellHeight), Spacing = new(Gap), StretchCells = true, Alignment = Align.Top };

    /// <summary>
    /// The name takes the left 70% of the width and the experience the rest, both ending 36 above
    /// the bottom. The gauge lies in that strip, from 6 to 30 above the bottom, and so is 24 high.
    /// </summary>
    static UILevelDetails AddLevel(AnchoredRect header)
    {
        var view = header.AddChild("Level");
        var star = view.AddIcon(Icons.Star);
        star.Colour = Theme.Accent;
        star.Rect.Pin(Align.Left, 0f, 0f, HeaderHeight, HeaderHeight);
        var words = view.AddChild("Words").Fill(new(Left: HeaderHeight + Gap, Right: Theme.Gap));
        var level = words.AddLabel("Name", size: 60f, alignment: Align.Left);
        level.Weight = FontWeight.Black;
        level.Rect.Span(Align.BottomLeft, new(0.7f, 1f), new(Bottom: 36f));
        var experience = words.AddLabel("Experience", size: Theme.SmallText, alignment: Align.Right);
        experience.Colour = Theme.MutedInk;
        experience.Rect.Span(new(0.7f, 0f), Align.TopRight, new(Bottom: 36f));
        var gauge = AddGauge(words);
        gauge.Rect.Span(Align.BottomLeft, Align.BottomRight, new(Top: -30f, Bottom: 6f));
        return view.Add(new UILevelDetails { levelText = level, experienceText = experience, levelSlider = gauge });
    }

    static void AddTools(AnchoredRect header, UIAchievement window)
    {
        var tools = header.AddRow("Tools", Gap);
        // Both filters may be off at once, so pressing the active one again releases it.
        var group = tools.Add(new ToggleGroup { AllowSwitchOff = true });
        AddFilter(UIToggleFilterAchievementType.Unlocked, Icons.Unlocked, "ACHIEVEMENTS_UNLOCKED");
        AddFilter(UIToggleFilterAchievementType.Locked, Icons.Lock, "ACHIEVEMENTS_LOCKED");
        tools.AddIconFace("To the top", Icons.ToTop).AsButton(window.SetListTop);

        void AddFilter(UIToggleFilterAchievementType type, Sprite icon, string key)
        {
            var face = tools.AddWideFace($"{type}", icon, key);
            // Without a width of their own and with equal Flex, the two filters share the spare
            // width evenly, however long their captions are.
            face.Rect.Sized(0f, 0f).Flex = 1f;
            face.Icon!.Transform.SiblingIndex = 0;
            // The new value is ignored, so UISelectFilter is called when a filter goes off as well
            // as when it goes on.
            face.AsToggle(new UIToggleFilterAchievement { type = type }, group).toggle.ValueChanged += _ => window.UISelectFilter(face.Background);
        }
    }

    static UIAchievementItem BuildRow(SceneObject root)
    {
        var row = root.Add<AnchoredRect>();
        row.Add(Widgets.NewPlate(Theme.Control, Theme.ButtonRadius));
        var medal = Medal.AddTo(row, Icons.Trophy, MedalSize);
        var padlock = medal.Disc.Rect.AddIcon(Icons.Lock, "Padlock");
        padlock.Colour = Theme.MutedInk;
        padlock.Rect.Span(new(0.25f), new(0.75f));

        var words = row.AddChild("Words").Fill(new(WordsInset, 12f, 32f, 12f));
        var title = words.AddText("", 46f, Align.Left);
        // The title leaves 210 free on the right, which is the width of the reward and the date in
        // that corner.
        title.Rect.Span(Align.TopLeft, Align.TopRight, new(Right: RewardWidth, Bottom: -64f));
        var description = words.AddText("", FineText, Align.Left);
        (description.Weight, description.Colour, description.Wraps) = (FontWeight.Medium, Theme.MutedInk, true);
        // The words are 232 − 24 = 208 high, so the description gets 208 − 58 − 44 = 106. Its box
        // laps 6 over the title's 64 and 4 over the progress row's 48.
        description.Rect.Fill(new(Top: 58f, Bottom: 44f));

        var progress = words.AddRow("Progress", Gap).Span(Align.BottomLeft, Align.BottomRight, new(Top: -48f));
        var track = progress.AddChild("Track");
        track.Flex = 1f;
        var gauge = AddGauge(track);
        gauge.Rect.Fill(new(Top: 16f, Bottom: 16f));
        var count = progress.AddText("", 32f, Align.Right);
        count.Rect.FitWidth = true;

        // Both texts occupy the same corner, so each has a CanvasGroup through which it can be
        // hidden while the other shows.
        var (reward, date) = (AddCornerText(words, "Reward", Theme.Gold), AddCornerText(words, "Date", Theme.Ink));
        row.Add(new Toggle());
        // The direct call puts the two groups into their state for a toggle that is off, before
        // anyone presses the row.
        row.Add(new UIAchievementToggleCanvas { rewardCanvasGroup = reward.Require<CanvasGroup>(), detailsCanvasGroup = date.Require<CanvasGroup>() })
            .ToggleValueChanged(isOn: false);
        return root.Add(new UIAchievementItem
        {
            achievementColour = medal.Disc,
            background = medal.Rim,
            achievementIcon = medal.Icon,
            lockOverlay = padlock,
            titleText = title,
            descriptionText = description,
            rewardedText = reward,
            rewardDateText = date,
            progressSlider = gauge,
            progressSliderText = count,
        });
    }

    static Label AddCornerText(AnchoredRect words, string name, Colour colour)
    {
        var label = words.AddLabel(name, size: FineText, alignment: Align.Right);
        label.Colour = colour;
        // BuildRow asks for this CanvasGroup through Require, so it must be added here.
        label.Rect.Pin(Align.TopRight, 0f, 0f, RewardWidth, 64f).Add(new CanvasGroup());
        return label;
    }

    /// <summary>A slider that only shows: nothing of it takes the pointer.</summary>
    static Slider AddGauge(AnchoredRect parent)
    {
        var gauge = parent.AddChild("Gauge");
        return gauge.Add(new Slider { Fill = gauge.AddBar("Bar") });
    }
}
