namespace Kestrune.Services.Rating;

/// <summary>Asks for a rating a few seconds into the third and every later start of its scene, until one review flow has run to its end.</summary>
public sealed class RatingController : Component
{
    public const string TimesLoadedPreference = "TimesLoaded", ReviewLeftPreference = "ReviewLeft";
    const int MemoryNeededMegabytes = 2048;
    const float RequestDelay = 3f;

    public required IReviewFlow review;

    /// <summary>How many earlier starts there must be.</summary>
    public int amountOfTimesToOpenAppBeforeReviewRequest = 2;

    public int timesLoaded;
    public bool reviewLeft, reviewRequestSuccessful;

    public void IncrementTimesLoaded()
    {
        Preferences.SetInt(TimesLoadedPreference, ++timesLoaded);
        Preferences.Save();
    }

    public void RequestRating()
    {
        if (DeviceRAMCheck())
            StartRoutine(RequestStoreReview());
    }

    public void SaveRequestStatus()
    {
        if (!reviewRequestSuccessful || reviewLeft)
            return;
        Preferences.SetInt(ReviewLeftPreference, 1);
        Preferences.Save();
        reviewLeft = true;
    }

    public static bool DeviceRAMCheck() => Application.Device.MemoryMegabytes > MemoryNeededMegabytes;

    protected override void OnStart()
    {
        timesLoaded = Preferences.GetInt(TimesLoadedPreference);
        reviewLeft = Preferences.GetInt(ReviewLeftPreference) == 1;
        if (timesLoaded >= amountOfTimesToOpenAppBeforeReviewRequest && !reviewLeft)
            this.InvokeDelayed(RequestRating, RequestDelay);
        IncrementTimesLoaded();
    }

    /// <summary>A request or launch that fails is tried again at the next start, not in this one.</summary>
    IEnumerator<Wait> RequestStoreReview()
    {
        reviewRequestSuccessful = true;
        (ReviewError Error, ReviewTicket? Ticket)? request = null;
        review.RequestReviewFlow((error, ticket) => request = (error, ticket));
        while (request is null)
            yield return Wait.NextFrame;
        if (request.Value is not (ReviewError.None, { } granted))
        {
            reviewRequestSuccessful = false;
            yield break;
        }

        ReviewError? launch = null;
        review.LaunchReviewFlow(granted, error => launch = error);
        while (launch is null)
            yield return Wait.NextFrame;
        if (launch == ReviewError.None)
            SaveRequestStatus();
        else
            reviewRequestSuccessful = false;
    }
}
