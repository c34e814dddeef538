namespace Kestrune.Engine.Particles;

/// <summary>Where particles are born and which way they set off, in the emitter's own space.</summary>
public readonly record struct EmitterShape
{
    enum Kind { Sphere, Dome, Cone, Ring, Box }

    readonly Kind kind;
    readonly Vector3 size;
    readonly Interval degrees;
    readonly Quaternion? turn;

    EmitterShape(Kind kind, Vector3 size, Interval degrees = default, Quaternion? turn = null) =>
        (this.kind, this.size, this.degrees, this.turn) = (kind, size, degrees, turn);

    public Vector3 Offset { get; init; }

    /// <summary>Inside a ball, flying outwards.</summary>
    public static EmitterShape Sphere(float radius) => new(Kind.Sphere, new(radius));

    /// <summary>Inside the upper half of a ball, flying outwards.</summary>
    public static EmitterShape Dome(float radius) => new(Kind.Dome, new(radius));

    /// <summary>From a disc, flying within an angle of an axis: up, unless another is given.</summary>
    public static EmitterShape Cone(float degrees, float radius = 0f, Vector3? axis = null) =>
        new(Kind.Cone, new(radius), degrees, TurnTo(axis));

    /// <summary>On a level circle, flying outwards and climbing at an angle.</summary>
    public static EmitterShape Ring(float radius, Interval climbDegrees = default) => new(Kind.Ring, new(radius), climbDegrees);

    /// <summary>Inside a box, all flying one way: up, unless another is given.</summary>
    public static EmitterShape Box(Vector3 size, Vector3? direction = null) => new(Kind.Box, size, default, TurnTo(direction));

    public EmitterShape At(float x, float y, float z) => this with { Offset = new(x, y, z) };

    internal (Vector3 Position, Vector3 Direction) Draw(RandomStream random)
    {
        Vector3 position, direction;
        var axis = turn ?? Quaternion.Identity;
        switch (kind)
        {
            case Kind.Cone:
                var spot = random.InsideUnitCircle;
                var (sin, cos) = MathF.SinCos(spot.Length() * degrees.High * Scalar.DegToRad);
                position = axis * spot.AtHeight(0f) * size.X;
                direction = axis * (spot.Normalised * sin).AtHeight(cos);
                break;
            case Kind.Ring:
                var outwards = random.InsideUnitCircle.Normalised;
                var (rise, run) = MathF.SinCos(degrees.Draw(random) * Scalar.DegToRad);
                position = outwards.AtHeight(0f) * size.X;
                direction = (outwards * run).AtHeight(rise);
                break;
            case Kind.Box:
                position = new Vector3(random.Value - 0.5f, random.Value - 0.5f, random.Value - 0.5f) * size;
                direction = axis * Vector3.Up;
                break;
            default:
                direction = random.OnUnitSphere;
                if (kind == Kind.Dome)
                    direction.Y = MathF.Abs(direction.Y);
                position = direction * size.X * MathF.Cbrt(random.Value);
                break;
        }

        return (position + Offset, direction);
    }

    static Quaternion? TurnTo(Vector3? axis) => axis is { } given ? Quaternion.FromTo(Vector3.Up, given) : null;
}
