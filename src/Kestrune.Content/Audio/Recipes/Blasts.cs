using Kestrune.Content.Audio.Synthesis;
using static Kestrune.Content.Audio.Synthesis.Oscillators;

namespace Kestrune.Content.Audio.Recipes;

/// <summary>Explosions: a crack, a body, falling debris and a tail that rolls round the streets.</summary>
static class Blasts
{
    /// <summary>Fills the wave with a blast; the longer the wave, the deeper and slower it is.</summary>
    public static Wave Plain(Wave wave)
    {
        var size = wave.Length / 3f;
        var depth = wave.About(1f / MathF.Sqrt(size));
        return wave
            .Add(Grains.Snap(wave, 2400f, 0.018f / depth), 1f)
            .Add(Grains.Thump(wave, 32f + 22f * depth, 0.16f / depth), 0.6f)
            .Add(wave.Hiss().LowPass(Drop(5200f, 380f * depth, 0.1f * size)).Churn(32f, 0.45f).Decay(0.3f * size, 0.004f).Drive(2.5f), 0.9f)
            .Add(wave.Crackle(900f).BandPass(Drop(2600f, 600f, 0.4f * size)).Decay(0.3f * size, 0.02f), 0.45f)
            .Add(wave.Hiss().LowPass(170f * depth).Churn(7f, 0.6f).Decay(0.75f * size, 0.12f * size), 0.55f)
            .Add(wave.Hiss().BandPass(420f * depth).LowPass(1200f).Churn(9f, 0.8f).Decay(0.8f * size, 0.25f * size), 0.22f)
            .Scatter((int)(30f * size), Grains.Pebble, 0.12f, 0.25f * size, wave.Length * 0.75f)
            .Reverb(wave.Length * 0.7f, 0.4f, size: 2.6f)
            .Drive(1.7f);
    }

    /// <summary>A burst drum or fuel tank, with a ball of flame and flying metal.</summary>
    public static Wave Fuel(Wave wave) => Plain(wave)
        .Add(wave.Ring(wave.About(170f), 0.16f, 1f, 1.59f, 2.3f, 3.5f, 5.2f, 7.9f), 0.35f)
        .Add(wave.Hiss().BandPass(Drop(1300f, 320f, 0.5f)).Churn(22f, 0.6f).Decay(0.45f, 0.18f), 0.4f)
        .Scatter(12, Grains.Scrap, 0.2f, 0.3f, wave.Length * 0.7f);

    public static Wave Car(Wave wave) => Fuel(wave).Scatter(36, Grains.Shard, 0.2f, 0.04f, 1.3f);

    /// <summary>A blast in the ground, which throws up rocks.</summary>
    public static Wave Crater(Wave wave) => Plain(wave).Scatter((int)(wave.Length * 8f), Grains.Boulder, 0.35f, 0.3f, wave.Length * 0.7f);

    /// <summary>The flash, then the shock wave's roar and a long wind.</summary>
    public static Wave Nuclear(Wave wave) => wave
        .Add(Plain(wave.Blank(3f)), 0.9f)
        .Add(Plain(wave.Blank(wave.Length - 0.4f)), 1f, at: 0.4f)
        .Add(wave.Sine(Glide(75f, 26f, 5f)).Decay(2.4f, 0.5f).Drive(2f), 0.3f)
        .Add(wave.Hiss().BandPass(Glide(1500f, 220f, wave.Length), 1.6f).Churn(5f, 0.5f).Swell(2.2f, wave.Length - 3f), 0.45f)
        .Scatter(60, Grains.Boulder, 0.25f, 1.5f, wave.Length * 0.8f)
        .Drive(1.3f);

    public static Wave Pulse(Wave wave) => wave
        .Add(Grains.Thump(wave, 48f, 0.25f), 0.7f)
        .Add(wave.Saw(Drop(3200f, 55f, 0.16f)).LowPass(Glide(7000f, 300f, 2f), 4f).Throb(31f, 0.6f).Decay(0.6f), 0.8f)
        .Add(wave.Square(Glide(120f, 40f, wave.Length)).BandPass(Glide(2400f, 300f, wave.Length), 3f).Churn(26f, 1f).Decay(0.8f), 0.4f)
        .Scatter(40, Grains.Zap, 0.45f, 0f, wave.Length * 0.7f)
        .Reverb(1.8f, 0.5f, size: 1.8f)
        .Drive(1.8f);

    /// <summary>All air and no fire.</summary>
    public static Wave Shock(Wave wave) => wave
        .Add(Grains.Snap(wave, 1200f, 0.02f), 0.7f)
        .Add(wave.Sine(Drop(210f, 36f, 0.16f)).Decay(0.4f, 0.004f).Drive(3f), 0.8f)
        .Add(wave.Hiss().BandPass(Glide(3600f, 160f, wave.Length * 0.6f), 2f).Decay(0.55f, 0.04f), 0.8f)
        .Reverb(1.8f, 0.45f, size: 2.4f)
        .Drive(1.5f);

    public static Wave Implosion(Wave wave) => wave.Add(Shock(wave.Blank()), 1f).Add(Crater(wave.Blank()), 0.8f, at: 0.06f)
        .Add(wave.Saw(Drop(700f, 45f, 0.35f)).LowPass(900f, 3f).Throb(14f, 0.7f).Decay(0.8f), 0.4f).Drive(1.3f);

    /// <summary>A party popper, with paper and glitter.</summary>
    public static Wave Pop(Wave wave) => wave
        .Add(Grains.Snap(wave, 1600f, 0.012f), 1f)
        .Add(wave.Sine(Drop(900f, 190f, 0.02f), 0.3f).Decay(0.04f), 0.9f)
        .Add(wave.Crackle(500f).HighPass(3000f).Decay(0.25f, 0.03f), 0.3f)
        .Scatter(14, w => w.Ring(w.Random.Pick([1568f, 2093f, 2637f, 3136f, 4186f]), 0.1f, 1f, 3f), 0.35f, 0.06f, 0.7f)
        .Reverb(0.9f, 0.3f);
}
