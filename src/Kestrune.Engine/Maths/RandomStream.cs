namespace Kestrune.Engine.Maths;

/// <summary>A seeded random sequence (SplitMix64) that is the same on every machine.</summary>
public sealed class RandomStream(int seed)
{
    public ulong State { get; private set; } = (ulong)seed;

    /// <summary>Uniform in 0..1, both ends included.</summary>
    public float Value => (Next() >> 8) / (float)0xFFFFFF;

    public Vector2 InsideUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    public Vector3 OnUnitSphere
    {
        get
        {
            var y = Range(-1f, 1f);
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return (new Vector2(cos, sin) * MathF.Sqrt(1f - y * y)).AtHeight(y);
        }
    }

    public Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    /// <summary>Any orientation, all equally likely.</summary>
    public Quaternion Rotation => Quaternion.LookAlong(OnUnitSphere) * Quaternion.Euler(0f, 0f, Value * 360f);

    public void Reseed(int newSeed) => State = (ulong)newSeed;

    public uint Next()
    {
        var bits = State += 0x9E3779B97F4A7C15;
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EB;
        return (uint)((bits ^ bits >> 31) >> 32);
    }

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="max"/>; min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)(Next() * (ulong)((long)max - min) >> 32));

    /// <summary>Both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    public bool Chance(float probability) => (Next() >> 8) / (float)0x1000000 < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
