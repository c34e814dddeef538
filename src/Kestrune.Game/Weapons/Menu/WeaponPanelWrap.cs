namespace Kestrune.Weapons.Menu;

/// <summary>
/// Breaks a category that is too long for the screen into several lines, and lines the variant row up beside them; in a column,
/// the row starts level with the weapon whose variants it shows, as far as it fits.
/// </summary>
public sealed class WeaponPanelWrap : Component
{
    public required GridLayout[] panels;
    public required GridLayout categories, variants;
    public int buttonsPerLine = 6;

    // Late, since the layout mode sets every grid back to one line whenever the screen turns.
    protected override void OnLateUpdate()
    {
        var inRows = variants.Constraint == GridConstraint.FixedRowCount;
        var extra = Vector2.Zero;
        categories.Require<AnchoredRect>().FitHeight = inRows;
        foreach (var panel in panels)
        {
            var rect = panel.Require<AnchoredRect>();
            (rect.FitWidth, rect.FitHeight) = (!inRows, inRows);
            panel.ConstraintCount = (panel.Transform.ChildCount + buttonsPerLine - 1) / buttonsPerLine;
            if (panel.Require<ScaleTween>().CheckOpen())
                extra = (panel.CellSize + panel.Spacing) * (panel.ConstraintCount - 1);
        }

        // The row's rectangle is pinned by the corner or edge that faces the panels.
        var row = variants.Require<AnchoredRect>();
        var length = (categories.CellSize + categories.Spacing) * buttonsPerLine - categories.Spacing;
        row.Pivot = variants.Alignment = inRows ? Align.Bottom : Align.TopRight;
        variants.Spacing = categories.Spacing;
        // A column of variants, further in than the categories, stops a line short of the bottom edge, which the banner takes.
        var column = length.Y - categories.CellSize.Y - categories.Spacing.Y;
        variants.Padding = inRows ? new(Bottom: extra.Y) : new(Top: BesideChosen(row, column), Right: extra.X);
        row.SizeDelta = inRows ? new(length.X, variants.CellSize.Y + extra.Y) : new(variants.CellSize.X + extra.X, column);
    }

    /// <summary>How far down the column the row starts, as of the last layout: level with the chosen weapon, or higher where it runs out.</summary>
    float BesideChosen(AnchoredRect row, float length)
    {
        if (Get<UIWeaponMenu>()?.setWeapon is not { childVariants.Count: > 0 } chosen || row.ScreenScale.Y == 0f)
            return 0f;
        var below = (row.ScreenRect.Max.Y - chosen.Require<AnchoredRect>().ScreenRect.Max.Y) / row.ScreenScale.Y;
        var needed = chosen.childVariants.Count * (variants.CellSize.Y + variants.Spacing.Y) - variants.Spacing.Y;
        return Math.Clamp(below, 0f, MathF.Max(length - needed, 0f));
    }
}
