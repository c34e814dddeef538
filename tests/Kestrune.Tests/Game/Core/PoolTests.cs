/*
 * Exercises Pool directly and then ObjectPoolManager, which hands out copies of the Shell
 * template. Every manager comes from StartManager, which runs one frame so that the manager is
 * ready before a test draws from it. EmptyScene supplies Frames and the Errors list in which
 * reported misuse is collected.
 */
using Kestrune.Tests.Engine.Scenes;

namespace Kestrune.Tests.Game.Core;

public sealed class PoolTests : EmptyScene
{
    static readonly Template Shell = new("Shell", root => root.Add(new Poolable { initialPoolCapacity = 2 }));

    [Fact]
    public void A_pool_takes_back_only_its_own_elements_once_and_hands_out_the_latest_first()
    {
        var pool = new Pool<object>(() => new object());
        var (first, second) = (pool.Get(), pool.Get());
        // The second return of the same element and the foreign object must both be ignored. That
        // leaves first on top of second, so a third Get has to create a new element.
        foreach (var element in (object[])[second, first, second, new()])
            pool.Return(element);

        Assert.Equal([first, second], [pool.Get(), pool.Get()]);
        Assert.DoesNotContain(pool.Get(), (object[])[first, second]);

        List<object> returned = [];
        pool.Return(first);
        // Only elements still handed out are passed on: second and the one created by the third
        // Get. The element first is already back, hence a count of 2.
        pool.ReturnAll(returned.Add);
        Assert.Equal((2, second), (returned.Count, returned[0]));
    }

    [Fact]
    public void The_manager_grows_one_copy_at_a_time_and_never_hands_out_a_destroyed_one()
    {
        var manager = StartManager();
        var copies = Enumerable.Range(0, 3).Select(_ => ObjectPoolManager.GetPoolable(Shell)!).ToList();
        // Two copies exist from the initial capacity, and the third request adds just one.
        Assert.Equal(3, manager.Transform.ChildCount);

        copies.ForEach(ObjectPoolManager.ReturnPoolable);
        copies[1].SceneObject.Destroy();
        Frames(1);
        // No frame follows this destruction, unlike that of copies[1], so the manager must
        // recognise both an old and a very recent one. It passes over copies[2] and copies[1] and
        // reaches copies[0].
        copies[2].SceneObject.Destroy();

        var again = Enumerable.Range(0, 3).Select(_ => ObjectPoolManager.GetPoolable(Shell)!).ToList();
        Frames(1);
        Assert.Same(copies[0], again[0]);
        Assert.All(again, copy => Assert.True(copy.Exists() && copy.SceneObject.ActiveInHierarchy));
    }

    [Fact]
    public void Misuse_is_reported_but_the_scene_that_a_reset_ends_can_still_draw_copies()
    {
        Assert.Null(ObjectPoolManager.GetPoolable(Shell));
        StartManager();
        Assert.Null(ObjectPoolManager.GetPoolable(null));
        Assert.Throws<KeyNotFoundException>(() => ObjectPoolManager.GetPoolable(new("Uncached", _ => { })));
        Assert.Equal(["Instance Doesn't Exist", "poolableTemplate is null"], Errors);
        Errors.Clear();

        BehaviourExtensions.InvokeStaticMethods<IOnStaticResetCallback>("OnStaticResetCallback");
        Assert.NotNull(ObjectPoolManager.GetPoolable(Shell));
    }

    [Fact]
    public void A_second_manager_removes_its_own_object_and_leaves_the_first_registered()
    {
        var (first, second) = (StartManager(), StartManager());
        Assert.False(second.SceneObject.Exists());
        Assert.Same(first, ObjectPoolManager.Instance);

        first.SceneObject.Destroy();
        Frames(1);
        Assert.False(ObjectPoolManager.InstanceExists);
    }

    static ObjectPoolManager StartManager()
    {
        // The null entry makes each test that starts a manager also check that such an entry does
        // no harm.
        var manager = new SceneObject("Pools").Add(new ObjectPoolManager { poolables = [Shell, null] });
        Frames(1);
        return manager;
    }
}
