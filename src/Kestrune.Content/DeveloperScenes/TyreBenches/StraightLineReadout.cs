/*
 * Prints a small table at each update that sets the car on modelled tyres against the one on
 * engine wheels. OnStart notes where each car stands, and OnUpdate reads the ground contacts,
 * bodies and controllers afresh and measures the way from there.
 */
using System.Globalization;
using Kestrune.TestScenarios.StraightLine;

namespace Kestrune.Content.DeveloperScenes.TyreBenches;

/// <summary>The traction test's figures for both cars: the torque, whether traction control holds it back, the slips, speed and way.</summary>
public sealed class StraightLineReadout(DidirIdazCarController tyreCar, NormalCarController engineCar) : Component
{
    float tyreStart, engineStart;

    public Label Text => field ??= Require<Label>();

    /// <summary>
    /// Way is measured along world Z alone: a car that starts at -150 and has reached -120 shows
    /// 30.0 metres.
    /// </summary>
    protected override void OnStart() => (tyreStart, engineStart) = (tyreCar.Transform.Position.Z, engineCar.Transform.Position.Z);

    protected override void OnUpdate()
    {
        // Both controllers must have their two colliders assigned before the first update, as the
        // null checks are waived here.
        tyreCar.wheelCollider1!.GetGroundHit(out var tyre1);
        tyreCar.wheelCollider2!.GetGroundHit(out var tyre2);
        engineCar.wheelCollider1!.GetGroundHit(out var wheel1);
        engineCar.wheelCollider2!.GetGroundHit(out var wheel2);
        var tyreBody = tyreCar.Require<Body>();
        var engineBody = engineCar.Require<Body>();
        // The headings go through the same column widths as the figures, so a width changed in one
        // row must be changed in all three.
        Text.Text = string.Format(
            CultureInfo.InvariantCulture,
            "\n{0,-8} {1,8} {2,6} {3,7} {4,7} {5,7} {6,7}\n{7,-8} {8,8:F0} {9,6} {10,7:F2} {11,7:F2} {12,7:F2} {13,7:F1}\n{14,-8} {15,8:F0} {16,6} {17,7:F2} {18,7:F2} {19,7:F2} {20,7:F1}",
            "", "torque", "TC", "slip L", "slip R", "m/s", "metres",
            "tyres", tyreCar.torque, tyreCar.TractionControl ? "on" : "off", tyre1.ForwardSlip, tyre2.ForwardSlip, tyreBody.Velocity.Z, tyreBody.Position.Z - tyreStart,
            "engine", engineCar.torque, engineCar.TractionControl ? "on" : "off", wheel1.ForwardSlip, wheel2.ForwardSlip, engineBody.Velocity.Z, engineBody.Position.Z - engineStart);
    }
}
