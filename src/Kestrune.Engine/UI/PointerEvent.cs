namespace Kestrune.Engine.UI;

/// <summary>The state of the mouse or of one finger, as a handler sees it. Positions are pixels, y up.</summary>
/// <param name="Delta">The movement since the last frame.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition);

/// <summary>Told when a pointer comes over its object or a descendant, and when it leaves.</summary>
public interface IHoverHandler
{
    void OnPointerEnter();

    void OnPointerExit();
}

/// <summary>Takes the presses on its object and on those descendants that have no handler of their own.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>Follows every press, wherever the pointer is by then.</summary>
    void OnPointerUp(PointerEvent pointer);

    /// <summary>Follows the release if that was over the same object and no ancestor took the press for a drag.</summary>
    void OnClick() { }
}

/// <summary>Takes the drags that begin on its object or a descendant.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

/// <summary>Takes the turns of the wheel over its object or a descendant.</summary>
public interface IScrollHandler
{
    /// <param name="notches">Positive away from the player.</param>
    void OnScroll(float notches);
}
