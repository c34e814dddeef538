/*
 * Chooses between one immediate blast and a growing wave: enabling the object runs
 * ConfigureShockwave through the base class, and a nonzero duration hands over to a routine that
 * waits a frame before the inherited Grow calls ApplyDamage at each step.
 */
namespace Kestrune.Weapons.Damage;

/// <summary>The stand-alone wave: it needs a sphere collider, starts a frame late, and with no duration strikes once at full size.</summary>
public sealed class Shockwave : OriginalShockwave
{
    public float shockwaveRange { get => _shockwaveRange; set => _shockwaveRange = value; }
    public float shockwaveIntensity { get => _shockwaveIntensity; set => _shockwaveIntensity = value; }
    public float shockwaveDuration { get => _shockwaveDuration; set => _shockwaveDuration = value; }
    public bool instantDestroyObjects { get => _instantDestroyObjects; set => _instantDestroyObjects = value; }

    public override void ConfigureShockwave(float range, float intensity, float duration)
    {
        Prepare(range, duration);
        // Prepare has just looked the collider up; without one there is neither a strike nor a
        // routine.
        if (_collider is null)
            return;
        if (duration == 0f)
            Strike(shockwaveRange, shockwaveIntensity, shockwaveIntensity);
        else
            SendShockwave();
    }

    public void SendShockwave() => StartRoutine(GrowFromNextFrame());

    IEnumerator<Wait> GrowFromNextFrame()
    {
        yield return Wait.NextFrame;
        yield return Wait.For(Grow());
    }
}
