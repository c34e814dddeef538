namespace Kestrune.Content.Audio.Synthesis;

/// <summary>The raw materials. Each makes a new layer for a wave: its twin, or a grain of the given length.</summary>
static class Oscillators
{
    extension(Wave wave)
    {
        public Wave Hiss(float? length = null)
        {
            var layer = wave.Blank(length);
            foreach (ref var sample in layer.Samples.AsSpan())
                sample = wave.Between(-1f, 1f);
            return layer;
        }

        /// <summary>Separate random clicks, about this many a second, most of them faint.</summary>
        public Wave Crackle(float perSecond, float? length = null)
        {
            var layer = wave.Blank(length);
            for (var i = 0; i < perSecond * layer.Length; i++)
                layer.Samples[wave.Random.Range(0, layer.Samples.Length)] = MathF.Pow(wave.Between(-1f, 1f), 3f);
            return layer;
        }

        public Wave Sine(float hertz, float? length = null) => wave.Sine(_ => hertz, length);

        public Wave Sine(Func<float, float> hertz, float? length = null) =>
            Oscillate(wave.Blank(length), hertz, static (phase, _) => MathF.Sin(MathF.Tau * phase));

        public Wave Saw(float hertz, float? length = null) => wave.Saw(_ => hertz, length);

        public Wave Saw(Func<float, float> hertz, float? length = null) => Oscillate(wave.Blank(length), hertz, Ramp);

        public Wave Square(Func<float, float> hertz, float? length = null) =>
            Oscillate(wave.Blank(length), hertz, static (phase, step) => Ramp(phase, step) - Ramp((phase + 0.5f) % 1f, step));

        /// <summary>A struck body: one dying partial for each ratio of the base frequency, the higher ones fainter and shorter.</summary>
        public Wave Ring(float hertz, float decay, params ReadOnlySpan<float> ratios)
        {
            var layer = wave.Blank(decay * 6f);
            foreach (var ratio in ratios)
            {
                var step = Math.Tau * hertz * ratio / Wave.Rate;
                if (step >= Math.PI * 0.95)
                    continue;
                var turn = Complex.FromPolarCoordinates(Math.Exp(-Math.Sqrt(ratio) / (decay * Wave.Rate)), step);
                Complex phasor = 1 / Math.Sqrt(ratio);
                foreach (ref var sample in layer.Samples.AsSpan())
                    sample += (float)(phasor *= turn).Imaginary;
            }

            return layer;
        }

        /// <summary>A smooth random course in -1..1 over the wave's length, which ends where it began.</summary>
        public Func<float, float> Wander(float turnsPerSecond)
        {
            var points = new float[Math.Max(2, Scalar.RoundToInt(turnsPerSecond * wave.Length))];
            foreach (ref var point in points.AsSpan())
                point = wave.Between(-1f, 1f);
            var scale = points.Length / wave.Length;
            return time =>
            {
                var index = (int)(time * scale);
                return Scalar.SmoothStep(points[index % points.Length], points[(index + 1) % points.Length], time * scale - index);
            };
        }
    }

    /// <summary>A frequency that moves evenly in pitch, then holds.</summary>
    public static Func<float, float> Glide(float from, float to, float seconds) => time => from * MathF.Pow(to / from, MathF.Min(time / seconds, 1f));

    /// <summary>A frequency that falls quickly at first and settles.</summary>
    public static Func<float, float> Drop(float from, float to, float decay) => time => to + (from - to) * MathF.Exp(-time / decay);

    /// <summary>-1..1, the given number of times a second.</summary>
    public static float Swing(float time, float hertz) => MathF.Sin(MathF.Tau * hertz * time);

    static Wave Oscillate(Wave layer, Func<float, float> hertz, Func<float, float, float> shape)
    {
        var (samples, cycles) = (layer.Samples, 0.0);
        for (var i = 0; i < samples.Length; i++)
            cycles += samples[i] = hertz((float)i / Wave.Rate) / Wave.Rate;

        // A loop is retuned a hair to hold a whole number of cycles.
        var (tuning, phase) = (layer.Loops ? Math.Round(cycles) / cycles : 1.0, 0.0);
        foreach (ref var sample in samples.AsSpan())
        {
            var step = sample;
            sample = shape((float)phase, step);
            phase += step * tuning;
            phase -= Math.Floor(phase);
        }

        return layer;
    }

    /// <summary>A sawtooth whose jump is rounded over a sample each way, which keeps it from aliasing.</summary>
    static float Ramp(float phase, float step)
    {
        var (after, before) = (MathF.Max(1f - phase / step, 0f), MathF.Max(1f - (1f - phase) / step, 0f));
        return 2f * phase - 1f + after * after - before * before;
    }
}
