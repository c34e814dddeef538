namespace Kestrune.Interface.Cameras;

/// <summary>
/// Where the following camera stands and where it looks. It keeps behind the target at the zoom distance, comes in front of buildings
/// and the ground, tips up to look down over the target when one stands too near behind it, and leaves out of the picture whatever
/// else stands in the way.
/// </summary>
sealed class FollowFraming
{
    /// <summary>
    /// The view tips up in steps of this many degrees, up to the highest pitch, when it has less room than the target's half length
    /// and this behind it. So that it does not nod, it comes down again, while its pitch still leaves that room, only once it has had
    /// a little more room than that lower down for a while.
    /// </summary>
    const float LiftStep = 10f, HighestPitch = 88f, RoomBehind = 2.5f, LiftHysteresis = 1f, LowerAfter = 0.5f;

    /// <summary>
    /// Seconds of the rig's turn and the target's travel that the camera looks ahead by, up to a limit in degrees, so that it comes in
    /// or tips up before a wall that it swings or drives towards cuts across its line.
    /// </summary>
    const float LookAhead = 0.4f, FurthestAhead = 40f;

    /// <summary>A look ahead by fewer degrees, or units, than this sees what the camera sees now.</summary>
    const float SameAhead = 2f;

    /// <summary>
    /// With less than this share of the room that it asks for at every pitch from which its body can be seen, the target has gone in
    /// among buildings, as a tank does that drives into a house, or under a porch. The camera then keeps its place behind it and takes
    /// the buildings in its way out of the picture, until it has all of that room again, and for at least as long as a lift is held.
    /// </summary>
    const float WalledIn = 0.8f;

    /// <summary>The camera's fastest glide, in zoom distances a second: that of a glide set off by a jump of the goal by one.</summary>
    const float LongestStep = 10f;

    /// <summary>How far towards each end of the body the points lie that must be seen, as a share of its half length or half width.</summary>
    const float EndShare = 0.7f;

    /// <summary>Room from which the body cannot be seen counts for this share of it.</summary>
    const float Hidden = 0.1f;

    const int Buildings = 1 << LayerData.DefaultLayer;

    readonly CameraOccluders occluders = new();
    Vector3 lastPlace;
    float lastYaw, lowerFor, walledInFor;
    bool turning, walledIn;

    /// <summary>Degrees that the view is tipped up by, over what stands too near behind the target.</summary>
    float held;

    /// <summary>Forgets the last target, and shows again what was hidden for it.</summary>
    public void Reset()
    {
        (held, lowerFor, walledInFor, turning, walledIn) = (0f, 0f, 0f, false, false);
        occluders.ShowAll();
    }

