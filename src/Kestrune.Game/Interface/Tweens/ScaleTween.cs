/*
 * Turns a trigger into a run of frames: TriggerTransition flips scaleIn and leaves Idle, and the
 * base class then calls CheckTween each frame until Finish returns to Idle. Each element has its
 * own progress from 0 to 1 in transition, which a curve turns into a scale. Triggers that come in
 * between are dropped, along with their callbacks.
 */
namespace Kestrune.Interface.Tweens;

/// <summary>Grows a list of elements one after another, and shrinks them away together.</summary>
public sealed class ScaleTween : Tween
{
    const float ProgressPerSecond = 6f;

    static readonly Curve Pop = Curve.Smooth((0f, 0f), (0.7f, 1.04f), (1f, 1f)), Ease = Curve.Smooth((0f, 0f), (1f, 1f));

    /// <summary>Seconds over which the elements' starts are spread; 0 starts all at once.</summary>
    public float length;

    public Transform[] objectsToTween = [];
    public Curve scaleInCurve = Pop, scaleOutCurve = Ease;

    /// <summary>Open, or opening.</summary>
    public bool scaleIn;

    float[] transition = [];
    float time, delayLeft;
    Action? _onFinishedEvent;

    /// <summary>Opens it if closed and closes it if open; only a request to close what is closed does nothing.</summary>
    public override void TriggerTransition(bool close, Action? onFinished)
    {
        if (!CheckIdle() || close && !scaleIn)
            return;
        (_onFinishedEvent, time, delayLeft, scaleIn) = (onFinished, 0f, delayTransition, !scaleIn);
        currentState = scaleIn ? CurrentState.Expand : CurrentState.Shrink;
        foreach (var element in objectsToTween)
        {
            // Buttons go dead as a closing starts and come back only when an opening has finished.
            if (scaleIn)
                Show(element, true);
            else
                element.SceneObject.Get<Button>()?.Enabled = false;
        }

        if (objectsToTween.Length == 0)
            Finish();
    }

    public override bool CheckIdle() => currentState == CurrentState.Idle;

    public override bool CheckOpen() => scaleIn;

    protected override void CheckTween()
    {
        if (delayLeft > 0f)
        {
            // Runs on unscaled time while the game is stopped, so that the delay still ends.
            delayLeft -= Time.Scale > 0f ? Time.Delta : Time.UnscaledDelta;
            return;
        }

        var count = objectsToTween.Length;
        if (transition.Length != count)
            transition = new float[count];
        var expanding = currentState == CurrentState.Expand;
        for (var i = 0; i < count; i++)
        {
            // Time counts elements, not seconds: with 4 elements and a length of 2 it grows by 2 a
            // second, so they start at about 0, 0.5, 1 and 1.5 seconds.
            if (expanding && length > 0f && time < i)
                break;
            transition[i] = Scalar.MoveTowards(transition[i], expanding ? 1f : 0f, ProgressPerSecond * Step);
            objectsToTween[i].LocalScale = new((expanding ? scaleInCurve : scaleOutCurve).Evaluate(transition[i]));
        }

        if (length > 0f)
            time += (Time.Scale > 0f ? Time.UnscaledDelta : Step) * count / length;
        // The last element starts no earlier than the others and moves at the same rate, so its
        // arrival means that all have arrived.
        if (count == 0 || transition[^1] == (expanding ? 1f : 0f))
            Finish();
    }

    static void Show(Transform element, bool visible)
    {
        if (element.SceneObject.TryGet<CanvasGroup>(out var group))
            group.SetVisibility(visible);
        else
            element.SceneObject.SetActive(visible);
    }

    void Finish()
    {
        // Idle comes before the callback, which may therefore trigger this tween again.
        currentState = CurrentState.Idle;
        foreach (var element in objectsToTween)
        {
            if (scaleIn)
                element.SceneObject.Get<Button>()?.Enabled = true;
            else
                Show(element, false);
        }

        _onFinishedEvent?.Invoke();
    }
}
