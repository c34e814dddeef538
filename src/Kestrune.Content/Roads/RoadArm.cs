namespace Kestrune.Content.Roads;

/// <summary>
/// The road from a piece's centre to one of its edges. Points are (x, z) in world units from the centre; traffic keeps right.
/// </summary>
/// <param name="Outward">The unit direction from the centre to the edge.</param>
/// <param name="Mouth">At a junction, how far from the centre the kerb of the crossing road lies.</param>
/// <param name="Stops">Whether inbound traffic has a stop line here, with a pedestrian crossing beyond it.</param>
public sealed record RoadArm(Vector2 Outward, RoadWidth Width, float Mouth = 0f, bool Stops = false)
{
    /// <summary>The right hand of a driver heading for the centre.</summary>
    public Vector2 InboundRight => new(-Outward.Y, Outward.X);

    /// <summary>Where the kerb stops curving: a turn that starts and ends here runs parallel to it.</summary>
    public float TurnStart => Mouth + RoadPiece.KerbRadius;

    public float CrossingStart => Mouth + 3f;
    public float CrossingEnd => Mouth + 6f;

    /// <summary>The middle of the painted stop line; a waiting car's nose stays farther out than this.</summary>
    public float StopLine => Mouth + 7f;

    /// <summary>The spot on the pavement, right of the stop line, that cities keep free for a light or a stop sign.</summary>
    public Vector2 SignPost => Point(StopLine, Width.Kerb + 0.8f);

    /// <summary>A point at a distance from the centre, and to the right of the centre line as an inbound driver sees it.</summary>
    public Vector2 Point(float distance, float right) => Outward * distance + InboundRight * right;

    public Vector2 Inbound(int lane, float distance) => Point(distance, RoadWidth.LaneCentre(lane));

    public Vector2 Outbound(int lane, float distance) => Point(distance, -RoadWidth.LaneCentre(lane));
}
