namespace Kestrune.Services.Adverts;

/// <summary>Keeps trying to start the advertising network, and keeps the banner shown and the other two kinds loaded, while its scene runs.</summary>
public sealed class MediationFallback : Component
{
    const float AdWaitPeriod = 1f, RefreshWaitPeriod = 30f;

    /// <summary>Starts a second cycle beside the running one.</summary>
    public void CheckMediationStatus() => StartRoutine(RefreshMediation());

    protected override void OnStart()
    {
        // A city entered before the question was answered counts as a refusal, so the menu does not ask later.
        if (!ConsentController.HasConsentBeenRequested())
            ConsentController.Instance?.SetConsentRequestedStatus(0);
        StartRoutine(RefreshMediation());
    }

    /// <summary>On game time, so it rests while the game stands still.</summary>
    static IEnumerator<Wait> RefreshMediation()
    {
        while (true)
        {
            var controller = MediationController.controller;
            controller?.ATTTrackingValidation();
            if (controller is { } started && (started.IsInitialised() || started.initialisationStarted))
            {
                started.ShowBanner();
                yield return Wait.Seconds(AdWaitPeriod);
                MediationController.controller?.LoadInterstitialAd();
                yield return Wait.Seconds(AdWaitPeriod);
                MediationController.controller?.LoadRewardedAd();
            }
            else
                controller?.InitialiseIntegration();

            yield return Wait.Seconds(RefreshWaitPeriod);
        }
    }
}
