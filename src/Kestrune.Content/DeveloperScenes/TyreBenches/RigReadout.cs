/*
 * Rewrites one label at each update with the latest ground contact of a modelled tyre and of an
 * engine wheel, so that the two can be compared line by line.
 */
using System.Globalization;
using Kestrune.Vehicles.Tyre;

namespace Kestrune.Content.DeveloperScenes.TyreBenches;

/// <summary>The rig's figures: the modelled tyre's load, forward and side forces, slips and spin, and the engine wheel's beside them.</summary>
public sealed class RigReadout(DidirIdaz tyre, WheelCollider wheel) : Component
{
    public Label Text => field ??= Require<Label>();

    protected override void OnUpdate()
    {
        tyre.GetGroundHit(out var hit);
        wheel.GetGroundHit(out var wheelHit);
        // The two hits differ in kind: the tyre's force is a vector, with Z shown as forward and X
        // as side, while the wheel's is one number, shown as its load.
        Text.Text = string.Format(
            CultureInfo.InvariantCulture,
            "\ntyre    load {0,6:F0} N  forward {1,6:F0} N  side {2,6:F0} N  slip {3,6:F2}  angle {4,6:F1}°  spin {5,6:F1}\n" +
            "wheel   load {6,6:F0} N  slip {7,6:F2}  side slip {8,6:F2}  rpm {9,6:F0}\n" +
            "motor {10,5:F0}  brake {11,5:F0}  steer {12,4:F0}°",
            tyre.NormalForce, hit.Force.Z, hit.Force.X, hit.ForwardSlip, hit.SidewaysSlip, tyre.AngularSpeed,
            wheelHit.Force, wheelHit.ForwardSlip, wheelHit.SidewaysSlip, wheel.Rpm,
            tyre.MotorTorque, tyre.BrakeTorque, tyre.SteeringAngle);
    }
}
