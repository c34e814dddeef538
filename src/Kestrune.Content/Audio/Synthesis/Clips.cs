using System.Runtime.CompilerServices;

namespace Kestrune.Content.Audio.Synthesis;

/// <summary>Turns recipes into clips, each named after the field that holds it and seeded by that name.</summary>
static class Clips
{
    static readonly List<(AudioClip Clip, bool Loops)> made = [];

    /// <summary>Every clip declared so far, in order.</summary>
    public static IReadOnlyList<(AudioClip Clip, bool Loops)> Made => made;

    /// <summary>A sound with a beginning and an end.</summary>
    public static AudioClip Once(float seconds, float peak, Func<Wave, Wave> recipe, [CallerMemberName] string name = "") =>
        Keep(new(name, seconds, () => Finish(recipe(new(seconds, RandomFor(name))), peak)), loops: false);

    public static AudioClip Loop(float seconds, float peak, Func<Wave, Wave> recipe, [CallerMemberName] string name = "") =>
        Keep(new(name, seconds, () => Finish(recipe(new(seconds, RandomFor(name), loops: true)), peak)), loops: true);

    /// <summary>Several takes of one recipe, which differ wherever it leaves something to chance.</summary>
    public static AudioClip[] Takes(int count, float seconds, float peak, Func<Wave, Wave> recipe, [CallerMemberName] string name = "") =>
        [.. Enumerable.Range(1, count).Select(take => Once(seconds, peak, recipe, name + take))];

    /// <inheritdoc cref="Takes"/>
    public static AudioClip[] Loops(int count, float seconds, float peak, Func<Wave, Wave> recipe, [CallerMemberName] string name = "") =>
        [.. Enumerable.Range(1, count).Select(take => Loop(seconds, peak, recipe, name + take))];

    /// <summary>A loop whose recipe fills a left and a right wave.</summary>
    public static AudioClip StereoLoop(float seconds, float peak, Action<Wave, Wave> recipe, [CallerMemberName] string name = "")
    {
        return Keep(new(name, seconds, Render, channels: 2), loops: true);

        float[] Render()
        {
            var left = new Wave(seconds, RandomFor(name), loops: true);
            var right = left.Blank();
            recipe(left, right);
            var gain = peak / MathF.Max(left.Peak, right.Peak);
            var frames = new float[left.Samples.Length * 2];
            for (var i = 0; i < left.Samples.Length; i++)
                (frames[2 * i], frames[2 * i + 1]) = (left.Samples[i] * gain, right.Samples[i] * gain);
            return frames;
        }
    }

    /// <summary>A loop made afresh for each ear, so that it surrounds the listener.</summary>
    public static AudioClip Surround(float seconds, float peak, Func<Wave, Wave> recipe, [CallerMemberName] string name = "") =>
        StereoLoop(seconds, peak, (left, right) =>
        {
            var (first, second) = (recipe(left.Blank()).HighPass(30f), recipe(right.Blank()).HighPass(30f));
            left.Mix(first, 1f).Mix(second, 0.3f);
            right.Mix(second, 1f).Mix(first, 0.3f);
        }, name);

    static AudioClip Keep(AudioClip clip, bool loops)
    {
        made.Add((clip, loops));
        return clip;
    }

    static float[] Finish(Wave wave, float peak)
    {
        wave.HighPass(24f);
        if (!wave.Loops)
            wave.Swell(0.0005f, wave.Length * 0.2f);
        return wave.Normalise(peak).Samples;
    }

    /// <summary>The runtime's own string hash differs from run to run.</summary>
    static RandomStream RandomFor(string name) => new(name.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter)));
}
