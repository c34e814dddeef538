using Kestrune.Engine.Physics.Geometry;

namespace Kestrune.Engine.Physics.Solver;

/// <summary>Keeps a body and its transform together: it shows the body's poses, and tells the game's own moves from those.</summary>
sealed class TransformLink
{
    readonly BodyState state;
    readonly Simulation simulation;
    readonly Transform transform;
    Pose previous, wanted, shown;
    Vector3 scale;
    int surveyedAt = -1;
    bool writing, queued, alone;

    public TransformLink(BodyState state, Simulation simulation)
    {
        (this.state, this.simulation, transform) = (state, simulation, state.Body.Transform);
        previous = Latest = wanted = shown = new(transform.Position, transform.Rotation);
        scale = transform.WorldScale;
    }

    /// <summary>The pose after the last step or teleport.</summary>
    public Pose Latest { get; private set; }

    public void Record(Pose pose) => (previous, Latest) = (Latest, pose);

    public void Jump(Pose pose)
    {
        previous = Latest = pose;
        Show(pose);
    }

    public void Rest() => Jump(state.Pose);

    /// <summary>
    /// Whether showing a pose stays within the body's own objects: a root whose subtree holds no other body, and whose moves are
    /// heard by none but its own body and colliders. Such bodies can be shown side by side on several threads.
    /// </summary>
    public bool ShowsAlone
    {
        get
        {
            if (surveyedAt != transform.Arrangement)
                (alone, surveyedAt) = (transform.Parent is null && !transform.HasPoseListeners && HearsOnlyItself(transform, state), transform.Arrangement);
            return alone;
        }
    }

    public void ShowLatest()
    {
        if (wanted != Latest && !queued)
            Show(Latest);
    }

    public void ShowBetweenSteps(float fraction)
    {
        if (state.Body.Interpolate && previous != Latest)
            Show(Between(fraction));
        else
            ShowLatest();
    }

    /// <summary>Does the work of <see cref="ShowLatest"/> on any thread, or leaves it to the caller's.</summary>
    /// <returns>False when the caller's thread has to do it.</returns>
    public bool ShowLatestAlone() => wanted == Latest || queued || ShowAlone(Latest);

    /// <summary>Does the work of <see cref="ShowBetweenSteps"/> on any thread, or leaves it to the caller's.</summary>
    /// <returns>False when the caller's thread has to do it.</returns>
    public bool ShowBetweenStepsAlone(float fraction) =>
        state.Body.Interpolate && previous != Latest ? ShowAlone(Between(fraction)) : ShowLatestAlone();

    public void NoteMoved()
    {
        if (writing)
            return;

        // A free body under another, such as a door on a car, keeps its own pose when the simulation moves its parent.
        if (simulation.IsShowingPose && state.IsDynamic)
            simulation.Displaced.Enqueue(this);
        else if (!queued)
        {
            queued = true;
            simulation.Queue(this);
        }
    }

    public void Restore() => Show(wanted);

    /// <summary>Takes over what the game changed. The rest is left alone, since the transform may be showing an older pose.</summary>
    public void TakeMove()
    {
        queued = false;
        if (state.IsRemoved)
            return;
        if (Vector3.DistanceSquared(transform.WorldScale, scale) > 1e-10f)
        {
            scale = transform.WorldScale;
            foreach (var collider in state.Colliders)
                collider.Collider.Invalidate();
        }

        var moved = Vector3.DistanceSquared(transform.Position, shown.Position) > 1e-10f;
        var turned = (transform.Rotation - shown.Rotation).LengthSquared() > 1e-12f;
        if (moved || turned)
            state.Teleport(new(moved ? transform.Position : state.Pose.Position, turned ? transform.Rotation : state.Pose.Rotation));
    }

    static bool HearsOnlyItself(Transform place, BodyState state)
    {
        foreach (var component in place.SceneObject.Components)
        {
            var own = !component.IsActiveAndEnabled || component switch
            {
                Body body => body.State == state,
                Collider collider => collider.Proxy.Owner == state,
                _ => (component.Overrides & StepMask.Moved) == 0,
            };
            if (!own)
                return false;
        }

        foreach (var child in place.Children)
        {
            if (!HearsOnlyItself(child, state))
                return false;
        }

        return true;
    }

    Pose Between(float fraction) =>
        new(Vector3.Lerp(previous.Position, Latest.Position, fraction), Quaternion.Lerp(previous.Rotation, Latest.Rotation, fraction));

    /// <summary>
    /// What <see cref="Show"/> does when nothing else can hear of it, and no pose has to be refused. The body's own object is not told,
    /// since its body and colliders would pay no heed.
    /// </summary>
    bool ShowAlone(Pose pose)
    {
        if (!ShowsAlone || !(pose.Position.HasFiniteParts && pose.Rotation.HasFiniteParts))
            return false;
        transform.SetLocalPoseUnheard(pose.Position, pose.Rotation);
        (wanted, shown) = (pose, new(transform.Position, transform.Rotation));
        return true;
    }

    void Show(Pose pose)
    {
        var outermost = !simulation.IsShowingPose;
        writing = simulation.IsShowingPose = true;
        transform.SetPose(pose.Position, pose.Rotation);
        writing = false;

        // Reading the pose back also arms the transform's next notice.
        (wanted, shown) = (pose, new(transform.Position, transform.Rotation));
        if (!outermost)
            return;
        while (simulation.Displaced.TryDequeue(out var child))
            child.Restore();
        simulation.IsShowingPose = false;
    }
}
