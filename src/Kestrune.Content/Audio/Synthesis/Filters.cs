namespace Kestrune.Content.Audio.Synthesis;

/// <summary>Two-pole filters with a fixed or moving frequency.</summary>
static class Filters
{
    const float Flat = 0.707f;
    const int RetuneInterval = 16;

    extension(Wave wave)
    {
        public Wave LowPass(float hertz, float resonance = Flat) => wave.LowPass(_ => hertz, resonance);

        public Wave LowPass(Func<float, float> hertz, float resonance = Flat) => Filter(wave, hertz, resonance, low: 1f);

        public Wave HighPass(float hertz) => Filter(wave, _ => hertz, Flat, high: 1f);

        public Wave BandPass(float hertz, float resonance = 1f) => wave.BandPass(_ => hertz, resonance);

        public Wave BandPass(Func<float, float> hertz, float resonance = 1f) => Filter(wave, hertz, resonance, band: 1f);

        /// <summary>Lifts a band and keeps the rest, as a pipe or a housing does.</summary>
        public Wave Resonate(float hertz, float resonance, float boost) =>
            Filter(wave, _ => hertz, resonance, low: 1f, band: boost / resonance, high: 1f);
    }

    /// <summary>A state-variable filter, which stays stable however fast its frequency moves.</summary>
    static Wave Filter(Wave wave, Func<float, float> hertz, float resonance, float low = 0f, float band = 0f, float high = 0f)
    {
        var samples = wave.Samples;
        float first = 0f, second = 0f, tangent = 0f, scale = 0f, damping = 1f / resonance;

        // A loop first runs through its own end, so that the filter meets the start in the state that it will come round in.
        var runUp = wave.Loops ? Math.Min(samples.Length, Wave.Rate / 2) : 0;
        for (var i = -runUp; i < samples.Length; i++)
        {
            var index = i < 0 ? i + samples.Length : i;
            if ((i + runUp) % RetuneInterval == 0)
            {
                tangent = MathF.Tan(MathF.PI * Scalar.Clamp(hertz((float)index / Wave.Rate) / Wave.Rate, 0.0003f, 0.45f));
                scale = 1f / (1f + tangent * (tangent + damping));
            }

            // The tiny offset keeps a dying tail out of the denormal numbers, which are a hundred times slower.
            var highs = (samples[index] + 1e-18f - (tangent + damping) * first - second) * scale;
            var mids = tangent * highs + first;
            var lows = tangent * mids + second;
            (first, second) = (tangent * highs + mids, tangent * mids + lows);
            if (i >= 0)
                samples[i] = low * lows + band * mids + high * highs;
        }

        return wave;
    }
}
