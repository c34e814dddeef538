using Kestrune.Content.Buildings;

namespace Kestrune.Content.Cities.Planning;

/// <summary>One side of a plot, as a frame to lay things out in: so far along the side, and so far back from it.</summary>
/// <param name="Plot">The whole plot.</param>
/// <param name="Outward">The unit direction from the plot to its road.</param>
readonly record struct Frontage(Rect Plot, Vector2 Outward)
{
    public float Length => Outward.X == 0f ? Plot.Width : Plot.Height;
    public float Depth => Outward.X == 0f ? Plot.Height : Plot.Width;
    public Vector2 Along => new(Outward.Y, -Outward.X);

    public Facing Facing => Outward switch
    {
        { Y: > 0f } => Facing.North,
        { X: > 0f } => Facing.East,
        { Y: < 0f } => Facing.South,
        _ => Facing.West,
    };

    public Vector2 Point(float along, float back) => Plot.Centre + Along * (along - Length / 2f) + Outward * (Depth / 2f - back);

    public (float Along, float Back) Locate(Vector2 point) =>
        (Vector2.Dot(point - Point(0f, 0f), Along), Vector2.Dot(Point(0f, 0f) - point, Outward));

    public Rect AreaOf(float along, float width, float back, float depth)
    {
        Vector2 near = Point(along, back), far = Point(along + width, back + depth);
        return Rect.Between(Vector2.Min(near, far), Vector2.Max(near, far));
    }
}
