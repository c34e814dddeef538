using System.Globalization;
using Kestrune.Vehicles.Tyre;

namespace Kestrune.TestScenarios.Cornering;

/// <summary>Shows each tyre's slip ratio, slip angle, load and grip force, and the body's speed and acceleration.</summary>
public sealed class DebugText : WheelReadout<DidirIdaz>
{
    protected override string Line(DidirIdaz tyre)
    {
        tyre.GetGroundHit(out var hit);
        return string.Format(CultureInfo.InvariantCulture, "{0,-10:F2} {1,-10:F2} {2,-10:F0} {3,-10:F0}",
            hit.ForwardSlip, hit.SidewaysSlip, hit.Force.Y, MathF.Abs(hit.Force.X) + MathF.Abs(hit.Force.Z));
    }
}
