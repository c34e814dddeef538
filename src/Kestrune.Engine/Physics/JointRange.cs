namespace Kestrune.Engine.Physics;

/// <summary>How far one motion of a joint may go either way.</summary>
public readonly record struct JointRange(float Min, float Max)
{
    public static JointRange Locked => default;

    public static JointRange Free => Within(float.PositiveInfinity);

    public static JointRange Within(float limit) => new(-limit, limit);

    internal static Bounds Combine(JointRange x, JointRange y, JointRange z, float unit) =>
        new(new Vector3(x.Min, y.Min, z.Min) * unit, new Vector3(x.Max, y.Max, z.Max) * unit);
}
