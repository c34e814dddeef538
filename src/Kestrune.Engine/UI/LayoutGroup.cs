namespace Kestrune.Engine.UI;

/// <summary>Places the active children of its object, in place of their anchors.</summary>
public abstract class LayoutGroup : Component, IMeasurable
{
    readonly List<AnchoredRect> members = [];

    public Margins Padding { get; set; }

    /// <summary>Where the children gather when they leave room (<see cref="Align"/>).</summary>
    public Vector2 Alignment { get; set; } = Align.Centre;

    Vector2 IMeasurable.Measure(float width) => Measure(Members(), width - Padding.Total.X) + Padding.Total;

    internal void Arrange(Vector2 size) => Arrange(Members(), Padding.Inside(size));

    private protected abstract Vector2 Measure(List<AnchoredRect> children, float width);

    private protected abstract void Arrange(List<AnchoredRect> children, Rect area);

    List<AnchoredRect> Members()
    {
        members.Clear();
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.ActiveSelf && child.SceneObject.Get<AnchoredRect>() is { IgnoreLayout: false } rect)
                members.Add(rect);
        }

        return members;
    }
}
