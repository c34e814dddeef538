/*
 * Blends the body towards a level pose that is rolled against the player's horizontal input, and
 * does nothing at speeds of 1 or less.
 */
namespace Kestrune.Vehicles.Parts;

/// <summary>Leans the player's vehicle into its turns, the more the faster it goes.</summary>
public sealed class ApplyLean : Component
{
    public required Vehicle vehicle;
    public float maxLeanAngle = 45f, leanSmoothness = 5f, maxSpeed = 50f;

    protected override void OnFixedUpdate()
    {
        var rb = vehicle.Body;
        if (!vehicle.Engine.IsControlledByPlayer || rb.Velocity.LengthSquared() <= 1f)
            return;
        var pace = Scalar.Clamp01(MathF.Abs(Vector3.Dot(rb.Velocity, Transform.Forward)) / maxSpeed);
        // At a forward speed of 25, half of maxSpeed, an input of 1 gives a roll of -22.5 degrees.
        var leaning = Quaternion.Euler(0f, rb.Rotation.EulerAngles.Y, maxLeanAngle * -PlainControls.Horizontal * pace);
        rb.MoveRotation(Quaternion.Blend(rb.Rotation, leaning, Time.FixedDelta * leanSmoothness));
    }
}
