namespace Kestrune.Content.Audio.Synthesis;

/// <summary>Changes to a wave's loudness over time, and distortion.</summary>
static class Shaping
{
    extension(Wave wave)
    {
        public Wave Shape(Func<float, float> gain)
        {
            var samples = wave.Samples;
            for (var i = 0; i < samples.Length; i++)
                samples[i] *= gain((float)i / Wave.Rate);
            return wave;
        }

        /// <summary>Rises over the attack, then loses two thirds of what is left in each <paramref name="decay"/>.</summary>
        public Wave Decay(float decay, float attack = 0.001f) =>
            wave.Shape(time => time < attack ? time / attack : MathF.Exp((attack - time) / decay));

        /// <summary>Fades in, holds, and fades out to its end.</summary>
        public Wave Swell(float rise, float fall)
        {
            var length = wave.Length;
            return wave.Shape(time => Scalar.SmoothStep(0f, 1f, MathF.Min(time / rise, (length - time) / fall)));
        }

        /// <summary>Makes the loudness wander at random; a depth of 1 dips to silence.</summary>
        public Wave Churn(float turnsPerSecond, float depth)
        {
            var wander = wave.Wander(turnsPerSecond);
            return wave.Shape(time => 1f + depth * wander(time));
        }

        public Wave Throb(float hertz, float depth) => wave.Shape(time => 1f + depth * Oscillators.Swing(time, hertz));

        /// <summary>Squashes the peaks, adding the overtones that let small speakers suggest a deep sound. 1 is gentle, 6 harsh.</summary>
        public Wave Drive(float amount)
        {
            var gain = amount / wave.Peak;
            foreach (ref var sample in wave.Samples.AsSpan())
                sample = MathF.Tanh(sample * gain);
            return wave;
        }

        /// <summary>Scales the wave to the given peak.</summary>
        public Wave Normalise(float peak)
        {
            var gain = peak / wave.Peak;
            foreach (ref var sample in wave.Samples.AsSpan())
                sample *= gain;
            return wave;
        }
    }
}
