namespace Kestrune.Traffic.AI;

/// <summary>Marsaglia's 32-bit generator. It is a plain value, so a copy can look ahead without using the draws up.</summary>
public struct XorShiftRandom
{
    /// <summary>0 until it is seeded.</summary>
    public uint state;

    public XorShiftRandom(uint seed)
    {
        state = seed;
        Step();
    }

    public readonly bool IsSeeded => state != 0;

    /// <summary>From 0 up to, but not including, 1.</summary>
    public float NextFloat() => BitConverter.UInt32BitsToSingle(0x3F800000 | Step() >> 9) - 1f;

    public float NextFloat(float min, float max) => min + (max - min) * NextFloat();

    public int NextIndex(int count) => (int)((ulong)Step() * (ulong)count >> 32);

    /// <summary>Returns the state from before the step.</summary>
    uint Step()
    {
        var before = state;
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return before;
    }
}
