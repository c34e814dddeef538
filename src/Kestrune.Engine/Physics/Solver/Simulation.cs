using System.Diagnostics;
using Jitter2;
using Batches = Jitter2.Parallelization.Parallel;

namespace Kestrune.Engine.Physics.Solver;

/// <summary>One run's physical world and the order of its step. The work done is in proportion to what is awake.</summary>
sealed class Simulation : IDisposable
{
    /// <summary>Below this many moving colliders, waking the other threads costs more than they save.</summary>
    const int CrowdedFrom = 600;

    const int HeapCheckEvery = 25;

    /// <summary>Half the processors, leaving the rest to the drawing and to the rest of the machine. The outcome is the same on any number.</summary>
    static readonly int Threads = Math.Clamp(Environment.ProcessorCount / 2, 1, 8);

    readonly Queue<BodyPart> changedParts = new();
    readonly Queue<TransformLink> movedBodies = new();
    readonly List<BodyPart> waitingParts = [];
    readonly List<BodyState> awake = [], woken = [];
    readonly List<(Joint Joint, float Force)> overloaded = [];
    readonly TriggerPairs triggers = new();
    readonly CollisionReports collisions = new();
    readonly ContactFinder contacts;
    readonly List<BodyState> vehicles = [];
    readonly Action<Batches.Batch> showSome, followSome, sortSome, feelSome, primeSome;
    bool[] leftToShow = [];
    Standing[] standings = [];
    Priming[] leftToPrime = [];
    Following[] leftToFollow = [];
    float? showing;
    bool syncing, parallel;
    int lastBodyId;

    public Simulation()
    {
        contacts = new(World, Filter, triggers);
        (showSome, followSome, sortSome, feelSome, primeSome) = (ShowSome, FollowSome, SortSome, FeelSome, PrimeSome);
        Queries = new(Broadphase);
        Chassis = new(Broadphase, Filter);
        World.PreStep += _ => FindContacts();
        World.PostStep += _ => FollowBodies();
    }

    public World World { get; } = new() { SolveMode = SolveMode.Deterministic, SolverIterations = (8, 3), CcdRelaxationFactor = 1f };

    public Broadphase Broadphase { get; } = new();

    public CollisionFilter Filter { get; } = new();

    public Queries Queries { get; }

    public Chassis Chassis { get; }

    public int StepNumber { get; private set; }

    public double StepMilliseconds { get; private set; }

    public int AwakeCount => awake.Count;

    /// <summary>True while a body's pose is being written to its transform.</summary>
    public bool IsShowingPose { get; set; }

    /// <summary>The bodies that such a write has dragged along.</summary>
    public Queue<TransformLink> Displaced { get; } = new();

    public int NextBodyId() => ++lastBodyId;

    public void Queue(BodyPart part) => changedParts.Enqueue(part);

    public void Queue(TransformLink link) => movedBodies.Enqueue(link);

    public void RetryNextStep(BodyPart part) => waitingParts.Add(part);

    public void NoteAwake(BodyState body)
    {
        if (!body.IsInAwakeList)
            awake.Add(body);
        body.IsInAwakeList = true;
    }

    /// <summary>Takes in everything that the game has changed.</summary>
    public void Sync()
    {
        if (syncing || movedBodies.Count + changedParts.Count == 0)
            return;
        syncing = true;
        while (movedBodies.TryDequeue(out var link))
            link.TakeMove();
        while (changedParts.TryDequeue(out var part))
        {
            part.IsQueued = false;
            part.Guard(static part => ((BodyPart)part).Rebuild());
        }

        syncing = false;
    }

    /// <summary>Puts the transforms back on the true poses, for the components' fixed step.</summary>
    public void BeginStep()
    {
        Sync();
        ShowAwake(fraction: null);
    }

    /// <summary>Of the transforms, only those of bodies that get a notice are brought up to date; the rest wait to be interpolated.</summary>
    public void Step()
    {
        foreach (var part in waitingParts)
            part.Invalidate();
        waitingParts.Clear();
        Sync();
        StepNumber++;
        Broadphase.BeforeStep();
        parallel = Threads > 1 && Broadphase.Tree.Proxies.ActiveCount >= CrowdedFrom;
        // Asking for the count that it already has still costs the library a closure a step.
        if (Threads > 1 && Jitter2.Parallelization.ThreadPool.Instance.ThreadCount != Threads)
            Jitter2.Parallelization.ThreadPool.Instance.ChangeThreadCount(Threads);
        SharedWork.IsOn = parallel;
        SharedWork.CanWake = Threads > 1;
        PrimeAwake();
        var started = Stopwatch.GetTimestamp();
        World.Step(Time.FixedDelta, parallel);
        StepMilliseconds += Stopwatch.GetElapsedTime(started).TotalMilliseconds;

        collisions.Collect(contacts, StepNumber);
        BreakJoints();
        triggers.Deliver();
        collisions.Deliver(contacts);
    }

    /// <summary>Shows the moving bodies part of the way between their last two poses.</summary>
    public void Interpolate()
    {
        Sync();
        ShowAwake(Time.StepFraction);
    }

    public void Dispose() => World.Dispose();

    /// <summary>
    /// Writes the awake bodies' poses to their transforms, or poses part of the way between their last two steps. Bodies whose
    /// writes reach nothing else are shown on any thread; the rest follow on this one in their usual order.
    /// </summary>
    void ShowAwake(float? fraction)
    {
        showing = fraction;
        if (leftToShow.Length < awake.Count)
            leftToShow = new bool[awake.Count * 2];
        SharedWork.Run(awake.Count, showSome);

        for (var i = 0; i < awake.Count; i++)
        {
            if (!leftToShow[i])
                continue;
            if (fraction is { } between)
                awake[i].Link.ShowBetweenSteps(between);
            else
                awake[i].Link.ShowLatest();
        }
    }

