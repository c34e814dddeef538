namespace Kestrune.Engine.UI;

/// <summary>
/// The rectangle of an interface object, in canvas units with y up, tied to its parent's by two anchors. Its transform's local
/// scale grows it about the pivot.
/// </summary>
public sealed class AnchoredRect : Component
{
    public Vector2 AnchorMin { get; set; } = Align.Centre;

    public Vector2 AnchorMax { get; set; } = Align.Centre;

    public Vector2 Pivot { get; set; } = Align.Centre;

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>How much larger it is than the span of its anchors; with both at one point, its size.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f);

    /// <summary>Takes its width from its label or layout.</summary>
    public bool FitWidth { get; set; }

    /// <summary>Takes its height from its label or layout.</summary>
    public bool FitHeight { get; set; }

    /// <summary>In a <see cref="StackLayout"/>: above 0, its share of the length that the other children leave.</summary>
    public float Flex { get; set; }

    /// <summary>Keeps to its own anchors although its parent has a layout.</summary>
    public bool IgnoreLayout { get; set; }

    /// <summary>Cuts its descendants off at its edges, for drawing and for the pointer.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>As last laid out.</summary>
    public Vector2 Size => Slot.Size;

    /// <summary>In pixels, as last laid out.</summary>
    public Rect ScreenRect { get; private set; }

    /// <summary>Pixels per unit, as last laid out.</summary>
    public Vector2 ScreenScale { get; private set; } = Vector2.One;

    /// <summary>Its place measured from the parent's lower left corner, before its own scale.</summary>
    internal Rect Slot { get; set; }

    /// <summary>A new child that fills this rectangle until it is told otherwise.</summary>
    public AnchoredRect AddChild(string name, bool active = true) => SceneObject.AddChild(name, active: active).Add<AnchoredRect>().Fill();

    /// <inheritdoc cref="SceneObject.Add{T}(T)"/>
    public T Add<T>(T component) where T : Component => SceneObject.Add(component);

    /// <summary>Pins one of its own points (<see cref="Align"/>) to the same point of the parent.</summary>
    public AnchoredRect Pin(Vector2 point, float x, float y, float width, float height)
    {
        AnchorMin = AnchorMax = Pivot = point;
        (AnchoredPosition, SizeDelta) = (new(x, y), new(width, height));
        return this;
    }

    /// <summary>A fixed size, centred in the parent or placed by the parent's layout.</summary>
    public AnchoredRect Sized(float width, float height) => Pin(Align.Centre, 0f, 0f, width, height);

    /// <summary>Stretches over the parent.</summary>
    public AnchoredRect Fill(Margins margins = default) => Span(Vector2.Zero, Vector2.One, margins);

    /// <summary>Stretches between two points of the parent; a negative margin reaches beyond them.</summary>
    public AnchoredRect Span(Vector2 min, Vector2 max, Margins margins = default)
    {
        (AnchorMin, AnchorMax, SizeDelta) = (min, max, -margins.Total);
        AnchoredPosition = new Vector2(margins.Left, margins.Bottom) + SizeDelta * Pivot;
        return this;
    }

    /// <summary>A point of the screen in this rectangle's units, measured from its pivot.</summary>
    public Vector2 ScreenToLocal(Vector2 point) =>
        ScreenScale.X * ScreenScale.Y == 0f ? default : (point - ScreenRect.Min) / ScreenScale - Size * Pivot;

    /// <summary>The height that its label or layout needs at a width, or null when it has neither.</summary>
    public float? ContentHeight(float width) => Get<IMeasurable>()?.Measure(width).Y;

    /// <summary>The size that it asks for when its anchors span <paramref name="span"/>.</summary>
    internal Vector2 WantedSize(Vector2 span)
    {
        var size = span + SizeDelta;
        if (!(FitWidth || FitHeight) || Get<IMeasurable>() is not { } content)
            return size;
        var measured = content.Measure(FitWidth ? float.PositiveInfinity : size.X);
        return new(FitWidth ? measured.X : size.X, FitHeight ? measured.Y : size.Y);
    }

    internal void FollowAnchors(Vector2 parentSize)
    {
        var span = (AnchorMax - AnchorMin) * parentSize;
        var size = WantedSize(span);
        var corner = AnchorMin * parentSize + (span - size) * Pivot + AnchoredPosition;
        Slot = new(corner.X, corner.Y, size.X, size.Y);
    }

    internal void PlaceOnScreen(Vector2 parentCorner, Vector2 parentScale)
    {
        var own = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        var corner = parentCorner + (Slot.Min + Size * Pivot * (Vector2.One - own)) * parentScale;
        ScreenScale = parentScale * own;
        ScreenRect = Rect.Between(corner, corner + Size * ScreenScale);
    }
}

/// <summary>Content that can tell how much room it needs.</summary>
interface IMeasurable
{
    /// <param name="width">The width on offer, which may be infinite.</param>
    Vector2 Measure(float width);
}
