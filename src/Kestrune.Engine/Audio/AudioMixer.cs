namespace Kestrune.Engine.Audio;

/// <summary>A tree of groups whose volumes (decibels) and low-pass cut-offs (hertz) are set by name.</summary>
public sealed class AudioMixer
{
    public const float SilentDecibels = -80f;

    readonly Dictionary<string, MixerParameter> parameters = [];

    /// <exception cref="KeyNotFoundException">No group exposes the name.</exception>
    public float this[string parameter]
    {
        get => parameters[parameter].Value;
        set => parameters[parameter].Value = value;
    }

    /// <summary>The decibels of a linear volume in 0..1.</summary>
    public static float ToDecibels(float volume) => volume > 0f ? Scalar.Clamp(20f * MathF.Log10(volume), SilentDecibels, 0f) : SilentDecibels;

    /// <summary>Adds a group at full volume and unfiltered, exposing its settings under the given names.</summary>
    public AudioGroup AddGroup(string volume, AudioGroup? parent = null, string? lowPass = null) =>
        new(parent, Expose(volume, 0f), lowPass is null ? null : Expose(lowPass, AudioGroup.Unfiltered));

    MixerParameter Expose(string name, float value)
    {
        var parameter = new MixerParameter { Value = value };
        parameters.Add(name, parameter);
        return parameter;
    }
}

/// <summary>One named setting of a mixer.</summary>
sealed class MixerParameter
{
    public float Value;
}
