/*
 * Steps a TestGame frame by frame to check that interface tweens reach their end state under
 * different time scales, lengths and delays. A test attaches a tween to a scene object, triggers
 * it, then either runs until a condition holds or samples the state after each step. RunUntil
 * gives back the seconds that passed, which is what the timing assertions compare. xUnit builds a
 * new instance for each test case, so no two cases share a game.
 */
namespace Kestrune.Tests.Game.Interface;

public sealed class TweenTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The delay adds to the run: with no length, 0.17 s becomes 0.67 s after a delay of 0.5.
    /// Without elements there is nothing to wait for, so the callback must come at once despite the
    /// length. The row with a time scale of 0 could not finish if the tween counted scaled time.
    /// </summary>
    [Theory]
    [InlineData(3, 0f, 0f, 1f, 0.17f)]
    [InlineData(3, 0.6f, 0f, 1f, 0.57f)]
    [InlineData(3, 0f, 0.5f, 1f, 0.67f)]
    [InlineData(3, 0.6f, 0.5f, 0f, 0.53f)]
    [InlineData(0, 0.6f, 0.5f, 1f, 0f)]
    public void A_scale_tween_always_ends(int elements, float length, float delay, float timeScale, float seconds)
    {
        var tween = AddScaleTween(elements);
        (tween.length, tween.delayTransition, Time.Scale) = (length, delay, timeScale);
        var finished = false;
        tween.TriggerTransition(close: false, () => finished = true);

        Assert.Equal(seconds, game.RunUntil(() => finished), 0.04f);
        Assert.All(tween.objectsToTween, element => Assert.True(element.SceneObject.ActiveSelf && element.LocalScale == Vector3.One));

        // Lets the tween settle first, so that the close starts from idle. No frame runs between
        // the close and the checks, so closing has to take effect at once.
        tween.TriggerTransition(close: false);
        game.RunUntil(tween.CheckIdle);
        tween.TriggerTransition(close: true);
        Assert.True(tween.CheckIdle() && !tween.CheckOpen());
        Assert.DoesNotContain(tween.objectsToTween, element => element.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_window_opens_by_width_then_height_then_contents_and_closes_in_reverse(float timeScale)
    {
        Time.Scale = timeScale;
        var contents = AddScaleTween(1);
        var rect = contents.SceneObject.Add(new AnchoredRect { SizeDelta = Vector2.Zero });
        var window = rect.Add(new WindowTween { rectSize = new(900f, 500f) });
        var stages = new List<(bool Wide, bool High, bool Filled)>();
        for (var frame = 0; frame < 120; frame++)
        {
            // The second trigger comes while it moves, and is dropped.
            if (frame is 0 or 1 or 60)
                window.TriggerTransition(close: true);
            game.Step();
            var stage = (rect.SizeDelta.X == 900f, rect.SizeDelta.Y == 500f, contents.CheckOpen());
            // LastOrDefault gives three falses for an empty list, so the closed window at the
            // start is not recorded. Height and contents become true in the same sampled frame,
            // hence two stages for the opening.
            if (stages.LastOrDefault() != stage)
                stages.Add(stage);
        }

        Assert.Equal([(true, false, false), (true, true, true)], stages.Take(2));
        Assert.Equal([(true, false, false), (false, false, false)], stages.TakeLast(2));
        Assert.True(window.CheckFullyClosed());
    }

    [Theory]
    [InlineData(TweenMoveUIRect.Direction.Vertical, 0f, -400f)]
    [InlineData(TweenMoveUIRect.Direction.Horizontal, -400f, 0f)]
    public void A_timed_banner_comes_stays_and_goes_with_time_stopped(TweenMoveUIRect.Direction direction, float x, float y)
    {
        Time.Scale = 0f;
        var rect = game.Add(new AnchoredRect { AnchoredPosition = new(x, y) });
        var banner = rect.Add(new TweenMoveUIRect { direction = direction, TimedRemoval = true });
        banner.TriggerTransition(true);
        game.RunUntil(() => rect.AnchoredPosition.Length() < 10f);

        // The first wait ended within 10 units of the resting place at zero, so this time covers
        // the stay and the way back.
        Assert.InRange(game.RunUntil(() => banner.HasShown), 3f, 3.2f);
        Assert.Equal(new(x, y), rect.AnchoredPosition);
    }

    [Fact]
    public void A_sub_menu_asked_for_while_another_opens_follows_it()
    {
        var (first, second) = (AddScaleTween(1), AddScaleTween(1));
        game.Add(new UIWeaponTween { _currentTween = first }).ShowWeaponMenu(second);
        Assert.Equal((true, false), (first.CheckOpen(), second.CheckOpen()));

        game.Run(0.5f);
        Assert.Equal((false, true), (first.CheckOpen(), second.CheckOpen()));
    }

    /// <summary>
    /// The elements start inactive, so finding them active later proves that the tween switched
    /// them on.
    /// </summary>
    ScaleTween AddScaleTween(int elements) => game.Add(new ScaleTween
    {
        objectsToTween = [.. Enumerable.Range(0, elements).Select(_ => new SceneObject("Element", active: false).Transform)],
    });
}
