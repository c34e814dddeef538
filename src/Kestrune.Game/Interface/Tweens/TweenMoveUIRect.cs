namespace Kestrune.Interface.Tweens;

/// <summary>Slides a rectangle from where it was built, at a negative position, to its anchors and away again, in real time.</summary>
public class TweenMoveUIRect : Tween
{
    const float ArrivalDistance = 10f, ApproachRate = 4f, FadeRate = 2.5f;

    public Direction direction;

    /// <summary>Canvas units a second.</summary>
    public float tweenSpeed = 7500f;

    /// <summary>Also fades the canvas group on its object.</summary>
    public bool fade;

    /// <summary>Set once it has come and gone.</summary>
    public bool HasShown;

    /// <summary>Makes the next showing end by itself.</summary>
    public bool TimedRemoval;

    public float timeToHideNotification = 3f;

    AnchoredRect rect = null!;
    CanvasGroup? canvasGroup;
    float startPosition, currentPosition;

    public enum Direction
    {
        Vertical,
        Horizontal,
    }

    bool IsVertical => direction == Direction.Vertical;

    /// <summary>Unlike the other tweens, true shows it and false hides it.</summary>
    public override void TriggerTransition(bool moveOpen, Action? onFinished)
    {
        if (currentState == CurrentState.Idle)
            currentState = moveOpen ? CurrentState.Expand : CurrentState.Shrink;
    }

    /// <summary>Waits until it has come and gone, or has ended with its scene.</summary>
    public IEnumerator<Wait> UntilGone()
    {
        while (this.Exists() && !HasShown)
            yield return Wait.NextFrame;
    }

    /// <summary>A notice that is on its way out turns back, to show what it has been given now.</summary>
    protected void ShowForAWhile()
    {
        (HasShown, TimedRemoval) = (false, true);
        if (currentState == CurrentState.Shrink)
            currentState = CurrentState.Idle;
        TriggerTransition(true);
    }

    protected override void OnCreate()
    {
        rect = Require<AnchoredRect>();
        currentPosition = startPosition = IsVertical ? rect.AnchoredPosition.Y : rect.AnchoredPosition.X;
        canvasGroup = fade ? Require<CanvasGroup>() : null;
    }

    protected override void CheckTween()
    {
        if (currentState == CurrentState.Expand)
            Show(Time.UnscaledDelta);
        else
            Hide(Time.UnscaledDelta);
        rect.AnchoredPosition = IsVertical ? new(0f, currentPosition) : new(currentPosition, 0f);
    }

    void Show(float seconds)
    {
        currentPosition = IsVertical
            ? Scalar.MoveTowards(currentPosition, 0f, tweenSpeed * seconds)
            : Scalar.Blend(currentPosition, 0f, ApproachRate * seconds);
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha += FadeRate * seconds;
            canvasGroup.Interactable = canvasGroup.BlocksPointer = true;
        }

        if (MathF.Abs(currentPosition) >= ArrivalDistance)
            return;
        currentState = CurrentState.Idle;
        if (TimedRemoval)
            StartRoutine(HideLater());
        TimedRemoval = false;
    }

    void Hide(float seconds)
    {
        // A horizontal rectangle leaves on the side opposite to where it came from.
        var exit = IsVertical ? startPosition : -startPosition;
        currentPosition = Scalar.MoveTowards(currentPosition, exit, tweenSpeed * seconds);
        canvasGroup?.Alpha -= FadeRate * seconds;
        if (currentPosition != exit)
            return;
        canvasGroup?.SetVisibility(false);
        (currentState, HasShown, currentPosition) = (CurrentState.Idle, true, startPosition);
    }

    IEnumerator<Wait> HideLater()
    {
        yield return Wait.RealSeconds(timeToHideNotification);
        currentState = CurrentState.Shrink;
    }
}
