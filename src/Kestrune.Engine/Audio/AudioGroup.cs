namespace Kestrune.Engine.Audio;

/// <summary>A branch of an <see cref="AudioMixer"/> that sources play through.</summary>
public sealed class AudioGroup
{
    /// <summary>A cut-off above hearing, in hertz.</summary>
    public const float Unfiltered = 22000f;

    readonly AudioGroup? parent;
    readonly MixerParameter volume;
    readonly MixerParameter? lowPass;

    internal AudioGroup(AudioGroup? parent, MixerParameter volume, MixerParameter? lowPass) =>
        (this.parent, this.volume, this.lowPass) = (parent, volume, lowPass);

    internal float Gain => volume.Value <= AudioMixer.SilentDecibels ? 0f : MathF.Pow(10f, volume.Value / 20f) * (parent?.Gain ?? 1f);

    internal float CutOff => MathF.Min(lowPass?.Value ?? Unfiltered, parent?.CutOff ?? Unfiltered);
}
