/*
 * Turns the overlaps of a tree into contact patches and arbiters, once per Run. Test puts each
 * pair in a fixed order and sends it to the triggers, the convex test or the mesh test, and the
 * last two store patches through Keep, from any thread. Run then sorts an index over the slots,
 * renews the arbiters that the world has and opens the missing ones one by one. Count and the
 * indexer show that result until the next Run.
 */
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Batches = Jitter2.Parallelization.Parallel;

namespace Kestrune.Engine.Physics.Solver;

/// <summary>Tests the pairs that the tree offers, on any thread, then hands the contacts to the solver in a fixed order.</summary>
sealed class ContactFinder
{
    const int RenewalTasks = 64;

    readonly World world;
    readonly CollisionFilter filter;
    readonly TriggerPairs triggers;
    readonly Action<IDynamicTreeProxy, IDynamicTreeProxy> test;
    readonly Action<Batches.Batch> renew;
    ContactPatch[] patches = new ContactPatch[256];
    long[] keys = new long[256];
    int[] order = new int[256];
    int count, filled;

    public ContactFinder(World world, CollisionFilter filter, TriggerPairs triggers) =>
        (this.world, this.filter, this.triggers, test, renew) = (world, filter, triggers, Test, Renew);

    public int Count => count;

    public ref ContactPatch this[int index] => ref patches[order[index]];

    public void Run(DynamicTree tree, bool parallel)
    {
        count = 0;
        tree.EnumerateOverlaps(test, parallel);
        // Keep goes on counting patches that found no slot, so count is the room needed: 300
        // patches for 256 slots make arrays of 600. The tests then start afresh, which offers the
        // trigger pairs a second time too.
        if (count > patches.Length)
        {
            (patches, keys, order, filled) = (new ContactPatch[count * 2], new long[count * 2], new int[count * 2], 0);
            Run(tree, parallel);
            return;
        }

        // Patches left from a busier step would keep what they touched alive, a whole city's ground once it has gone.
        if (filled > count)
            Array.Clear(patches, count, filled - count);
        filled = count;

        // Orders by first id, second id, then side, whose 0 to 5 fit the three low bits: ids 2 and
        // 5 with side 4 give (2 << 32) + 44. Threads take slots in a chance order, so this key is
        // what makes the result repeatable.
        for (var i = 0; i < count; i++)
            (keys[i], order[i]) = ((patches[i].Pair << 3) + patches[i].Side, i);
        Array.Sort(keys, order, 0, count);

        // Most pairs are known from the last step, and are renewed on any thread. New ones are made in order.
        if (parallel)
            Batches.ForBatch(0, count, RenewalTasks, renew);
        else
            Renew(new(0, count));
        for (var i = 0; i < count; i++)
        {
            if (this[i].Arbiter is null)
                Open(ref this[i]);
        }
    }

    static bool IsDynamic(ColliderProxy proxy) => proxy.Owner is { IsDynamic: true };

    static Vector3 VelocityOf(ColliderProxy proxy) => proxy.Owner?.VelocityAt(proxy.Pose.Position) ?? Vector3.Zero;

    /// <summary>Which of the six ways along the axes a normal is nearest to.</summary>
    static int SideOf(Vector3 normal)
    {
        // Y gets a tenth's head start, so slopes near 45 degrees count as floor or ceiling: (0.72,
        // -0.69, 0) compares 0.759 with 0.72, picks axis 1 and, being negative, gives side 4.
        var size = Vector3.Abs(normal);
        var axis = size.Y * 1.1f >= MathF.Max(size.X, size.Z) ? 1 : size.X >= size.Z ? 0 : 2;
        return normal[axis] < 0f ? axis + 3 : axis;
    }

    void Test(IDynamicTreeProxy one, IDynamicTreeProxy other)
    {
        var (first, second) = ((ColliderProxy)one, (ColliderProxy)other);
        // A collider without an owner goes first, otherwise the lower id does. The pair thus has
        // the same key in every step, and a solid pair that passes the checks below has an owner
        // on its second side, on which Keep relies.
        if (second.Owner is null || (first.Owner is not null && second.Id < first.Id))
            (first, second) = (second, first);
        if (!(first.IsActive || second.IsActive) || !filter.Allows(first, second))
            return;

        if (first.IsTrigger || second.IsTrigger)
            triggers.Test(first, second);
        else if (!(IsDynamic(first) || IsDynamic(second)) || (first.Owner is null or { IsPinned: true } && second.Owner is { IsPinned: true }))
            return;
        else if (first.Grid is null)
            TestConvex(first, second);
        else
            TestMesh(first, second);
    }