    void ShowSome(Batches.Batch batch)
    {
        for (var i = batch.Start; i < batch.End; i++)
        {
            var body = awake[i];
            leftToShow[i] = body.IsAwake && !(showing is { } between ? body.Link.ShowBetweenStepsAlone(between) : body.Link.ShowLatestAlone());
        }
    }

    /// <summary>
    /// Turns gravity, pushes, wheels and drag into the velocities that the step starts from. Vehicles feel the ground before any body
    /// has moved, so that the bodies can then be primed on any thread with the same outcome.
    /// </summary>
    void PrimeAwake()
    {
        if (leftToPrime.Length < awake.Count)
            (leftToPrime, standings) = (new Priming[awake.Count * 2], new Standing[awake.Count * 2]);
        SharedWork.Run(awake.Count, sortSome);

        // Those that have fallen asleep leave the list; the others keep their order.
        var kept = 0;
        for (var i = 0; i < awake.Count; i++)
        {
            var body = awake[i];
            if (standings[i] == Standing.Asleep)
            {
                body.IsInAwakeList = false;
                continue;
            }

            if (standings[i] == Standing.Preparing && body.PrepareStep())
                vehicles.Add(body);
            awake[kept++] = body;
        }

        awake.RemoveRange(kept, awake.Count - kept);

        SharedWork.Run(vehicles.Count, feelSome, SharedWork.Heavy);
        SharedWork.Run(awake.Count, primeSome);
        for (var i = 0; i < awake.Count; i++)
        {
            var moved = leftToPrime[i] switch
            {
                Priming.Left => awake[i].Prime(Time.FixedDelta),
                Priming.Moved => true,
                _ => false,
            };
            if (moved)
                awake[i].FollowPath();
        }

        vehicles.Clear();
    }

    void SortSome(Batches.Batch batch)
    {
        for (var i = batch.Start; i < batch.End; i++)
            standings[i] = !awake[i].IsAwake ? Standing.Asleep : awake[i].NeedsPreparing ? Standing.Preparing : Standing.Awake;
    }

    void FeelSome(Batches.Batch batch)
    {
        for (var i = batch.Start; i < batch.End; i++)
        {
            if (vehicles[i].Link.ShowsAlone)
                Chassis.Aim(vehicles[i]);
            Chassis.Feel(vehicles[i]);
        }
    }

    void PrimeSome(Batches.Batch batch)
    {
        for (var i = batch.Start; i < batch.End; i++)
            leftToPrime[i] = !awake[i].PrimesAlone ? Priming.Left : awake[i].Prime(Time.FixedDelta) ? Priming.Moved : Priming.Done;
    }

    void FindContacts()
    {
        contacts.Run(Broadphase.Tree, parallel);
        triggers.Settle();
        Broadphase.AfterStep();
    }

    void FollowBodies()
    {
        // The library wakes bodies in an order that depends on its threads.
        foreach (var native in World.RigidBodies.Active)
        {
            if (native.Tag is BodyState { IsAwake: false } body)
                woken.Add(body);
        }

        woken.Sort(static (first, second) => first.Id - second.Id);
        foreach (var body in woken)
            body.SetAwake(true);
        woken.Clear();
        if (StepNumber % HeapCheckEvery == 0)
            RestWatch.SettleHeaps(World, undisturbedSince: StepNumber - HeapCheckEvery);

        if (leftToFollow.Length < awake.Count)
            leftToFollow = new Following[awake.Count * 2];
        SharedWork.Run(awake.Count, followSome);

        // A body that falls off the world puts those that it touches to sleep, and from then on every body has to be looked at.
        var careful = false;
        for (var i = 0; i < awake.Count; i++)
        {
            if (leftToFollow[i] == Following.Done && !careful)
                continue;
            var body = awake[i];
            if (leftToFollow[i] == Following.Left)
                careful |= body.AfterStep();
            body.SetAwake(body.Native.IsActive);
        }

        Broadphase.Tree.Update(parallel, Time.FixedDelta);
    }

    void FollowSome(Batches.Batch batch)
    {
        for (var i = batch.Start; i < batch.End; i++)
        {
            var body = awake[i];
            leftToFollow[i] = !body.AfterStepAlone() ? Following.Left : body.Native.IsActive != body.IsAwake ? Following.Waking : Following.Done;
        }
    }

    void BreakJoints()
    {
        foreach (var body in awake)
        {
            foreach (var joint in body.Joints)
            {
                if (joint.Own == body && joint.Overload is { } force)
                    overloaded.Add((joint.Joint, force));
            }
        }

        foreach (var (joint, force) in overloaded)
            joint.Break(force);
        overloaded.Clear();
    }

    /// <summary>Where a body on the awake list stands as a step begins.</summary>
    enum Standing : byte
    {
        Awake,

        /// <summary>Some of its work before the step is for the calling thread.</summary>
        Preparing,

        /// <summary>It has fallen asleep since it was listed.</summary>
        Asleep,
    }

    /// <summary>What is left to do for a body before the library's step.</summary>
    enum Priming : byte
    {
        Done,

        /// <summary>Its colliders' paths are to be brought up to date.</summary>
        Moved,

        /// <summary>All of it.</summary>
        Left,
    }

    /// <summary>What is left to do for a body after the library's step.</summary>
    enum Following : byte
    {
        Done,

        /// <summary>Its sleep or waking is to be taken note of.</summary>
        Waking,

        /// <summary>All of it.</summary>
        Left,
    }
}
