namespace Kestrune.Engine.Physics;

/// <summary>
/// A tyre's grip as a share of its load: it holds up to the extremum value, and once it slips past the extremum slip it fades to the
/// asymptote value. The stiffness scales both.
/// </summary>
public readonly record struct WheelFriction(
    float ExtremumSlip, float ExtremumValue, float AsymptoteSlip, float AsymptoteValue, float Stiffness = 1f)
{
    internal float GripAt(float slip) =>
        Stiffness * Scalar.Blend(ExtremumValue, AsymptoteValue, Scalar.InverseBlend(ExtremumSlip, AsymptoteSlip, MathF.Abs(slip)));
}
