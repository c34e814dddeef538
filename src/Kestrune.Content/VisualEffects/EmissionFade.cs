namespace Kestrune.Content.VisualEffects;

/// <summary>Fades something in while a particle system emits, and out once it stops, by handing on a strength from 0 to 1.</summary>
public sealed class EmissionFade(ParticleSystem source, float secondsIn, float secondsOut, Action<float> show) : Component
{
    float strength;

    protected override void OnEnable() => show(strength);

    protected override void OnLateUpdate() =>
        show(strength = Scalar.Clamp01(strength + Time.Delta / (source.IsEmitting ? secondsIn : -secondsOut)));
}
