namespace Kestrune.Content.Audio.Synthesis;

/// <summary>The space round a sound: eight delay lines that feed each other and lose their highs on every pass.</summary>
static class Reverberation
{
    const int Lines = 8;
    const float Brightness = 0.55f;

    static readonly int[] LineLengths = [743, 977, 1201, 1489, 1787, 2099, 2503, 2939];

    /// <param name="seconds">The time that the echoes take to die.</param>
    /// <param name="size">Above 1 the echoes spread apart, from a hall to a street of towers.</param>
    public static Wave Reverb(this Wave wave, float seconds, float wet, float size = 1f)
    {
        var lines = Array.ConvertAll(LineLengths, length => new float[(int)(length * size)]);
        var feedback = Array.ConvertAll(lines, line => MathF.Pow(0.001f, line.Length / (seconds * Wave.Rate)));
        Span<float> echoes = stackalloc float[Lines];
        Span<int> heads = stackalloc int[Lines];
        var samples = wave.Samples;
        for (var i = wave.Loops ? -(int)(seconds * 1.5f * Wave.Rate) : 0; i < samples.Length; i++)
        {
            var dry = samples[i < 0 ? samples.Length - 1 - (-i - 1) % samples.Length : i];
            float sum = 0f, heard = 0f;
            for (var line = 0; line < Lines; line++)
            {
                echoes[line] += Brightness * (lines[line][heads[line]] * feedback[line] - echoes[line]);
                sum += echoes[line];
                heard = echoes[line] - heard;
            }

            for (var line = 0; line < Lines; line++)
            {
                lines[line][heads[line]] = dry + 1e-18f + echoes[line] - sum * (2f / Lines);
                if (++heads[line] == lines[line].Length)
                    heads[line] = 0;
            }

            if (i >= 0)
                samples[i] += heard * wet * 0.35f;
        }

        return wave;
    }
}
