namespace Kestrune.Core.Developer;

/// <summary>Turns its object about its own axes by a fixed angle every frame, however long the frame.</summary>
public sealed class Rotator : Component
{
    /// <summary>Degrees a frame.</summary>
    public float rotateSpeed = 1.5f;

    public Vector3 axis = Vector3.Up;

    protected override void OnUpdate()
    {
        var turn = axis * rotateSpeed;
        Transform.Rotate(turn.X, turn.Y, turn.Z);
    }
}
