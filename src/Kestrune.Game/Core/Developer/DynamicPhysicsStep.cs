namespace Kestrune.Core.Developer;

/// <summary>Once a second, sets the physics step and the longest frame from the frames counted: a slow machine takes longer steps.</summary>
public sealed class DynamicPhysicsStep : Component
{
    public float second;
    public int fps;

    /// <summary>The longest frame and the physics step for a count of frames in a second.</summary>
    public static (float FrameCap, float PhysicsStep) StepsFor(int framesPerSecond) => framesPerSecond switch
    {
        < 10 => (0.08f, 0.07f),
        < 20 => (0.07f, 0.06f),
        < 40 => (0.05f, 0.04f),
        _ => (0.04f, 0.03f),
    };

    protected override void OnUpdate()
    {
        second += Time.Delta;
        if (second <= 1f)
        {
            fps++;
            return;
        }

        (Time.MaxDelta, Time.FixedDelta) = StepsFor(fps);
        second -= 1f;
        fps = 0;
    }
}
