using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Kestrune.Engine.Physics.Solver;

/// <summary>
/// Decides how still a body must be to sleep. One that only trembles on the spot, like a scrap pinched under rubble, counts as
/// still; otherwise it would keep the whole heap awake for ever.
/// </summary>
struct RestWatch
{
    const float RestingSpeed = 0.12f, RestingSpin = 0.15f, SecondsToSleep = 0.5f;
    const float TremblingReach = 0.15f, SecondsOfTrembling = 1.5f, AnySpeed = 1000f;

    const int SmallestHeap = 3;
    const float SettledShare = 0.95f, FastestInHeap = 3f;

    Vector3 spot;
    float seconds;

    readonly bool IsTrembling => seconds > SecondsOfTrembling;

    /// <summary>In a heap something is always shifting, so it is put to sleep once nearly all its mass lies still and nothing drives it.</summary>
    public static void SettleHeaps(World world, int undisturbedSince)
    {
        for (var i = world.Islands.ActiveCount - 1; i >= 0; i--)
        {
            if (world.Islands[i] is { Bodies.Count: >= SmallestHeap } heap && IsSettled(heap, undisturbedSince))
                PutToSleep(world, heap);
        }
    }

    public static void PutToSleep(World world, Island island)
    {
        // A contact that has just parted would wake them again, so it gets back the points that it had in the last step.
        foreach (var body in island.Bodies)
        {
            foreach (var contact in body.Contacts)
                contact.Handle.Data.UsageMask |= contact.Handle.Data.UsageMask >> 4;
        }

        world.ForceSleepIsland(island);
    }

    public static void Begin(RigidBody body)
    {
        body.DeactivationThreshold = (RestingSpin, RestingSpeed);
        body.DeactivationTime = TimeSpan.FromSeconds(SecondsToSleep);
    }

    /// <summary>What the game has disturbed may be starting a slow fall, and gets its full time to show it.</summary>
    public void Restart(RigidBody body)
    {
        if (IsTrembling)
            Begin(body);
        seconds = 0f;
    }

    public void AfterStep(RigidBody body)
    {
        var wasTrembling = IsTrembling;

        // A body that touches nothing and turns on the spot, such as a rotor, means it.
        if (body.Contacts.Count == 0 || Vector3.DistanceSquared(body.Position, spot) > TremblingReach * TremblingReach)
            (spot, seconds) = (body.Position, 0f);
        else
            seconds += Time.FixedDelta;

        if (IsTrembling != wasTrembling)
            body.DeactivationThreshold = IsTrembling ? (AnySpeed, AnySpeed) : (RestingSpin, RestingSpeed);
    }

    static bool IsSettled(Island heap, int undisturbedSince)
    {
        var (settled, total) = (0.0, 0.0);
        foreach (var native in heap.Bodies)
        {
            var body = (BodyState)native.Tag!;
            if (body.DisturbedAt > undisturbedSince || body.Velocity.Length() > FastestInHeap)
                return false;
            total += body.Body.Mass;
            settled += body.Rest.IsTrembling ? body.Body.Mass : 0f;
        }

        return settled >= total * SettledShare;
    }
}
