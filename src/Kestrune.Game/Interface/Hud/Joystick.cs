namespace Kestrune.Interface.Hud;

/// <summary>A stick on the screen, which acts as one of a gamepad's.</summary>
public sealed class Joystick : Control, IDragHandler
{
    const float ReferenceWidth = 2000f, SpringPerSecond = 5f;

    public required GamepadStick stick;

    /// <summary>It rests on its anchors, wherever a resize moves them.</summary>
    public required AnchoredRect handle;

    /// <summary>Pixels of drag for a full tilt on a screen 2000 wide.</summary>
    public float MovementRange = 100f;

    bool pointerDown;

    /// <summary>The steering input, from this stick or from any other device.</summary>
    public static Vector2 movementDir => InputManager.movement;

    public void OnDrag(PointerEvent pointer)
    {
        if (!pointerDown)
            return;
        var range = MovementRange * Screen.Width / ReferenceWidth;
        var offset = Vector2.Truncate(pointer.Position - pointer.PressPosition).ClampLength(range);
        handle.AnchoredPosition = offset / Rect.ScreenScale;
        OnScreenControls.SetStick(stick, offset / range);
    }

    protected override void OnPress(PointerEvent pointer) => pointerDown = true;

    protected override void OnUpdate()
    {
        if (!IsPressed)
            Release();
        if (pointerDown)
            return;
        var next = Vector2.Blend(handle.AnchoredPosition, Vector2.Zero, SpringPerSecond * Time.UnscaledDelta);

        // The last fraction of a unit would keep the screen repainting for many seconds.
        handle.AnchoredPosition = next.LengthSquared() < 1f ? Vector2.Zero : next;
    }

    protected override void OnDisable() => Release();

    void Release()
    {
        if (pointerDown)
            OnScreenControls.SetStick(stick, Vector2.Zero);
        pointerDown = false;
    }
}
