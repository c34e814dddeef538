/*
 * Checks when the game asks for a rating and what it remembers of the answer. A scripted Flow
 * stands in for the store and counts its calls, while the number of starts and the finished review
 * are kept in preferences. Each Start is a new run of the game with a new controller but the same
 * Flow, so its counts add up across runs. The last test leaves the script aside and asks the
 * desktop's own prompt.
 */
using Kestrune.Services.Rating;

namespace Kestrune.Tests.Game.Services;

public sealed class RatingTests : IDisposable
{
    /// <summary>
    /// Belongs to the test and not to the game, so it outlives the restarts.
    /// </summary>
    readonly Flow flow = new();
    /// <summary>
    /// Not readonly, because one test exchanges it for a game on a device with other memory.
    /// </summary>
    TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_third_start_asks_3_s_in_and_once_a_flow_has_run_no_start_asks_again()
    {
        var asked = new List<int>();
        for (var start = 1; start <= 5; start++)
        {
            Start();
            var before = flow.requests;
            // Stops just short of 3 s and then, 0.2 s later, just past it, to pin down the delay.
            game.Run(2.9f);
            Assert.Equal(before, flow.requests);
            game.Run(0.2f);
            if (flow.requests > before)
                asked.Add(start);
        }

        Assert.Equal([3], asked);
        // Starts go on being counted to 5 after the one review is on record.
        Assert.Equal((1, 5, 1), (flow.launches, Preferences.GetInt(RatingController.TimesLoadedPreference), Preferences.GetInt(RatingController.ReviewLeftPreference)));
    }

    /// <summary>
    /// With 2048 megabytes the player is not asked, with 2049 they are. An error at the request or
    /// at the launch leaves the review off the record.
    /// </summary>
    [Theory]
    [InlineData(2048, ReviewError.None, ReviewError.None, false, false)]
    [InlineData(2049, ReviewError.None, ReviewError.None, true, true)]
    [InlineData(8192, ReviewError.NoStoreAddress, ReviewError.None, true, false)]
    [InlineData(8192, ReviewError.None, ReviewError.StoreNotOpened, true, false)]
    public void Only_a_flow_that_ran_to_its_end_is_on_record_and_a_failed_one_is_tried_at_the_next_start(
        int megabytes, ReviewError request, ReviewError launch, bool asked, bool left)
    {
        game.Dispose();
        game = new(new() { Device = new() { MemoryMegabytes = megabytes } });
        (flow.requestAnswer, flow.launchAnswer) = (request, launch);
        // Two earlier starts are on record, so the next one is the third, when the question is
        // due.
        Preferences.SetInt(RatingController.TimesLoadedPreference, 2);
        Start();
        game.Run(3.1f);
        Assert.Equal((asked, left), (flow.requests == 1, Preferences.GetInt(RatingController.ReviewLeftPreference) == 1));

        Start();
        game.Run(3.1f);
        // A finished flow stays at one request, a failed one is asked a second time, and a device
        // with too little memory still has none.
        Assert.Equal(!asked ? 0 : left ? 1 : 2, flow.requests);
    }

    [Fact]
    public void Without_a_store_address_the_desktop_flow_answers_with_an_error_and_opens_nothing()
    {
        var prompt = new Template<UIDynamicMenuInstance>("Rating prompt", root => root.Add<UIDynamicMenuInstance>());
        var store = game.Add(new StorePrompt { prompt = prompt });
        ReviewError? answer = null;
        // Answers None if a ticket came along, so an error handed over together with a ticket
        // would fail the check.
        store.RequestReviewFlow((error, ticket) => answer = ticket is null ? error : ReviewError.None);
        game.Step();
        Assert.Equal(ReviewError.NoStoreAddress, answer);
        Assert.False(UIDynamicMenuController.IsOpen(prompt));
    }

    void Start()
    {
        game.Restart();
        game.Add(new RatingController { review = flow });
        game.Step();
    }

    /// <summary>
    /// Answers within the call itself, so no frames need to pass. A ticket is handed out only when
    /// the request is set to succeed.
    /// </summary>
    sealed class Flow : IReviewFlow
    {
        public int requests, launches;
        public ReviewError requestAnswer, launchAnswer;

        public void RequestReviewFlow(Action<ReviewError, ReviewTicket?> done)
        {
            requests++;
            done(requestAnswer, requestAnswer == ReviewError.None ? new("https://store.example/kestrune") : null);
        }

        public void LaunchReviewFlow(ReviewTicket ticket, Action<ReviewError> done)
        {
            launches++;
            done(launchAnswer);
        }
    }
}
