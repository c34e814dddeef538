namespace Kestrune.Engine.UI;

/// <summary>A window on a taller child, which the wheel and drags move up and down.</summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler
{
    const float ViewsPerNotch = 0.2f, GlideDamping = 5f, RestSpeed = 5f;

    float speed;
    bool held;

    /// <summary>A child hung from the top edge: its anchors and its pivot have y = 1.</summary>
    public required AnchoredRect Content { get; init; }

    /// <summary>Stretched along its parent to show which part is in view; hidden when all is.</summary>
    public AnchoredRect? Thumb { get; set; }

    public AnchoredRect Rect => field ??= Require<AnchoredRect>();

    /// <summary>1 at the top and 0 at the bottom, by the sizes last laid out.</summary>
    public float VerticalPosition
    {
        get => 1f - Scalar.InverseBlend(0f, Overflow, Offset);
        set => (Offset, speed) = ((1f - value) * Overflow, 0f);
    }

    float Overflow => MathF.Max(Content.Size.Y - Rect.Size.Y, 0f);

    float Offset
    {
        get => Content.AnchoredPosition.Y;
        set => Content.AnchoredPosition = Content.AnchoredPosition with { Y = Scalar.Clamp(value, 0f, Overflow) };
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        var moved = Rect.ScreenToLocal(pointer.Position).Y - Rect.ScreenToLocal(pointer.Position - pointer.Delta).Y;
        var onThumb = Thumb is { SceneObject.ActiveSelf: true } && pointer.PressPosition.X >= Thumb.ScreenRect.X;
        Offset += onThumb ? -moved * Content.Size.Y / Rect.Size.Y : moved;
        speed = onThumb ? 0f : Scalar.Blend(speed, moved / MathF.Max(Time.UnscaledDelta, 0.001f), 0.5f);
        held = true;
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer) => held = false;

    void IScrollHandler.OnScroll(float notches) => (Offset, speed) = (Offset - notches * ViewsPerNotch * Rect.Size.Y, 0f);

    protected override void OnCreate() => Rect.ClipsChildren = true;

    protected internal override void OnLateUpdate()
    {
        Offset += held ? 0f : speed * Time.UnscaledDelta;
        speed = MathF.Abs(speed) < RestSpeed ? 0f : speed * MathF.Exp(-GlideDamping * Time.UnscaledDelta);
        if (Thumb is null)
            return;

        Thumb.SceneObject.SetActive(Overflow > 0.5f);
        var hidden = Overflow > 0f ? Overflow / Content.Size.Y : 0f;
        Thumb.AnchorMin = Thumb.AnchorMin with { Y = hidden * VerticalPosition };
        Thumb.AnchorMax = Thumb.AnchorMax with { Y = Thumb.AnchorMin.Y + 1f - hidden };
    }
}
