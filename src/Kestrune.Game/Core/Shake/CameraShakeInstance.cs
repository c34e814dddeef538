/*
 * Produces one shake's offset from noise read at a moving tick and scaled by currentFadeTime, its
 * present strength. While sustain is true the strength rises or holds; once it is false the
 * strength falls to 0 and the shake is over. Each call of UpdateShake moves both the tick and the
 * fade.
 */
namespace Kestrune.Core.Shake;

/// <summary>One running shake: smooth noise that fades in and out.</summary>
public sealed class CameraShakeInstance(float magnitude, float roughness)
{
    public float Magnitude = magnitude, Roughness = roughness;
    public Vector3 PositionInfluence, RotationInfluence;
    public bool DeleteOnInactive = true;

    float fadeOutDuration, fadeInDuration, currentFadeTime;
    /// <summary>
    /// A random start keeps shakes begun together from moving alike.
    /// </summary>
    float tick = Rng.Range(-100, 100);
    bool sustain = true;

    /// <summary>A shake that fades out as soon as it has reached full strength.</summary>
    public CameraShakeInstance(float magnitude, float roughness, float fadeInTime, float fadeOutTime) : this(magnitude, roughness)
    {
        (fadeInDuration, fadeOutDuration) = (fadeInTime, fadeOutTime);
        // Without a fade-in the shake starts at full strength and begins its fade-out on the first
        // update.
        sustain = fadeInTime > 0f;
        currentFadeTime = sustain ? 0f : 1f;
    }

    public float ScaleRoughness { get; set; } = 1f;

    public float ScaleMagnitude { get; set; } = 1f;

    public float NormalizedFadeTime => currentFadeTime;

    /// <summary>
    /// Sustain counts even at strength 0, so a new shake is not taken for a finished one before its
    /// first update.
    /// </summary>
    public bool IsShaking => currentFadeTime > 0f || sustain;

    public bool IsFadingOut => !sustain && currentFadeTime > 0f;

    public bool IsFadingIn => currentFadeTime < 1f && sustain && fadeInDuration > 0f;

    /// <summary>
    /// The order matters: IsShaking is also true during both fades, so it has to be tested after
    /// them.
    /// </summary>
    public CameraShakeState CurrentState =>
        IsFadingIn ? CameraShakeState.FadingIn
        : IsFadingOut ? CameraShakeState.FadingOut
        : IsShaking ? CameraShakeState.Sustained
        : CameraShakeState.Inactive;

    /// <summary>
    /// Clearing the fade-out time makes the shake hold until StartFadeOut, as UpdateShake ends
    /// sustain only when that time is above 0.
    /// </summary>
    public void StartFadeIn(float fadeInTime)
    {
        if (fadeInTime == 0f)
            currentFadeTime = 1f;
        (fadeInDuration, fadeOutDuration, sustain) = (fadeInTime, 0f, true);
    }

    /// <summary>
    /// Fades from the present strength, not from 1: at 0.5 with a time of 2, it takes 1 second of
    /// updates.
    /// </summary>
    public void StartFadeOut(float fadeOutTime)
    {
        if (fadeOutTime == 0f)
            currentFadeTime = 0f;
        (fadeInDuration, fadeOutDuration, sustain) = (0f, fadeOutTime, false);
    }

    /// <summary>Advances by the frame time and returns the offset.</summary>
    public Vector3 UpdateShake()
    {
        var amt = new Vector3(Noise.Perlin(tick, 0f), Noise.Perlin(0f, tick), Noise.Perlin(tick, tick)) - new Vector3(0.5f);
        if (fadeInDuration > 0f && sustain)
        {
            if (currentFadeTime < 1f)
                currentFadeTime += Time.Delta / fadeInDuration;
            else if (fadeOutDuration > 0f)
                sustain = false;
        }

        // Without a fade-out the shake ends at once, rather than dividing by zero.
        if (!sustain)
            currentFadeTime = fadeOutDuration > 0f ? MathF.Max(currentFadeTime - Time.Delta / fadeOutDuration, 0f) : 0f;
        // The noise slows down along with the strength while fading out, but runs at full speed
        // while fading in.
        tick += Time.Delta * Roughness * ScaleRoughness * (sustain ? 1f : currentFadeTime);
        return amt * Magnitude * ScaleMagnitude * currentFadeTime;
    }
}

/// <summary>Where a shake is in its life.</summary>
public enum CameraShakeState
{
    FadingIn,
    FadingOut,
    Sustained,
    Inactive,
}
