using Kestrune.Services.Launching;

namespace Kestrune.Services.Rating;

/// <summary>The review flow on a desktop: a small pop-up that asks for a rating and opens the store's page in the browser.</summary>
public sealed class StorePrompt : Component, IReviewFlow
{
    /// <summary>Where the game is rated, from the settings; without one, no flow can be had.</summary>
    public string storeAddress = Settings.Get("rating.address");

    public required Template<UIDynamicMenuInstance> prompt;

    bool rated;

    public void RequestReviewFlow(Action<ReviewError, ReviewTicket?> done) => Workers.Then(Task.CompletedTask, _ =>
    {
        try
        {
            done(ReviewError.None, new(SystemLauncher.WebAddress(storeAddress).AbsoluteUri));
        }
        catch (LinkRefusedException refused)
        {
            Log.Info($"No rating can be asked for, since rating.address in the settings will not do: {refused.Message}");
            done(ReviewError.NoStoreAddress, null);
        }
    });

    public void LaunchReviewFlow(ReviewTicket ticket, Action<ReviewError> done)
    {
        rated = false;
        if (!UIDynamicMenuController.IsOpen(prompt))
            UIDynamicMenuController.ShowMenu(prompt, Transform.Root);
        StartRoutine(AwaitAnswer(ticket, done));
    }

    protected override void OnEnable() => UIButtonRating.onButtonPressedE += Answer;

    protected override void OnDisable() => UIButtonRating.onButtonPressedE -= Answer;

    void Answer(bool rate) => rated = rate;

    /// <summary>Closing the pop-up in any other way is a "no, thanks", which ends the flow as well.</summary>
    IEnumerator<Wait> AwaitAnswer(ReviewTicket ticket, Action<ReviewError> done)
    {
        while (UIDynamicMenuController.IsOpen(prompt))
            yield return Wait.NextFrame;
        if (!rated)
        {
            done(ReviewError.None);
            yield break;
        }

        try
        {
            SystemLauncher.OpenAddress(ticket.StoreAddress);
            done(ReviewError.None);
        }
        catch (Exception error) when (error is LinkRefusedException || SystemLauncher.IsLaunchFault(error))
        {
            Log.Info($"The store's page did not open: {error.Message}");
            done(ReviewError.StoreNotOpened);
        }
    }
}
