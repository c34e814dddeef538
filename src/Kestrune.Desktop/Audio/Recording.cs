namespace Kestrune.Desktop.Audio;

/// <summary>A stretch of the rendered mix, and the measures that checks judge it by.</summary>
/// <param name="frames">Left in X, right in Y. Nothing has clamped them, so clipping shows as a peak above 1.</param>
public sealed class Recording(Vector2[] frames)
{
    public const int SampleRate = 48000;

    /// <summary>The root-mean-square level of both sides; 0.01 is quiet but plainly heard.</summary>
    public float Level => MathF.Sqrt((Power.X + Power.Y) / 2f);

    /// <summary>The largest sample, to a device's precision: the limiter holds a loud mix at exactly 1, give or take a last bit.</summary>
    public float Peak => MathF.Round(frames.Max(frame => MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y))), 5);

    /// <summary>-1 when all of it is on the left, 1 when all of it is on the right.</summary>
    public float Balance => Power is var power && power != Vector2.Zero ? (power.Y - power.X) / (power.X + power.Y) : 0f;

    /// <summary>Rising zero crossings a second: the frequency, if the sound is one tone.</summary>
    public float Frequency => frames.Zip(frames.Skip(1)).Count(pair => pair.First.X < 0f && pair.Second.X >= 0f) * (float)SampleRate / frames.Length;

    Vector2 Power => frames.Aggregate(Vector2.Zero, (sum, frame) => sum + frame * frame) / frames.Length;
}
