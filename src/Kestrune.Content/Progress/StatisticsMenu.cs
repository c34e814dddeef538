/*
 * Builds the statistics pop-up as a column of plates with the player's identifier beneath. AddRow
 * makes a plate with an icon, a caption and an empty value, and returns the item that holds the
 * value's label. The UIStatistic component keeps these items, and its SetStatistics is returned to
 * the pop-up builder as the way to fill them.
 */
using Kestrune.Content.Interface;
using Kestrune.Services.Progress.Views;

namespace Kestrune.Content.Progress;

/// <summary>The pop-up with the five lifetime statistics.</summary>
public static class StatisticsMenu
{
    const float ValueWidth = 480f, ValueInset = 40f;

    /// <summary>
    /// Given for both of the pop-up's sizes, so it keeps one shape.
    /// </summary>
    static readonly Vector2 Size = new(1280f, 1072f);

    public static Template<UIDynamicMenuInstance> Template { get; } =
        new PopUp("Statistics menu", Icons.Statistics, "STATISTICS_TITLE", Size, Size).ToTemplate((body, tween) =>
        {
            var rows = body.AddColumn("Rows", alignment: Align.Top);
            var window = body.Add(new UIStatistic
            {
                tween = tween,
                timePlayedItem = AddRow(rows, Icons.Stopwatch, "STATISTICS_TIME_PLAYED"),
                damageCausedItem = AddRow(rows, Icons.Damage, "STATISTICS_DAMAGE_CAUSED"),
                carsDestroyedItem = AddRow(rows, Icons.CarCrash, "STATISTICS_CARS_DESTROYED"),
                carsHijackedItem = AddRow(rows, Icons.CarKey, "STATISTICS_CARS_HIJACKED"),
                weaponsFiredItem = AddRow(rows, Icons.Crosshair, "STATISTICS_WEAPONS_FIRED"),
            });

            var id = rows.AddLabel("Identifier", size: 36f);
            (id.Weight, id.Colour) = (FontWeight.Medium, Theme.MutedInk);
            // The component sits on the label's own object and is handed that label to write to.
            id.Rect.Sized(0f, 56f).Add(new UIGrabUser { userIdText = id });
            return window.SetStatistics;
        });

    static UIStatisticItem AddRow(AnchoredRect rows, Sprite icon, string key)
    {
        var face = rows.AddWideFace("Statistic", icon, key);
        face.Flourish!.SceneObject.SetActive(false);
        face.Icon!.Colour = Theme.Accent;
        // The caption ends 480 + 40 = 520 from the right edge, exactly where the value's box
        // begins, so a long caption cannot run under the figure.
        face.Label!.Rect.Fill(new(Left: Widgets.CaptionInset, Right: ValueWidth + ValueInset));
        var value = face.Rect.AddLabel("Value", size: 58f, alignment: Align.Right);
        (value.Weight, value.Colour) = (FontWeight.Black, Theme.Gold);
        value.Rect.Pin(Align.Right, -ValueInset, 0f, ValueWidth, Theme.ButtonHeight);
        return face.Rect.Add(new UIStatisticItem { statisticText = value });
    }
}
