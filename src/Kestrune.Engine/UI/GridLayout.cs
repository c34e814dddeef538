namespace Kestrune.Engine.UI;

/// <summary>Puts children into equal cells, row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f);

    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; }

    public int ConstraintCount { get; set => field = Math.Max(value, 1); } = 1;

    /// <summary>Makes cells and gaps smaller, in proportion, when they would overflow.</summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>Widens the cells until a row fills the width.</summary>
    public bool StretchCells { get; set; }

    private protected override Vector2 Measure(List<AnchoredRect> children, float width) =>
        Extent(children.Count, Columns(children.Count, width));

    private protected override void Arrange(List<AnchoredRect> children, Rect area)
    {
        var columns = Columns(children.Count, area.Width);
        var extent = Extent(children.Count, columns);
        var spare = StretchCells ? MathF.Max(area.Width - extent.X, 0f) : 0f;
        var size = CellSize with { X = CellSize.X + spare / columns };
        extent.X += spare;
        var shrink = ShrinkToFit ? Scalar.Clamp01(MathF.Min(area.Width / extent.X, area.Height / extent.Y)) : 1f;
        var (cell, step) = (size * shrink, (size + Spacing) * shrink);
        var corner = area.Min + (area.Size - extent * shrink) * Alignment;
        var topRow = corner.Y + extent.Y * shrink - cell.Y;
        for (var i = 0; i < children.Count; i++)
            children[i].Slot = new(corner.X + i % columns * step.X, topRow - i / columns * step.Y, cell.X, cell.Y);
    }

    int Columns(int count, float width) => Math.Max(1, Math.Min(count, Constraint switch
    {
        GridConstraint.FixedColumnCount => ConstraintCount,
        GridConstraint.FixedRowCount => (count + ConstraintCount - 1) / ConstraintCount,
        _ => (int)MathF.Min(count, (width + Spacing.X + 0.01f) / (CellSize.X + Spacing.X)),
    }));

    Vector2 Extent(int count, int columns) =>
        count == 0 ? default : new Vector2(columns, (count + columns - 1) / columns) * (CellSize + Spacing) - Spacing;
}

/// <summary>What decides how many columns a grid has.</summary>
public enum GridConstraint
{
    /// <summary>As many as fit.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}
