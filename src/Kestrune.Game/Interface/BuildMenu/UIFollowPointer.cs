namespace Kestrune.Interface.BuildMenu;

/// <summary>Keeps an element, anchored at the centre of a full-screen rectangle, beside the pointer.</summary>
public sealed class UIFollowPointer : Component
{
    public required AnchoredRect canvas, _uiElement;
    public Vector2 _offset;

    // Late, so that an element shown during this frame's updates is in place when it is first drawn.
    protected override void OnLateUpdate() => _uiElement.AnchoredPosition = canvas.ScreenToLocal(PrimaryPointer.Position) + _offset;
}
