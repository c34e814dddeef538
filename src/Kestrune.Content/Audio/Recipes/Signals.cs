using Kestrune.Content.Audio.Synthesis;
using static Kestrune.Content.Audio.Synthesis.Oscillators;

namespace Kestrune.Content.Audio.Recipes;

/// <summary>Loops of horns, sirens and alarms.</summary>
static class Signals
{
    /// <summary>Two reeds about a third apart, through a flared trumpet.</summary>
    public static Wave Horn(Wave wave, float hertz) => wave
        .Add(wave.Saw(hertz), 1f).Add(wave.Saw(hertz * wave.Between(1.18f, 1.27f)), 0.9f)
        .Drive(2f).HighPass(hertz * 0.8f).Resonate(hertz * 5.5f, 3f, 3f).LowPass(3800f).Reverb(0.4f, 0.15f);

    /// <summary>A slow wail for three quarters of the loop, then a yelp.</summary>
    public static Wave Police(Wave wave)
    {
        var wail = wave.Length * 0.75f;
        return Loudspeaker(wave.Square(t => 650f + 780f * (t < wail ? Arch(t / wail * 2f) : Arch((t - wail) / (wave.Length - wail) * 7f))));
    }

    public static Wave Ambulance(Wave wave) =>
        Loudspeaker(wave.Square(t => 830f + 120f * Scalar.Clamp(Swing(t, 2f / wave.Length) * 25f, -1f, 1f)));

    /// <summary>A motor-driven siren that winds up fast and coasts down, under two blasts of an air horn.</summary>
    public static Wave FireEngine(Wave wave)
    {
        wave.Add(wave.Saw(t => 380f + 620f * MathF.Sin(MathF.PI * MathF.Pow(t / wave.Length, 0.6f))), 1f);
        foreach (var at in (ReadOnlySpan<float>)[0.62f, 0.74f])
            wave.Add(Horn(wave.Blank(0.5f), 185f).Swell(0.02f, 0.08f), 1.2f, at * wave.Length);
        return Loudspeaker(wave);
    }

    public static Wave CockpitAlarm(Wave wave) =>
        wave.Repeat(4, beep => wave.Square(_ => beep % 2 == 0 ? 1250f : 940f, 0.17f).Swell(0.006f, 0.02f), 1f).LowPass(3500f).Reverb(0.3f, 0.2f);

    static float Arch(float cycles) => MathF.Pow(MathF.Abs(MathF.Sin(MathF.PI * cycles)), 1.2f);

    static Wave Loudspeaker(Wave wave) => wave.Resonate(1400f, 1.5f, 2f).LowPass(3200f).Reverb(0.9f, 0.2f, size: 2f);
}
