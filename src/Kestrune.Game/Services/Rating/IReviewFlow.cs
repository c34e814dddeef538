namespace Kestrune.Services.Rating;

/// <summary>The store's own way of letting the player rate the game. Each answer comes once, on the main thread.</summary>
public interface IReviewFlow
{
    /// <summary>Asks whether a rating can be asked for now: the answer carries a ticket, or else an error.</summary>
    void RequestReviewFlow(Action<ReviewError, ReviewTicket?> done);

    /// <summary>Runs the flow to its end, whether or not the player rates.</summary>
    void LaunchReviewFlow(ReviewTicket ticket, Action<ReviewError> done);
}

/// <summary>Leave to run one review flow: the store page where the game is rated.</summary>
public sealed record ReviewTicket(string StoreAddress);

/// <summary>How a step of the review flow ended.</summary>
public enum ReviewError
{
    None,
    NoStoreAddress,
    StoreNotOpened,
}
