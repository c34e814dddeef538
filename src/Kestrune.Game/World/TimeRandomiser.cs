namespace Kestrune.World;

/// <summary>Tilts its object by chance at creation; on the sun, that picks the time of day.</summary>
public sealed class TimeRandomiser : Component
{
    protected override void OnCreate()
    {
        var turn = Transform.Right * Rng.Range(-50, 50);
        Transform.Rotate(turn.X, turn.Y, turn.Z);
    }
}
