namespace Kestrune.Interface.Input;

/// <summary>An on-screen drag pad, which sets the saucer's height.</summary>
public sealed class SwipeControl : Component, IPressHandler, IDragHandler
{
    public bool _useX, _useY;

    /// <summary>Pixels of drag for full deflection.</summary>
    public int _movementRange = 100;

    bool pressed;

    public static float NewSpeedX { get; private set; }

    public static float NewSpeedY { get; private set; }

    public void OnPointerDown(PointerEvent pointer) => pressed = true;

    public void OnPointerUp(PointerEvent pointer) => OnDisable();

    public void OnDrag(PointerEvent pointer)
    {
        var offset = Vector2.Truncate(pointer.Position - pointer.PressPosition) * new Vector2(_useX ? 1f : 0f, _useY ? 1f : 0f);
        var deflection = offset.ClampLength(_movementRange) / _movementRange;
        (NewSpeedX, NewSpeedY) = (deflection.X, deflection.Y);
    }

    /// <summary>The second stick, and so the arrow keys, stand in for a finger.</summary>
    protected override void OnUpdate()
    {
        if (!pressed)
            (NewSpeedX, NewSpeedY) = (_useX ? InputManager.movementRight.X : 0f, _useY ? InputManager.movementRight.Y : 0f);
    }

    /// <summary>A pad that is hidden under the finger never hears of its release.</summary>
    protected override void OnDisable()
    {
        pressed = false;
        Centre();
    }

    [OnLaunch]
    static void Centre() => NewSpeedX = NewSpeedY = 0f;
}
