namespace Kestrune.Interface.Tweens;

/// <summary>An animation that opens and closes a part of the interface. A trigger that comes while it runs is dropped.</summary>
public abstract class Tween : Component
{
    // Longer than any phase, yet finite.
    const float StepWhileStopped = 1000f;

    /// <summary>Seconds between a trigger and the first movement.</summary>
    public float delayTransition;

    public CurrentState currentState = CurrentState.Idle;

    public enum CurrentState
    {
        Expand,
        Idle,
        Shrink,
    }

    /// <summary>The seconds by which a scale or window tween advances in this frame. With time stopped, a phase ends at once.</summary>
    protected static float Step => Time.Scale > 0f ? MathF.Min(Time.UnscaledDelta / Time.Scale, StepWhileStopped) : StepWhileStopped;

    public void TriggerTransition(bool close) => TriggerTransition(close, null);

    public abstract void TriggerTransition(bool close, Action? onFinished);

    public virtual bool CheckIdle() => false;

    public virtual bool CheckOpen() => false;

    /// <summary>One frame of the animation.</summary>
    protected abstract void CheckTween();

    protected override void OnUpdate()
    {
        if (currentState != CurrentState.Idle)
            CheckTween();
    }
}
