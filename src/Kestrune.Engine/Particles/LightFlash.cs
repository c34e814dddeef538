/*
 * Adds a point light on creation; each enable starts a routine that dims it frame by frame, then
 * switches it off.
 */
namespace Kestrune.Engine.Particles;

/// <summary>Lights the surroundings each time it is enabled, and dies away.</summary>
public sealed class LightFlash(Colour colour, float intensity, float range, float seconds) : Component
{
    PointLight light = null!;

    protected override void OnCreate() => light = SceneObject.Add(new PointLight { Colour = colour });

    protected override void OnEnable() => StartRoutine(DieAway());

    IEnumerator<Wait> DieAway()
    {
        light.Enabled = true;
        // Falls from 1 to 0 over the given seconds; squaring it leaves a quarter of the intensity
        // at half time.
        for (var left = 1f; left > 0f; left -= Time.Delta / seconds)
        {
            (light.Intensity, light.Range) = (intensity * left * left, range * Transform.WorldScale.X);
            yield return Wait.NextFrame;
        }

        light.Enabled = false;
    }
}
