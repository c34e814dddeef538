namespace Kestrune.Interface.Tweens;

/// <summary>Opens a window by its width, then its height, then its contents, and closes it in the reverse order.</summary>
public sealed class WindowTween : Tween
{
    public Action? onFinishedClosedEvent, onFinishedOpenEvent;

    /// <summary>Canvas units a second.</summary>
    public float tweenSpeed = 7500f;

    /// <summary>The images of the button that opens it, shown as selected while it is open.</summary>
    public Image? buttonImage, iconImage, flourishImage;

    /// <summary>The open size; the size that it is built with is the closed one.</summary>
    public Vector2 rectSize;

    ScaleTween scaleTween = null!;
    AnchoredRect rect = null!;
    Vector2 startScale;
    bool scaleIn;

    /// <summary>Opens it if closed and closes it if open, whatever is asked.</summary>
    public override void TriggerTransition(bool close, Action? onFinished)
    {
        if (currentState != CurrentState.Idle || !scaleTween.CheckIdle())
            return;
        scaleIn = !scaleIn;
        currentState = scaleIn ? CurrentState.Expand : CurrentState.Shrink;
        ColourController.Paint(buttonImage, iconImage, flourishImage, selected: scaleIn);
        if (!scaleIn)
            scaleTween.TriggerTransition(close: true);
    }

    public override bool CheckOpen() => scaleIn && currentState == CurrentState.Idle;

    public bool CheckFullyClosed() => !scaleIn && currentState == CurrentState.Idle;

    public bool CheckScaleTweenExpanding() => scaleTween.currentState == CurrentState.Expand;

    protected override void OnCreate()
    {
        (scaleTween, rect) = (Require<ScaleTween>(), Require<AnchoredRect>());
        startScale = rect.SizeDelta;
    }

    protected override void CheckTween()
    {
        if (!scaleTween.CheckIdle())
            return;
        var (size, target) = (rect.SizeDelta, scaleIn ? rectSize : startScale);
        var first = scaleIn ? 0 : 1;
        var axis = size[first] != target[first] ? first : 1 - first;
        size[axis] = Scalar.MoveTowards(size[axis], target[axis], tweenSpeed * Step);
        rect.SizeDelta = size;
        if (size != target)
            return;

        currentState = CurrentState.Idle;
        if (scaleIn)
            scaleTween.TriggerTransition(close: false, onFinishedOpenEvent);
        else
            onFinishedClosedEvent?.Invoke();
    }
}