    /// <summary>Takes the camera one frame on, by the share of the way that a glide covers in this frame.</summary>
    public void Step(in Rig rig, Transform followed, Transform camera, float share, float deltaTime)
    {
        var subject = followed.SceneObject.Get<ICameraSubject>();
        var (pivot, origin) = (rig.Pivot.Position, CameraClearance.GetLookOrigin(followed, rig.Pivot.Position));
        var body = subject?.Middle ?? followed.Position;
        var room = MathF.Min(rig.Zoom, (subject?.FrontSpaceUsed ?? 0f) + RoomBehind);
        ChooseLift(rig, followed, origin, body, room, deltaTime);
        var frame = walledIn ? rig with { Mask = rig.Mask & ~Buildings } : rig;

        // The camera heads at once for the height that the room behind asks for, and comes in as soon as a wall is near its line.
        var pitch = rig.Pitch + held;
        var goal = Vector3.Blend(origin, Goal(frame, pitch, 0f), Reach(frame, followed, origin, pitch, 0f, Vector3.Zero));

        // The camera swings round the target rather than through it, takes no step longer than its glide allows, and never goes under
        // the ground. It heads for a place in front of every building, and one that stands in its way on the way there, as when the
        // target goes past a corner or under an awning, is left out of the picture meanwhile.
        var glided = origin + Vector3.BlendArc(camera.Position - origin, goal - origin, share);
        var eye = Vector3.MoveTowards(camera.Position, glided, LongestStep * rig.Zoom * deltaTime);
        eye = CameraClearance.GetRayCastTargetPosition(followed, origin, eye, frame.Mask & ~Buildings);
        var behind = !CameraClearance.IsInSight(followed, origin, eye, frame.Mask);

        // It turns twice as fast as it glides, so that the target does not drift out of view as it swings round. Close in, it looks down
        // at the body rather than over it, and turns at once, since a small step turns it far.
        var farOut = Scalar.Clamp01(Vector3.Distance(eye, pivot) / rig.Zoom);
        var look = Vector3.Blend(body, pivot, farOut);
        var facing = Vector3.DistanceSquared(look, eye) > 0.01f ? Quaternion.LookAlong(look - eye) : camera.Rotation;
        var turn = 1f - (1f - share) * (1f - share);
        camera.SetPose(eye, Quaternion.Blend(camera.Rotation, facing, Scalar.Blend(1f, turn, farOut)));

        // Buildings too are left out of the picture while they hide the body, as they may on the way from one height to another.
        var blind = behind || walledIn || !CameraClearance.IsInSight(followed, eye, body, frame.Mask);
        occluders.Update(followed, eye, [origin, body], deltaTime, blind ? Buildings : 0);
    }

    /// <summary>Settles the lift, and whether the target is walled in. The lift that it will need in a moment is taken up early.</summary>
    void ChooseLift(in Rig rig, Transform followed, Vector3 origin, Vector3 body, float room, float deltaTime)
    {
        var (yaw, moves) = (rig.Root.EulerAngles.Y, turning && deltaTime > 0f);
        var yawSpeed = moves ? Scalar.DeltaAngle(lastYaw, yaw) / deltaTime : 0f;
        var velocity = moves ? (followed.Position - lastPlace) / deltaTime : Vector3.Zero;
        (lastYaw, lastPlace, turning) = (yaw, followed.Position, true);
        var ahead = Scalar.Clamp(yawSpeed * LookAhead, -FurthestAhead, FurthestAhead);
        var originAhead = CameraClearance.GetRayCastTargetPosition(followed, origin, origin + velocity * LookAhead, rig.Mask);
        var bodyAhead = body + (originAhead - origin);

        var (lift, space, fits) = GetLift(rig, followed, origin, body, room, 0f, Vector3.Zero);
        var turnsOrMoves = MathF.Abs(ahead) > SameAhead || Vector3.DistanceSquared(originAhead, origin) > SameAhead * SameAhead;
        var liftAhead = turnsOrMoves ? GetLift(rig, followed, originAhead, bodyAhead, room, ahead, originAhead - origin).Lift : lift;
        if (liftAhead > lift && Leaves(rig, followed, origin, body, room, liftAhead))
            (lift, fits) = (liftAhead, true);
        walledInFor = walledIn ? walledInFor + deltaTime : 0f;
        walledIn = space < room * (walledIn ? 1f : WalledIn) || (walledIn && walledInFor < LowerAfter);
        lift = walledIn ? 0f : lift;
        var holds = (lift == held && fits) || Leaves(rig, followed, origin, body, room, held);
        lowerFor = lift < held && holds ? lowerFor + deltaTime : 0f;
        if (lift > held || !holds || lowerFor >= LowerAfter)
            (held, lowerFor) = (lift, 0f);
    }

    /// <param name="shift">How far on the rig is taken.</param>
    static Vector3 Goal(in Rig rig, float pitch, float yaw, Vector3 shift = default) =>
        rig.Pivot.Position + shift + rig.Root.Rotation * Quaternion.Yaw(yaw) * Quaternion.Euler(pitch, 0f, 0f) * Vector3.Back * rig.Zoom;

