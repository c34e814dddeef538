namespace Kestrune.Engine.Input;

/// <summary>A button in this frame. It changes at most once a frame, so a press and its release are never seen together.</summary>
public readonly record struct ButtonState(bool IsHeld, bool WasHeld)
{
    public bool WasPressed => IsHeld && !WasHeld;

    public bool WasReleased => !IsHeld && WasHeld;

    internal bool HasChanged => IsHeld != WasHeld;

    internal ButtonState NextFrame => new(IsHeld, IsHeld);
}
