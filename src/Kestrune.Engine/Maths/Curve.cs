namespace Kestrune.Engine.Maths;

/// <summary>A value over time, given by keys with slopes; it holds its end values outside them.</summary>
public sealed class Curve
{
    readonly Key[] keys;

    /// <param name="keys">At least one, in order of time.</param>
    public Curve(params Key[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        this.keys = keys;
    }

    public IReadOnlyList<Key> Keys => keys;

    public float EndTime => keys[^1].Time;

    public static Curve Constant(float value) => new(new Key(0f, value));

    /// <summary>Straight lines between the points.</summary>
    public static Curve Linear(params (float Time, float Value)[] points) => Through(points, (before, after) => (before, after));

    /// <summary>A rounded line through the points that never overshoots them, level at its ends and turning points.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) => Through(points, (before, after) =>
    {
        var slope = before * after > 0f ? 2f * before * after / (before + after) : 0f;
        return (slope, slope);
    });

    public float Evaluate(float time)
    {
        if (!(time > keys[0].Time))
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return Between(keys[i - 1], keys[i], time);
        }

        return keys[^1].Value;
    }

    static float Between(Key from, Key to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var bend = t * (1f - t) * span * (from.OutSlope * (1f - t) - to.InSlope * t);
        return Scalar.SmoothStep(from.Value, to.Value, t) + bend;
    }

    static Curve Through((float Time, float Value)[] points, Func<float, float, (float In, float Out)> slopes)
    {
        var keys = new Key[points.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var (slopeIn, slopeOut) = slopes(SlopeAfter(i - 1), SlopeAfter(i));
            keys[i] = new(points[i].Time, points[i].Value, slopeIn, slopeOut);
        }

        return new(keys);

        float SlopeAfter(int i) => i < 0 || i + 1 >= points.Length || points[i + 1].Time == points[i].Time
            ? 0f
            : (points[i + 1].Value - points[i].Value) / (points[i + 1].Time - points[i].Time);
    }

    /// <summary>A point of the curve, with the slopes at which the curve arrives and leaves.</summary>
    public readonly record struct Key(float Time, float Value, float InSlope = 0f, float OutSlope = 0f);
}
