/*
 * Builds engine and movement sounds that are turned into looping clips, by layering steady tones,
 * filtered noise and repeated hits. Repetition counts come from a rate times wave.Length, so the
 * rate holds when a clip's length changes. Piston and Turbine also serve as layers: both write
 * into the wave they are given, so a caller that wants to set their level passes a Blank one and
 * adds the result.
 */
using Kestrune.Content.Audio.Synthesis;
using static Kestrune.Content.Audio.Synthesis.Oscillators;

namespace Kestrune.Content.Audio.Recipes;

/// <summary>Loops of engines, tyres, tracks and rotors. The game raises an idle loop's pitch with the revolutions.</summary>
static class Motors
{
    /// <summary>A piston engine: a train of firings, each cylinder with its own strength, rung through an exhaust.</summary>
    /// <param name="firings">Firings a second.</param>
    /// <param name="exhaust">The pipe's resonance in hertz.</param>
    /// <param name="rasp">0 is well silenced, 1 an open pipe.</param>
    /// <param name="knock">The clatter of a diesel, 0..1.</param>
    public static Wave Piston(Wave wave, float firings, int cylinders, float exhaust, float rasp, float knock = 0f)
    {
        // Fixed up front so that a cylinder keeps its strength from turn to turn, which makes the
        // engine's uneven beat repeat. Rasp widens the spread from 0.2 to 0.5.
        var strengths = Enumerable.Range(0, cylinders).Select(_ => wave.About(1f, 0.2f + 0.3f * rasp)).ToArray();
        // Rounds to whole turns of all cylinders, so the strength pattern ends on the last
        // cylinder and the loop restarts on the first. With 35 firings a second, 3 s and 4
        // cylinders, 26.25 turns become 26, or 104 firings.
        var count = Scalar.RoundToInt(firings * wave.Length / cylinders) * cylinders;
        // Kept apart because the pulses go through the exhaust's resonance, drive and low-pass,
        // while the clatter is mixed in without them at a level set by knock.
        var (pulses, clatter) = (wave.Blank(), wave.Blank());
        for (var i = 0; i < count; i++)
        {
            var at = (i + wave.Between(0f, 0.04f)) * wave.Length / count;
            var firing = wave.Ring(exhaust, 0.009f, 1f, 2.1f, 3.3f).Add(Grains.Snap(wave, exhaust * 6f, 0.004f), 0.2f + 0.9f * rasp);
            pulses.Add(firing, wave.About(strengths[i % cylinders], 0.1f), at);
            clatter.Add(Grains.Snap(wave, 1900f, 0.003f), strengths[(i + 1) % cylinders], at + 0.006f);
        }

        // The saw runs at count / Length, the rounded rate, and not at firings, so its hum stays
        // in step with the pulses.
        return wave
            .Add(pulses.Resonate(exhaust * 2.7f, 3f, 2f).Drive(1.5f + 2f * rasp).LowPass(900f + 2800f * rasp), 1f)
            .Add(wave.Saw(count / wave.Length).LowPass(exhaust * 1.5f), 0.35f)
            .Add(clatter, 0.05f + 0.5f * knock)
            .Add(wave.Hiss().BandPass(1100f), 0.05f);
    }

    /// <summary>A wrecked engine, which misses, rattles and hisses.</summary>
    public static Wave Failing(Wave wave) => Piston(wave, 24f, 3, 105f, 0.7f, 0.6f).Churn(9f, 0.75f)
        .Add(wave.Hiss().HighPass(3500f).Churn(3f, 0.6f), 0.13f)
        .Scatter(12, Grains.Scrap, 0.5f, dying: false).Scatter(3, w => Grains.Thump(w, 90f, 0.03f), 1.2f, dying: false);

    /// <summary>Tyres on asphalt, with the whine of the gears.</summary>
    public static Wave Road(Wave wave, float roar, float whine) => wave
        .Add(wave.Hiss().BandPass(roar, 0.8f).LowPass(roar * 3f).Churn(4f, 0.15f), 0.8f)
        .Add(wave.Hiss().LowPass(130f).Churn(12f, 0.3f), 0.8f)
        .Add(wave.Saw(t => whine * (1f + 0.008f * Swing(t, 1f))).LowPass(whine * 2.5f).Churn(5f, 0.4f), 0.09f);

