namespace Kestrune.Content.Audio.Synthesis;

/// <summary>
/// A mono sound in the making. Operations work in place and chain. A looping wave is a ring: layers, filters and echoes wrap
/// round its end, so it has no seam to hide.
/// </summary>
sealed class Wave(float seconds, RandomStream random, bool loops = false)
{
    public const int Rate = AudioClip.SampleRate;

    public float[] Samples { get; } = new float[AudioClip.FramesIn(seconds)];

    public float Length => (float)Samples.Length / Rate;

    public bool Loops => loops;

    public RandomStream Random => random;

    public float Peak
    {
        get
        {
            var peak = 1e-9f;
            foreach (var sample in Samples)
                peak = MathF.Max(peak, MathF.Abs(sample));
            return peak;
        }
    }

    /// <summary>A silent layer: by default the twin of this wave, otherwise a grain that does not loop.</summary>
    public Wave Blank(float? length = null) => length is { } grain ? new(grain, random) : new(seconds, random, loops);

    public float Between(float min, float max) => random.Range(min, max);

    /// <summary>The value, up to a fraction higher or lower.</summary>
    public float About(float value, float spread = 0.15f) => value * Between(1f - spread, 1f + spread);

    /// <summary>Mixes a layer in, scaled so that it peaks at <paramref name="peak"/>.</summary>
    public Wave Add(Wave layer, float peak, float at = 0f) => Mix(layer, peak / layer.Peak, at);

    /// <summary>Mixes a layer in at a plain gain. A layer that does not loop has its end faded, so that it cannot click.</summary>
    public Wave Mix(Wave layer, float gain, float at = 0f)
    {
        var (from, to) = (layer.Samples, Samples);
        var fade = layer.Loops ? 1f : from.Length * 0.1f;
        for (int i = 0, target = AudioClip.FramesIn(MathF.Max(at, 0f)); i < from.Length; i++, target++)
        {
            if (target >= to.Length)
            {
                if (!loops)
                    break;
                target %= to.Length;
            }

            to[target] += from[i] * gain * MathF.Min((from.Length - i) / fade, 1f);
        }

        return this;
    }

    /// <summary>Strews grains over a span of time. With <paramref name="dying"/> they thin out and grow quieter, like settling rubble.</summary>
    public Wave Scatter(int count, Func<Wave, Wave> grain, float peak, float from = 0f, float? until = null, bool dying = true)
    {
        for (var i = 0; i < count; i++)
        {
            var along = dying ? MathF.Pow(random.Value, 1.8f) : random.Value;
            var loudness = Between(0.45f, 1f) * Between(0.45f, 1f) * (dying ? 1f - 0.9f * along : 1f);
            Add(grain(this), peak * loudness, Scalar.Blend(from, until ?? Length, along));
        }

        return this;
    }

    /// <summary>Mixes grains in at even intervals, the given number of times over the whole length.</summary>
    public Wave Repeat(int times, Func<int, Wave> grain, float peak, float unevenness = 0f)
    {
        for (var i = 0; i < times; i++)
            Add(grain(i), peak * (1f - unevenness * random.Value), i * Length / times);
        return this;
    }
}
