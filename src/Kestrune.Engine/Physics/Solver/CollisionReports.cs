using System.Runtime.InteropServices;

namespace Kestrune.Engine.Physics.Solver;

/// <summary>Remembers which listening pairs touch, and tells them of each step's touches.</summary>
sealed class CollisionReports
{
    /// <summary>A pair that parts for no more steps than this is still the same touch.</summary>
    const int Grace = 3;

    /// <summary>Shorter than a body takes to fall asleep, so that a touch long over is never mistaken for one that was slept on.</summary>
    const int ForgetEvery = 16;

    readonly Dictionary<long, Touch> touches = [];
    readonly List<(int Patch, bool Begins)> pending = [];

    public void Collect(ContactFinder patches, int step)
    {
        pending.Clear();
        for (var i = 0; i < patches.Count; i++)
        {
            ref var patch = ref patches[i];
            if (((patch.First.Listeners | patch.Second.Listeners) & Listeners.Collision) == 0 || !Touched(patch))
                continue;
            ref var touch = ref CollectionsMarshal.GetValueRefOrAddDefault(touches, patch.Pair, out var known);
            if (!known || touch.Step != step)
                pending.Add((i, !known || touch.IsOver(step)));
            touch = new(patch.First.Owner, patch.Second.Owner!, step);
        }

        if (step % ForgetEvery != 0)
            return;
        foreach (var (pair, touch) in touches)
        {
            if (touch.IsOver(step))
                touches.Remove(pair);
        }
    }

    public void Deliver(ContactFinder patches)
    {
        foreach (var (index, begins) in pending)
        {
            patches[index].First.Owner?.Link.ShowLatest();
            patches[index].Second.Owner?.Link.ShowLatest();
            Tell(patches[index], first: true, begins);
            Tell(patches[index], first: false, begins);
        }
    }

    /// <summary>A contact that was only foreseen counts once it has had to push.</summary>
    static bool Touched(in ContactPatch patch)
    {
        foreach (ref readonly var contact in patch.Points[..patch.Count])
        {
            if (contact.Gap <= ContactPatch.Touching)
                return true;
        }

        ref var data = ref patch.Arbiter!.Handle.Data;
        var solved = data.UsageMask >> 4;
        return ((solved & 1) != 0 && data.Contact0.Impulse > 0f) || ((solved & 2) != 0 && data.Contact1.Impulse > 0f)
            || ((solved & 4) != 0 && data.Contact2.Impulse > 0f) || ((solved & 8) != 0 && data.Contact3.Impulse > 0f);
    }

    static void Tell(in ContactPatch patch, bool first, bool begins)
    {
        var to = first ? patch.First : patch.Second;
        if (begins && (to.Listeners & Listeners.CollisionEnter) != 0)
            Notices.Send<ICollisionEnter, Collision>(to, new(patch, first), static (listener, news) => listener.OnCollisionEnter(news));
        else if (!begins && (to.Listeners & Listeners.CollisionStay) != 0)
            Notices.Send<ICollisionStay, Collision>(to, new(patch, first), static (listener, news) => listener.OnCollisionStay(news));
    }

    readonly record struct Touch(BodyState? First, BodyState Second, int Step)
    {
        /// <summary>The steps that both sides slept through do not count.</summary>
        public bool IsOver(int now) => now - Math.Max(Step, Math.Min(RestedUntil(First, now), RestedUntil(Second, now))) > Grace;

        static int RestedUntil(BodyState? body, int now) => body is { IsRemoved: true } ? 0 : body is { IsAwake: true } ? body.WokeAt : now;
    }
}