    /// <summary>
    /// Even and odd links clank near 290 and 410 Hz. An even count, such as 36 for 12 links a
    /// second over 3 s, keeps that alternation across the loop's seam.
    /// </summary>
    public static Wave Tracks(Wave wave, int linksPerSecond) => wave
        .Repeat((int)(linksPerSecond * wave.Length), link => Grains.Clank(wave, wave.About(link % 2 == 0 ? 290f : 410f, 0.08f)), 0.7f, 0.5f)
        .Add(wave.Hiss().LowPass(170f).Churn(14f, 0.5f), 0.8f)
        .Scatter(5, w => w.Hiss(0.5f).BandPass(Glide(w.About(2300f), 2000f, 0.5f), 45f).Swell(0.2f, 0.25f), 0.3f, dying: false);

    public static Wave Servo(Wave wave) => wave
        .Add(wave.Saw(t => 190f + 2f * Swing(t, 3f)).Resonate(950f, 4f, 4f).LowPass(2200f).Throb(24f, 0.25f), 1f)
        .Add(wave.Crackle(160f).BandPass(1400f, 3f), 0.35f);

    public static Wave Turbine(Wave wave, float hertz) => wave
        .Add(wave.Hiss().BandPass(hertz * 0.45f, 0.7f).LowPass(hertz * 2f), 0.7f)
        .Add(wave.Hiss().BandPass(hertz, 35f), 0.45f)
        .Add(wave.Sine(t => hertz * 1.5f * (1f + 0.003f * Swing(t, 2f))), 0.04f)
        .Add(wave.Hiss().LowPass(140f), 0.6f);

    public static Wave Rotor(Wave wave, int bladesPerSecond, float slap) => wave
        .Repeat((int)(bladesPerSecond * wave.Length), _ => wave.Hiss(0.14f).LowPass(Drop(2600f * slap, 260f, 0.012f), 1.5f)
            .Decay(0.022f, 0.004f).Drive(2f).Add(Grains.Thump(wave, 68f, 0.02f), 0.7f), 1f, 0.2f)
        .Add(wave.Saw(bladesPerSecond * 6f).BandPass(420f), 0.14f)
        .Add(Turbine(wave.Blank(), 2900f), 0.25f);

    /// <summary>Blades biting into something hard.</summary>
    public static Wave Grind(Wave wave) => wave
        .Repeat((int)(22f * wave.Length), _ => Grains.Scrap(wave), 1f, 0.5f)
        .Add(wave.Hiss().BandPass(3100f, 5f).Throb(22f, 0.8f), 0.6f).Drive(2f);

    /// <summary>
    /// In a 4 s clip the three saws complete 248, 250 and 372 cycles, all whole numbers, so each
    /// meets its own phase at the loop's seam. Keep that when changing a pitch or the length.
    /// </summary>
    public static Wave Hover(Wave wave) => wave
        .Add(wave.Saw(62f).Mix(wave.Saw(62.5f), 0.6f).Mix(wave.Saw(93f), 0.5f).LowPass(t => 480f + 140f * Swing(t, 4f), 3f), 1f)
        .Add(Turbine(wave.Blank(), 1500f), 0.45f);

    public static Wave Saucer(Wave wave) => wave
        .Add(wave.Sine(t => 440f + 55f * Swing(t, 6f)).Drive(1.5f), 0.4f)
        .Add(wave.Sine(t => 662f + 70f * Swing(t + 0.04f, 6f)), 0.2f)
        .Add(wave.Saw(73f).Mix(wave.Saw(74f), 0.6f).LowPass(t => 420f + 220f * Swing(t, 3f), 4f), 0.9f)
        .Reverb(0.7f, 0.5f);

    /// <summary>Rising sweeps that overlap without end.</summary>
    public static Wave TractorBeam(Wave wave) => wave
        .Repeat((int)(4f * wave.Length), _ => wave.Sine(Glide(180f, 1300f, 1f), 1f).Drive(1.5f).Swell(0.4f, 0.55f), 0.4f)
        .Add(wave.Saw(55f).LowPass(300f, 3f).Throb(8f, 0.5f), 0.7f)
        .Add(wave.Hiss().BandPass(t => 2600f + 900f * Swing(t, 2f), 6f), 0.25f)
        .Reverb(0.9f, 0.5f);

    public static Wave Skid(Wave wave)
    {
        // Slip is shared by the tone and the narrow noise band so that both slide together;
        // separate draws would pull them apart. Chatter shakes only the tone.
        var (slip, chatter) = (wave.Wander(7f), wave.Wander(70f));
        return wave
            .Add(wave.Saw(t => 940f + 60f * slip(t) + 30f * chatter(t)).LowPass(3200f).Churn(30f, 0.5f), 0.7f)
            .Add(wave.Hiss().BandPass(t => 1290f + 110f * slip(t), 28f), 0.8f)
            .Add(wave.Hiss().BandPass(600f, 0.6f).Churn(40f, 0.4f), 0.4f);
    }
}
