/*
 * Covers four small helpers: the message broker, the JSON array wrapper, sorting by distance and
 * the spline lookup. Scene objects act as subscribers, sortable items and spline points, and
 * Frames lets a destruction take effect before the next step is judged.
 */
using Kestrune.Core.Messaging;
using Kestrune.Tests.Engine.Scenes;

namespace Kestrune.Tests.Game.Core;

public sealed class UtilityTests : EmptyScene
{
    [Fact]
    public void A_message_reaches_live_subscribers_newest_first()
    {
        var heard = "";
        var owners = "ABC".Select(name => new SceneObject(name.ToString()).Add<Bystander>()).ToList();
        foreach (var owner in owners)
            MessageBroker<int>.Subscribe(_ => heard += owner.SceneObject.Name, owner);
        MessageBroker<int>.Subscribe(_ => heard += "ownerless", null);

        MessageBroker<int>.Publish(1);
        owners[1].SceneObject.Destroy();
        // B is gone after this frame, so the messages add "CBA", then "CA", then nothing once
        // Clear has run. The subscriber without an owner never adds its word.
        Frames(1);
        MessageBroker<int>.Publish(2);
        MessageBroker.Clear();
        MessageBroker<int>.Publish(3);

        Assert.Equal("CBA" + "CA", heard);
    }

    [Fact]
    public void Arrays_are_stored_under_one_field()
    {
        Assert.Equal("""{"Items":[{"Item1":1,"Item2":"a"}]}""", JsonHelper.ToJson([(1, "a")]));
        Assert.Empty(JsonHelper.FromJson<int>("""{"Items":[]}""")!);
        // A missing field gives null, while an empty array gives an empty result, so callers can
        // tell the two apart.
        Assert.Null(JsonHelper.FromJson<int>("{}"));
    }

    [Fact]
    public void Sorting_and_splines_measure_from_the_given_point()
    {
        var posts = new[] { 5f, 1f, 3f }.Select(x => new SceneObject("Row").AddChild("Post", new(x, 0, 0))).ToList();
        posts.SortByDistance(Vector3.Zero);
        Assert.Equal([1f, 3f, 5f], posts.Select(post => post.Transform.Position.X));

        var spline = new SceneObject("Path").Add(new Spline { _points = [.. posts.Select(post => post.Transform)] });
        // The sorted points lie at x = 1, 3 and 5, and the answer is halfway between the first
        // two.
        Assert.True(spline.GetSplinePosition(new(1, 0, 1), out var position));
        Assert.Equal(new(2, 0, 0), position);
    }
}
