using System.Globalization;

namespace Kestrune.TestScenarios.Cornering;

/// <summary>Shows each engine wheel's forward and sideways slip and its load, and the body's speed and acceleration.</summary>
public sealed class DebugTextEngineCollider : WheelReadout<WheelCollider>
{
    protected override string Line(WheelCollider tyre)
    {
        tyre.GetGroundHit(out var hit);
        return string.Format(CultureInfo.InvariantCulture, "{0,-10:F2} {1,-10:F2} {2,-10:F0}", hit.ForwardSlip, hit.SidewaysSlip, hit.Force);
    }
}
