namespace Kestrune.Interface.Input;

/// <summary>Zooms and turns the camera by pinch, twist, wheel and right-button drag.</summary>
sealed class ViewGestures
{
    const float ZoomPerNotch = 10f, ZoomPerPixel = 0.09f;
    const float DegreesPerScreenWidth = 200f, DegreesPerPixel = 0.15f;

    /// <summary>Fingers whose movement is less aligned than this with the line between them are twisting.</summary>
    const float TwistLimit = 0.8f;

    const float SpreadLimit = 0.1f;

    Vector2 mousePos;

    /// <summary>Runs in every frame, so that a turn never starts from where the mouse was long ago.</summary>
    public void Update(bool allowed)
    {
        var before = mousePos;
        mousePos = InputManager.MousePosition / Screen.Width;
        if (!allowed)
            return;

        if (Touchscreen.TrackedTouches is [var first, var second])
            PinchOrTwist(first.Position.X > second.Position.X ? (second, first) : (first, second));
        if (Mouse.Scroll != Vector2.Zero)
            CameraControl.SetZoomAmount(CameraControl.GetZoomAmount() - Mouse.Scroll.Y * ZoomPerNotch);
        if (InputManager.RightMouseButton is { IsHeld: true, WasPressed: false })
            CameraControl.SetRotateAmount((mousePos.X - before.X) * DegreesPerScreenWidth);
    }

    /// <summary>A gentler zoom with no twist, which goes by the share of the screen that a pinch covers.</summary>
    public static void CameraZoom(CameraControl rig)
    {
        var change = Mouse.Scroll.Y * -0.02f;
        if (Touchscreen.TrackedTouches is [var first, var second])
        {
            var gap = first.Position - second.Position;
            var closing = (gap - first.Delta + second.Delta).Length() - gap.Length();
            change += closing / Math.Max(Screen.Width, Screen.Height) * (Screen.IsLandscape ? rig.cameraZoomLandscape : rig.cameraZoomPortrait);
        }

        CameraControl.SetZoomAmount(CameraControl.GetZoomAmount() + change);
    }

    static void PinchOrTwist((Touch Left, Touch Right) fingers)
    {
        var (left, right) = fingers;
        var across = (right.Position - left.Position).Normalised;
        var (leftSpread, rightSpread) = (Vector2.Dot(-across, left.Delta.Normalised), Vector2.Dot(across, right.Delta.Normalised));
        var (leftTravel, rightTravel) = (left.Delta.Length(), right.Delta.Length());
        var zoom = CameraControl.GetZoomAmount();

        if (MathF.Abs(leftSpread) < TwistLimit && MathF.Abs(rightSpread) < TwistLimit)
        {
            // A resting right finger shows no direction; the left one's, reversed, says the same.
            var movement = rightTravel > 0f ? right.Delta : -left.Delta;
            var clockwise = Vector2.SignedAngle(movement, right.Position - right.Delta - left.Position) > 0f;
            CameraControl.SetRotateAmount(MathF.Max(leftTravel, rightTravel) * (clockwise ? -DegreesPerPixel : DegreesPerPixel));
        }
        else
            zoom += (leftTravel + rightTravel) * (leftSpread > SpreadLimit || rightSpread > SpreadLimit ? -ZoomPerPixel : ZoomPerPixel);
        CameraControl.SetZoomAmount(zoom);
    }
}
