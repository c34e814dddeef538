namespace Kestrune.Services.Adverts;

/// <summary>
/// The button of the unlock pop-up that plays a rewarded advert. It can be pressed only while an advert is ready; until then its
/// icon turns, half a turn at a time. Without an advertising controller it stays in its waiting look and cannot be pressed.
/// </summary>
public sealed class UIButtonRewarded : UIButton
{
    const float TurnSeconds = 1f, RestSeconds = 1f;

    public required UILocalisedText rewardedTweenText;
    public required string rewardedAdLoadedJsonKey, rewardedAdNotLoadedJsonKey;
    public required Image rewardedIconImage;
    public required Sprite rewardedAdLoadedSprite, rewardedAdNotLoadedSprite;
    public required WindowTween windowTween;
    public MediationController.RewardType rewardType;

    bool firstRotation = true;
    Routine? rotationRoutine, spinnerStart;

    public override void OnButtonPressed()
    {
        base.OnButtonPressed();
        if (MediationController.controller is { } controller)
        {
            controller.rewardType = rewardType;
            controller.ShowRewardedAd();
        }

        windowTween.TriggerTransition(close: true);
    }

    /// <summary>Asks the controller whether an advert is ready; the argument of the availability notice is not needed for that.</summary>
    public void SetInteractibility(bool value)
    {
        var ready = MediationController.controller?.CheckRewardedLoadState() ?? false;
        btn?.Interactable = ready;
        spinnerStart?.Stop();
        if (ready)
        {
            rotationRoutine?.Stop();
            (rewardedTweenText.jsonKey, rewardedIconImage.Sprite, rewardedIconImage.Rotation) = (rewardedAdLoadedJsonKey, rewardedAdLoadedSprite, 0f);
        }
        else
        {
            (rewardedTweenText.jsonKey, rewardedIconImage.Sprite, firstRotation) = (rewardedAdNotLoadedJsonKey, rewardedAdNotLoadedSprite, true);
            spinnerStart = CallLater(StartSpinner, RestSeconds);
        }

        rewardedTweenText.UpdateLocale();
    }

    protected override void OnEnable()
    {
        SetInteractibility(false);
        if (!MediationController.AdvertsDisabled)
            MediationController.onRewardedAdAvailabilityE += SetInteractibility;
    }

    protected override void OnDisable() => MediationController.onRewardedAdAvailabilityE -= SetInteractibility;

    void StartSpinner()
    {
        rotationRoutine?.Stop();
        float target;
        if (firstRotation)
        {
            rewardedIconImage.Rotation = 0f;
            (target, firstRotation) = (180f, false);
        }
        else
            (target, firstRotation) = (360f, true);
        rotationRoutine = StartRoutine(RotateRect(target, TurnSeconds));
    }

    IEnumerator<Wait> RotateRect(float target, float duration)
    {
        var start = rewardedIconImage.Rotation;
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.Delta)
        {
            rewardedIconImage.Rotation = Scalar.Blend(start, target, elapsed / duration);
            yield return Wait.NextFrame;
        }

        rewardedIconImage.Rotation = target % 360f;
        yield return Wait.Seconds(RestSeconds);
        StartSpinner();
    }
}
