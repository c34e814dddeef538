/*
 * Checks two pieces of vehicle bench arithmetic: the torque that the traction test applies over
 * time, and the friction curve built from a few scripted points. The first needs a running game
 * for its clock, while the second works on the curve alone.
 */
using Kestrune.TestScenarios.DemoCars;
using Kestrune.TestScenarios.StraightLine;

namespace Kestrune.Tests.Game.TestScenarios;

public sealed class BenchLogicTests
{
    /// <summary>
    /// Slip is ignored at 2 s, where even 0.9 leaves the torque at 200. At 5 s a slip of 0.5 on
    /// either wheel is enough to turn 302 into 298 and report traction control.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.1f, 0.1f, 0f, false)]
    [InlineData(2f, 0.9f, 0.9f, 200f, false)]
    [InlineData(5f, 0.1f, 0.49f, 302f, false)]
    [InlineData(5f, 0.1f, 0.5f, 298f, true)]
    [InlineData(5f, 0.7f, 0.1f, 298f, true)]
    public void The_traction_test_pulls_after_a_second_then_ramps_until_a_wheel_slips(
        float seconds, float slip1, float slip2, float torque, bool tractionControl)
    {
        using var game = new TestGame();
        game.Load(new("Bench", () => { }));
        game.Run(seconds);
        Assert.Equal(torque, StraigtLineTestLogic.GetTorque(300f, slip1, slip2, 0.5f, out var held));
        Assert.Equal(tractionControl, held);
    }

    [Fact]
    public void The_scripted_curve_runs_smoothly_from_the_origin_through_the_extremum_to_the_asymptote()
    {
        var curve = new ScriptedFrictionCurve();
        Assert.Equal((0f, Vector2.Zero), (curve.m_extremePoints[0].TValue, curve.m_extremePoints[0].SlipForcePoint));
        // The second stretch begins where the first one ends, so the curve has no jump at its
        // peak.
        Assert.Equal(new Vector2(3f, 6000f), curve.m_asymptotePoints[0].SlipForcePoint);
        Assert.Equal(0.98f, curve.m_asymptotePoints[49].TValue, 1e-6f);
        Assert.Equal(0f, curve.Evaluate(0f));
        // A negative slip is read by its size, and the result is four times the curve's force.
        Assert.Equal(6000f * 4f, curve.Evaluate(-3f), 1f);
        // Past the last point the curve stays level at the asymptote's value.
        Assert.Equal(5500f * 4f, curve.Evaluate(9f));
        var previous = 0f;
        for (var slip = 0f; slip < 3f; slip += 0.05f)
        {
            Assert.True(curve.Evaluate(slip) >= previous, $"falls at {slip}");
            previous = curve.Evaluate(slip);
        }

        (curve.m_extremumSlip, curve.m_extremumValue) = (1f, 100f);
        // The points are computed in advance, so new settings take effect only after this call.
        curve.UpdateArrays();
        Assert.Equal(100f * 4f, curve.Evaluate(1f), 0.5f);
    }
}
