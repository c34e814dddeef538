namespace Kestrune.Traffic.AI;

/// <summary>The base of every AI controller. Its vehicle makes the per-step calls, and only while the controller is enabled.</summary>
public abstract class StateControllerBase : Component
{
    protected FadeState _fadeState;

    public enum FadeState { Normal, FadingOut, FadingIn }

    /// <summary>Every controller that exists, also those that are fading, disabled or standing down for the player.</summary>
    public static List<StateControllerBase> Instances { get; } = new(300);

    public bool IsFading => _fadeState != FadeState.Normal;

    /// <summary>Anything but a state of the controller's own kind is ignored.</summary>
    public abstract void TransitionState(object? state);

    public virtual void _Update() { }

    public virtual void _FixedUpdate() { }

    public virtual void _LateUpdate() { }

    public virtual void FadeIn() { }

    public virtual void FadeOut() { }

    protected override void OnCreate() => Instances.Add(this);

    protected override void OnDestroy() => Instances.Remove(this);

    [OnLaunch]
    static void ResetStatics() => Instances.Clear();
}