    [SkipLocalsInit]
    void TestConvex(ColliderProxy first, ColliderProxy second)
    {
        var pose = first.Pose.ToLocal(second.Pose);
        var travel = (VelocityOf(second) - VelocityOf(first)) * Time.FixedDelta;
        // Moving further than this in one step could carry the thinner shape through, so such a
        // pair is swept along its travel, even with its bounds still apart. A least thickness of
        // 0.2 sets the limit at 0.15.
        var safe = MathF.Min(first.Shape.Thickness, second.Shape.Thickness) * 0.75f;
        var fast = travel.LengthSquared() > safe * safe;
        if (!fast && !first.Bounds.Intersects(second.Bounds))
            return;
        travel = fast ? first.Pose.Rotation.Inverted * travel : Vector3.Zero;
        if (!ConvexContacts.Meet(first.Shape, second.Shape, pose, travel, out var deepest, out var advance))
            return;

        Span<Contact> contacts = stackalloc Contact[4];
        var found = ConvexContacts.Spread(first.Shape, second.Shape, pose, deepest, advance, contacts);
        if (fast && found < contacts.Length)
            found += ConvexContacts.HoldCore(first.Shape, second.Shape, pose, deepest, travel, contacts[found..]);
        contacts = contacts[..found];
        // Contacts were found in the frame of the first, so points take its whole pose and normals
        // only its rotation.
        foreach (ref var contact in contacts)
            contact = new(first.Pose * contact.OnFirst, first.Pose * contact.OnSecond, first.Pose.Rotation * contact.Normal);
        Keep(first, second, 0, contacts);
    }

    [SkipLocalsInit]
    void TestMesh(ColliderProxy mesh, ColliderProxy mover)
    {
        Span<Contact> contacts = stackalloc Contact[MeshContacts.Capacity];
        contacts = contacts[..MeshContacts.Find(mesh, mover, contacts)];
        while (!contacts.IsEmpty)
        {
            // Swaps the contacts that share the first one's side to the front, keeps them as one
            // patch and goes on with the rest: sides 1, 0, 1 become a patch of two and a patch of
            // one.
            var (side, alike) = (SideOf(contacts[0].Normal), 1);
            for (var i = 1; i < contacts.Length; i++)
            {
                if (SideOf(contacts[i].Normal) != side)
                    continue;
                (contacts[alike], contacts[i]) = (contacts[i], contacts[alike]);
                alike++;
            }

            Keep(mesh, mover, side, contacts[..alike]);
            contacts = contacts[alike..];
        }
    }

    void Keep(ColliderProxy first, ColliderProxy second, int side, Span<Contact> contacts)
    {
        // The increment gives each caller a slot of its own. A patch beyond the end is dropped but
        // stays counted, which is how Run learns to grow.
        if (contacts.IsEmpty || Interlocked.Increment(ref count) - 1 is var index && index >= patches.Length)
            return;
        ref var patch = ref patches[index];
        (patch.First, patch.Second, patch.Side) = (first, second, side);
        patch.RelativeVelocity = second.Owner!.Velocity - (first.Owner?.Velocity ?? Vector3.Zero);
        patch.Take(contacts);
    }

    void Renew(Batches.Batch batch)
    {
        foreach (ref var patch in patches.AsSpan(batch.Start..batch.End))
        {
            // The slot may still hold an arbiter from an earlier step; the out argument overwrites
            // it, and a null left here sends the patch to Open.
            if (world.GetArbiter(ContactPatch.KeyOf(patch.First, patch.Side), ContactPatch.KeyOf(patch.Second), out patch.Arbiter))
                Fill(patch);
        }
    }

    void Open(ref ContactPatch patch)
    {
        var (first, second) = (patch.First, patch.Second);
        world.GetOrCreateArbiter(
            ContactPatch.KeyOf(first, patch.Side), ContactPatch.KeyOf(second),
            first.Owner?.Native ?? world.NullBody, second.Owner!.Native, out patch.Arbiter);
        Fill(patch);
    }

    static void Fill(in ContactPatch patch)
    {
        ref var data = ref patch.Arbiter!.Handle.Data;
        var (one, other) = (patch.First.Collider.Material, patch.Second.Collider.Material);
        data.Friction = (one.Friction + other.Friction) * 0.5f;
        data.Restitution = MathF.Max(one.Bounciness, other.Bounciness);
        data.ResetMode();
        foreach (ref readonly var contact in patch.Points[..patch.Count])
        {
            // The solver would spend the speed of a bounce on closing the gap, so a bouncy thing turns round a little early.
            var onFirst = data.Restitution > 0f && contact.Gap > 0f ? contact.OnFirst + contact.Normal * contact.Gap : contact.OnFirst;
            data.AddContact(onFirst, contact.OnSecond, contact.Normal);
        }
    }
}
