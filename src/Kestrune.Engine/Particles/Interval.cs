namespace Kestrune.Engine.Particles;

/// <summary>A value drawn anew for each particle; written as one number or as a (low, high) pair.</summary>
public readonly record struct Interval(float Low, float High)
{
    public float Draw(RandomStream random) => Low == High ? Low : random.Range(Low, High);

    public static implicit operator Interval(float value) => new(value, value);

    public static implicit operator Interval((float Low, float High) ends) => new(ends.Low, ends.High);

    public static Interval operator *(Interval interval, float factor) => new(interval.Low * factor, interval.High * factor);
}
