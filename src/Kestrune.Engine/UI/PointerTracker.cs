/*
 * Keeps the state of one pointer between calls: where it is, which components it hovers, which one
 * took the press and which one may take the drag. A press looks up the nearest press and drag
 * handlers from the hit graphic upwards, and the drag handler keeps the gesture until release,
 * wherever the pointer goes. Press, Release and Scroll act at the stored position, so MoveTo must
 * come first.
 */
namespace Kestrune.Engine.UI;

/// <summary>Turns the movements and presses of one pointer into calls on the handlers under it.</summary>
sealed class PointerTracker
{
    const float DragThreshold = 6f;

    /// <summary>
    /// Innermost first. Hover swaps the two lists and refills one, so a move allocates no new list.
    /// </summary>
    List<Component> hovered = [], wasHovered = [];
    Component? pressed, dragged;
    Vector2 position, pressPosition;
    bool dragging;

    PointerEvent Still => new(position, default, pressPosition);

    public void MoveTo(Vector2 point)
    {
        var delta = point - position;
        position = point;
        Hover(Canvases.HitTest(point));
        if (dragged is not { IsActiveAndEnabled: true } || delta == default)
            return;

        if (!dragging)
        {
            // A control that is itself dragged follows at once; a list must tell a drag from a shaky click on its rows.
            var takesOver = dragged.SceneObject != pressed?.SceneObject;
            // Measured from the press, not from the last move: steps of 4 and then 3 pixels in one
            // direction start the drag at 7, and OnDrag gets only the last 3.
            if (takesOver && Vector2.Distance(point, pressPosition) < DragThreshold)
                return;
            // On a takeover the pressed control gets its OnPointerUp now; with pressed cleared,
            // the later release sends neither a second one nor a click.
            dragging = true;
            if (takesOver)
                LetGo();
        }

        Send<IDragHandler, PointerEvent>(dragged, new(point, delta, pressPosition), static (handler, pointer) => handler.OnDrag(pointer));
    }

    public void Press()
    {
        var hit = Canvases.HitTest(position);
        (pressed, dragged, pressPosition) = (Nearest<IPressHandler>(hit), Nearest<IDragHandler>(hit), position);
        Send<IPressHandler, PointerEvent>(pressed, Still, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    public void Release()
    {
        // Worked out before LetGo, which clears pressed.
        var clicked = Nearest<IPressHandler>(Canvases.HitTest(position)) == pressed ? pressed : null;
        LetGo();
        Send<IPressHandler, bool>(clicked, true, static (handler, _) => handler.OnClick());
        if (dragging)
            Send<IDragHandler, PointerEvent>(dragged, Still, static (handler, pointer) => handler.OnEndDrag(pointer));
        (dragged, dragging) = (null, false);
    }

    public void Scroll(float notches) =>
        Send<IScrollHandler, float>(Nearest<IScrollHandler>(Canvases.HitTest(position)), notches, static (handler, turn) => handler.OnScroll(turn));

    /// <summary>A lifted finger hovers over nothing.</summary>
    public void Leave() => Hover(null);

    static Component? Nearest<T>(Graphic? hit)
    {
        for (var at = hit?.Transform; at is not null; at = at.Parent)
        {
            foreach (var component in at.SceneObject.Components)
            {
                if (component is T && component.IsActiveAndEnabled)
                    return component;
            }
        }

        return null;
    }

    /// <summary>
    /// Skips a target that is null or no longer exists. A handler's exception is reported on its
    /// component, so the remaining calls of the gesture still go out.
    /// </summary>
    static void Send<THandler, TValue>(Component? target, TValue value, Action<THandler, TValue> call)
    {
        try
        {
            if (target.Exists() && target is THandler handler)
                call(handler, value);
        }
        catch (Exception error)
        {
            target!.Report(error);
        }
    }

    void LetGo()
    {
        Send<IPressHandler, PointerEvent>(pressed, Still, static (handler, pointer) => handler.OnPointerUp(pointer));
        pressed = null;
    }

    void Hover(Graphic? hit)
    {
        (wasHovered, hovered) = (hovered, wasHovered);
        hovered.Clear();
        for (var at = hit?.Transform; at is not null; at = at.Parent)
        {
            foreach (var component in at.SceneObject.Components)
            {
                if (component is IHoverHandler && component.IsActiveAndEnabled)
                    hovered.Add(component);
            }
        }

        // Exits go out before enters. A parent of both the old and the new hit is in both lists
        // and hears neither.
        foreach (var component in wasHovered)
        {
            if (!hovered.Contains(component))
                Send<IHoverHandler, bool>(component, true, static (handler, _) => handler.OnPointerExit());
        }

        foreach (var component in hovered)
        {
            if (!wasHovered.Contains(component))
                Send<IHoverHandler, bool>(component, true, static (handler, _) => handler.OnPointerEnter());
        }
    }
}
