namespace Kestrune.Engine.UI;

/// <summary>A value picked along the width of its rectangle.</summary>
public sealed class Slider : Control, IDragHandler
{
    float current;

    /// <summary>Raised by the pointer and by code alike.</summary>
    public event Action<float>? ValueChanged;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    /// <summary>Filled as far as the value.</summary>
    public Image? Fill { get; set; }

    /// <summary>Anchored at the value along its parent, whose width is then the pointer's way.</summary>
    public AnchoredRect? Handle { get; set; }

    public float Value
    {
        get => Scalar.Clamp(current, MinValue, MaxValue);
        set
        {
            var before = Value;
            current = value;
            if (Value != before)
                ValueChanged?.Invoke(Value);
        }
    }

    public void SetWithoutNotice(float value) => current = value;

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (IsPressed)
            OnPress(pointer);
    }

    protected override void OnPress(PointerEvent pointer)
    {
        var way = (Handle?.Transform.Parent?.SceneObject.Get<AnchoredRect>() ?? Rect).ScreenRect;
        Value = Scalar.Blend(MinValue, MaxValue, Scalar.InverseBlend(way.X, way.Max.X, pointer.Position.X));
    }

    protected internal override void OnLateUpdate()
    {
        var share = Scalar.InverseBlend(MinValue, MaxValue, Value);
        Fill?.FillAmount = share;
        Handle?.AnchorMin = Handle.AnchorMin with { X = share };
        Handle?.AnchorMax = Handle.AnchorMax with { X = share };
    }
}
