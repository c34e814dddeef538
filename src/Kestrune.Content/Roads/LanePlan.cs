using static Kestrune.Content.Roads.RoadPiece;

namespace Kestrune.Content.Roads;

/// <summary>The course of one lane across a road piece, in the frame of the piece's picture.</summary>
/// <param name="From">The arm that it enters by; none round a ring.</param>
/// <param name="To">The arm that it leaves by.</param>
/// <param name="Lane">The lane that it enters in.</param>
/// <param name="Points">In driving order.</param>
public sealed record LanePlan(RoadArm? From, RoadArm? To, int Lane, List<LanePlan.Point> Points)
{
    /// <summary>Lanes end this far from the centre, inside their tile and just over a unit from their continuation.</summary>
    const float Border = HalfTile - 0.6f;

    const float StraightSpacing = 6.5f, CurveSpacing = 2.4f;

    /// <summary>The radius of the swerve by which a lane joins a turning circle, at the kerb lane.</summary>
    const float Swerve = 5f;

    /// <summary>Every lane of a piece. Of the branches that share a start, the one straight on comes last, so links lead to it.</summary>
    public static IEnumerable<LanePlan> Of(RoadPiece piece) => piece.Shape switch
    {
        RoadShape.Ring => Lanes(piece.Width).Select(Ring),
        RoadShape.DeadEnd => Lanes(piece.Width).Select(lane => TurningCircle(piece.Arms[0], lane)),
        RoadShape.Corner => Lanes(piece.Width).SelectMany(lane => piece.Arms.Select(arm => Bend(arm, piece.Arms.Single(to => to != arm), lane))),
        _ => [.. Turns(piece), .. StraightOn(piece)],
    };

    static IEnumerable<int> Lanes(RoadWidth width) => Enumerable.Range(0, width.Lanes);

    static IEnumerable<LanePlan> StraightOn(RoadPiece piece) =>
        from arm in piece.Arms
        from to in piece.Arms
        where to.Outward == -arm.Outward
        from lane in Lanes(arm.Width)
        select Approach(arm, to, lane).Line(to.Outbound(lane, Border));

    /// <summary>Right from the kerb lane and left from the middle.</summary>
    static IEnumerable<LanePlan> Turns(RoadPiece piece) =>
        from arm in piece.Arms
        from to in piece.Arms
        let right = to.Outward == arm.InboundRight
        where right || (to.Outward == -arm.InboundRight && MayTurnLeft(piece, arm))
        select right ? Turn(arm, arm.Width.Lanes - 1, to, to.Width.Lanes - 1) : Turn(arm, 0, to, 0);

    /// <summary>Without signals nobody gives way to oncoming traffic, and an avenue is too wide to cross in one gap.</summary>
    static bool MayTurnLeft(RoadPiece piece, RoadArm arm) => piece.Control == JunctionControl.Signals || (arm.Stops && piece.Width.Lanes == 1);

    static LanePlan Approach(RoadArm arm, RoadArm to, int lane)
    {
        LanePlan plan = new(arm, to, lane, [new(arm.Inbound(lane, Border), -arm.Outward)]);
        if (arm.Stops)
            plan.Line(arm.Inbound(lane, arm.StopLine + 0.3f)).Points[^1].IsStopLine = true;
        return plan;
    }

    static LanePlan Turn(RoadArm arm, int lane, RoadArm to, int toLane)
    {
        // The widest quarter circle that lies between the two lanes' straight runs.
        var corner = arm.Inbound(lane, 0f) + to.Outbound(toLane, 0f);
        var radius = MathF.Min(Vector2.Distance(corner, arm.Inbound(lane, arm.TurnStart)), Vector2.Distance(corner, to.Outbound(toLane, to.TurnStart)));
        return Approach(arm, to, lane).Line(corner + arm.Outward * radius)
            .Arc(corner + (arm.Outward + to.Outward) * radius, Vector2.SignedAngle(-arm.Outward, to.Outward))
            .Line(to.Outbound(toLane, Border));
    }

    static LanePlan Bend(RoadArm arm, RoadArm to, int lane)
    {
        Vector2 start = arm.Inbound(lane, HalfTile) - BendCentre, end = to.Outbound(lane, HalfTile) - BendCentre;
        var sweep = Vector2.SignedAngle(start, end);
        var margin = MathF.CopySign(MathF.Asin((HalfTile - Border) / start.Length()) * Scalar.RadToDeg, sweep);
        return new LanePlan(arm, to, lane, [OnCircle(BendCentre, Turned(start, margin), sweep)]).Arc(BendCentre, sweep - 2f * margin);
    }

    static LanePlan Ring(int lane) =>
        new LanePlan(null, null, lane, [OnCircle(default, new(RoadWidth.CircleLane(lane), 0f), 1f)]).Arc(default, 345f);

    /// <summary>Swerves right, goes round the island and swerves right again. Lanes side by side swerve about the same centres.</summary>
    static LanePlan TurningCircle(RoadArm arm, int lane)
    {
        var kerbLane = arm.Width.Lanes - 1;
        float across = RoadWidth.LaneCentre(kerbLane) + Swerve, apart = RoadWidth.CircleLane(kerbLane) + Swerve;
        var along = MathF.Sqrt(apart * apart - across * across);
        var swerve = MathF.Acos(across / apart) * Scalar.RadToDeg;
        return Approach(arm, arm, lane).Line(arm.Inbound(lane, along))
            .Arc(arm.Point(along, across), -swerve)
            .Arc(default, 180f + 2f * swerve)
            .Arc(arm.Point(along, -across), -swerve)
            .Line(arm.Outbound(lane, Border));
    }

    static Point OnCircle(Vector2 centre, Vector2 radius, float sweep) => new(centre + radius, Turned(radius, MathF.CopySign(90f, sweep)).Normalised);

    static Vector2 Turned(Vector2 vector, float degrees) => Vector2.Transform(vector, Matrix3x2.CreateRotation(degrees * Scalar.DegToRad));

    LanePlan Line(Vector2 end)
    {
        var start = Points[^1].Position;
        var steps = Scalar.CeilToInt(Vector2.Distance(start, end) / StraightSpacing);
        for (var step = 1; step <= steps; step++)
            Points.Add(new(Vector2.Blend(start, end, (float)step / steps), (end - start).Normalised));
        return this;
    }

    /// <summary>Anticlockwise for a positive angle.</summary>
    LanePlan Arc(Vector2 centre, float degrees)
    {
        var radius = Points[^1].Position - centre;
        var steps = Scalar.CeilToInt(radius.Length() * MathF.Abs(degrees) * Scalar.DegToRad / CurveSpacing);
        for (var step = 1; step <= steps; step++)
            Points.Add(OnCircle(centre, Turned(radius, degrees * step / steps), degrees));
        return this;
    }

    /// <summary>The place of a waypoint, and the way that it faces.</summary>
    public sealed record Point(Vector2 Position, Vector2 Heading)
    {
        public bool IsStopLine { get; set; }
    }
}
