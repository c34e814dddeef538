/*
 * Lays children along one axis, with vectors indexed by Along and Across so that the same code
 * serves rows and columns. Measure and Arrange both size children through Wanted, so the spare
 * length in Arrange is what Measure leaves over. Children with Flex share that spare; without
 * them, Alignment places the whole run.
 */
namespace Kestrune.Engine.UI;

/// <summary>Lines children up from left to right, or from top to bottom, each at its own size.</summary>
public sealed class StackLayout : LayoutGroup
{
    public bool Vertical { get; set; }

    public float Spacing { get; set; }

    /// <summary>Gives every child the full width of a column, or the full height of a row.</summary>
    public bool Stretch { get; set; }

    int Along => Vertical ? 1 : 0;

    int Across => 1 - Along;

    private protected override Vector2 Measure(List<AnchoredRect> children, float width)
    {
        var extent = Vector2.Zero;
        foreach (var child in children)
        {
            var size = Wanted(child, width);
            extent[Along] += size[Along];
            extent[Across] = MathF.Max(extent[Across], size[Across]);
        }

        // Gaps lie only between children: three at spacing 10 add 20, and an empty list adds none.
        extent[Along] += Spacing * Math.Max(children.Count - 1, 0);
        return extent;
    }

    private protected override void Arrange(List<AnchoredRect> children, Rect area)
    {
        var spare = area.Size[Along] - Measure(children, area.Width)[Along];
        var flex = 0f;
        foreach (var child in children)
            flex += child.Flex;

        var travelled = flex > 0f ? 0f : spare * (Vertical ? 1f - Alignment.Y : Alignment.X);
        foreach (var child in children)
        {
            var size = Wanted(child, area.Width);
            // With 300 along, spacing 10, one fixed child of 100 and flexes 1 and 3, spare is 300
            // - 120 = 180, split 45 and 135.
            if (child.Flex > 0f)
                size[Along] = MathF.Max(spare, 0f) * child.Flex / flex;
            if (Stretch)
                size[Across] = area.Size[Across];
            var corner = area.Min + (area.Size - size) * Alignment;
            // A column is filled downwards from Max.Y, so the child's own height comes off to
            // reach its lower corner.
            corner[Along] = Vertical ? area.Max.Y - travelled - size.Y : area.X + travelled;
            child.Slot = new(corner.X, corner.Y, size.X, size.Y);
            travelled += size[Along] + Spacing;
        }
    }

    Vector2 Wanted(AnchoredRect child, float width)
    {
        var stretched = Vertical && Stretch && float.IsFinite(width);
        var size = child.WantedSize(new(stretched ? width - child.SizeDelta.X : 0f, 0f));
        if (child.Flex > 0f)
            size[Along] = 0f;
        return size;
    }
}