    /// <summary>The share of the way from the origin to the goal at this pitch and turn that the camera can go, with the lead.</summary>
    static float Reach(in Rig rig, Transform followed, Vector3 origin, float pitch, float yaw, Vector3 shift)
    {
        var goal = Goal(rig, pitch, yaw, shift);
        var length = Vector3.Distance(origin, goal);
        return length < 1e-5f ? 1f : Vector3.Distance(origin, CameraClearance.GetRayCastTargetPosition(followed, origin, goal, rig.Mask, CameraClearance.Gap + CameraClearance.Lead)) / length;
    }

    /// <summary>
    /// The least lift that leaves the room behind the target and a clear view of its body, or else the one that leaves most, where room
    /// from which the body is hidden counts for a tenth; with the most room that it found from which the body can be seen, and whether
    /// the lift leaves all of the room.
    /// </summary>
    (float Lift, float Room, bool Fits) GetLift(in Rig rig, Transform followed, Vector3 origin, Vector3 body, float room, float yaw, Vector3 shift)
    {
        var (best, mostRoom, seenRoom, top) = (0f, -1f, 0f, MathF.Max(HighestPitch - rig.Pitch, 0f));
        for (var extra = 0f; extra <= top; extra = extra < top ? MathF.Min(extra + LiftStep, top) : float.PositiveInfinity)
        {
            var goal = Goal(rig, rig.Pitch + extra, yaw, shift);
            var eye = Vector3.Blend(origin, goal, Reach(rig, followed, origin, rig.Pitch + extra, yaw, shift));
            var clear = Vector3.Distance(origin, eye);
            var fits = clear >= room + (extra < held ? LiftHysteresis : 0f);

            // The view of the body is looked at only where it could settle the choice.
            if (!fits && clear <= mostRoom && (clear <= seenRoom || clear < room * WalledIn))
                continue;
            var seen = IsSeen(followed, eye, body, rig.Mask);
            if (seen && fits)
                return (extra, clear, true);
            if (clear * (seen ? 1f : Hidden) > mostRoom)
                (best, mostRoom) = (extra, clear * (seen ? 1f : Hidden));
            if (seen)
                seenRoom = MathF.Max(seenRoom, clear);
        }

        return (best, seenRoom, false);
    }

    /// <summary>Whether the camera, tipped up by the lift, would have the room behind the target and a clear view of its body.</summary>
    static bool Leaves(in Rig rig, Transform followed, Vector3 origin, Vector3 body, float room, float lift)
    {
        var eye = Vector3.Blend(origin, Goal(rig, rig.Pitch + lift, 0f), Reach(rig, followed, origin, rig.Pitch + lift, 0f, Vector3.Zero));
        return Vector3.Distance(origin, eye) >= room && IsSeen(followed, eye, body, rig.Mask);
    }

    /// <summary>Whether the middle of the body and two of the points towards its ends can be seen from the eye.</summary>
    static bool IsSeen(Transform followed, Vector3 eye, Vector3 body, int mask)
    {
        if (!CameraClearance.IsInSight(followed, eye, body, mask))
            return false;
        var subject = followed.SceneObject.Get<ICameraSubject>();
        var (along, across, up) = (followed.Forward * (subject?.FrontSpaceUsed ?? 0f) * EndShare, followed.Right * (subject?.WidthSpaceUsed ?? 0f) * EndShare,
            followed.Up * ((subject?.HeightUsed ?? 0f) / 4f));
        var seen = 0;
        foreach (var end in (ReadOnlySpan<Vector3>)[along, -along, across, -across])
            seen += CameraClearance.IsInSight(followed, eye, body + up + end, mask) ? 1 : 0;
        return seen >= 2;
    }

    /// <summary>The parts of the camera rig that the framing works with: its root, its pitch pivot, and its pitch, zoom and collision layers.</summary>
    public readonly record struct Rig(Transform Root, Transform Pivot, float Pitch, float Zoom, int Mask);
}
