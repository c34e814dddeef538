namespace Kestrune.Interface.UI.Menus;

/// <summary>The handle by which a window is dragged about inside its canvas.</summary>
public sealed class UIWindow : Component, IDragHandler
{
    /// <summary>The window, anchored to the point of the canvas that matches its pivot.</summary>
    public required AnchoredRect customisationRectTransform;

    public bool IsDragging { get; private set; }

    Canvas canvas => field ??= Transform.Root.SceneObject.Require<Canvas>();

    public void OnDrag(PointerEvent pointer)
    {
        IsDragging = true;
        customisationRectTransform.AnchoredPosition += pointer.Delta / canvas.ScaleFactor;
        ScreenCheck();
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        IsDragging = false;
        ScreenCheck();
    }

    public void ScreenCheck()
    {
        var window = customisationRectTransform;
        var room = Vector2.Max(canvas.Size - window.Size, Vector2.Zero);
        window.AnchoredPosition = Vector2.Clamp(window.AnchoredPosition, -window.Pivot * room, (Vector2.One - window.Pivot) * room);
    }

    // A window that was dragged aside must not be left outside a screen that has since become smaller.
    protected override void OnLateUpdate() => ScreenCheck();
}
