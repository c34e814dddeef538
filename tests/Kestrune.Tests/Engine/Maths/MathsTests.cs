/*
 * Pins down the conventions of the vector, rotation, curve, random and bounds code. Most cases are
 * worked by hand, while rotations are also sampled at random with CsCheck. Rotations are compared
 * by the angle between them or by where they take a vector, because different Euler angles can
 * give the same rotation.
 */
using CsCheck;

namespace Kestrune.Tests.Engine.Maths;

public sealed class MathsTests
{
    /// <summary>
    /// Whole steps of 22.5 degrees make pitch land exactly on 90 and -90, where yaw and roll turn
    /// about the same axis and the angles are no longer unique.
    /// </summary>
    static readonly Gen<Vector3> Angles = Gen.Select(Gen.Int[-8, 8], Gen.Float[-360, 360], Gen.Float[-360, 360])
        .Select((pitch, yaw, roll) => new Vector3(pitch * 22.5f, yaw, roll));

    [Fact]
    public void Space_is_left_handed_and_euler_angles_apply_z_then_x_then_y()
    {
        Near(Vector3.Right, Quaternion.Yaw(90) * Vector3.Forward);
        Near(Vector3.Down, Quaternion.Euler(90, 0, 0) * Vector3.Forward);
        // Z takes right to up, X takes up to forward and Y takes forward back to right; another
        // order would end elsewhere.
        Near(Vector3.Right, Quaternion.Euler(90, 90, 90) * Vector3.Right);
        Near(new(350, 270, 0), Quaternion.Euler(-10, -90, 0).EulerAngles);
        Assert.Equal(90f, Vector3.SignedAngle(Vector3.Forward, Vector3.Right, Vector3.Up), 1e-3f);
    }

    [Fact]
    public void A_rotation_can_be_rebuilt_from_its_angles_or_its_axes() => Angles.Sample(angles =>
    {
        var rotation = Quaternion.Euler(angles);
        var forward = rotation * Vector3.Forward;
        Assert.True(Quaternion.Angle(rotation, Quaternion.Euler(rotation.EulerAngles)) < 0.05f);
        Assert.True(Quaternion.Angle(rotation, Quaternion.LookAlong(forward, rotation * Vector3.Up)) < 0.05f);
        // Opposite directions have no single axis between them, so FromTo has to pick one.
        Near(-forward, Quaternion.FromTo(forward, -forward) * forward);
    }, iter: 2000);

    [Fact]
    public void Curves_pass_through_their_points_and_do_not_overshoot()
    {
        (float, float)[] points = [(0, 0), (1, 10), (1.1f, 11), (3, 0)];
        Assert.Equal(2.5f, Curve.Linear(points).Evaluate(0.25f), 1e-4f);
        Assert.Equal(0f, Curve.Linear(points).Evaluate(9f));
        Assert.Equal(10f, Curve.Smooth(points).Evaluate(1f));
        // The short steep rise from 10 to 11 just before the long fall is where a smoothed curve
        // would tend to swing past 11.
        Assert.All(Enumerable.Range(0, 300), i => Assert.InRange(Curve.Smooth(points).Evaluate(i / 100f), -1e-4f, 11.0001f));
    }

    [Fact]
    public void Whole_draws_cover_their_range_and_leave_out_its_upper_end()
    {
        var random = new RandomStream(7);
        Assert.Equal([-2, -1, 0, 1], Enumerable.Range(0, 200).Select(_ => random.Range(-2, 2)).Distinct().Order());
        // An empty range gives its lower end.
        Assert.Equal(100, random.Range(100, 100));
    }

    /// <summary>
    /// The box spans 0 to 1 on each axis. In the fifth case x + y is 3 all along, while the box
    /// reaches only 2, so the segment misses although its own bounds enclose the box. In the last
    /// the line would hit, but the segment points away.
    /// </summary>
    [Theory]
    [InlineData(-2f, 0.5f, 0.5f, 2f, 0.5f, 0.5f, true)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.6f, 0.6f, 0.6f, true)]
    [InlineData(-2f, 0.5f, 0.5f, -0.5f, 0.5f, 0.5f, false)]
    [InlineData(-1f, 2f, 0.5f, 2f, -1f, 0.5f, true)]
    [InlineData(-1f, 4f, 0.5f, 4f, -1f, 0.5f, false)]
    [InlineData(0.5f, -1f, 0.5f, 0.5f, -3f, 0.5f, false)]
    public void A_segment_meets_a_box_that_it_passes_through_or_ends_in(float x1, float y1, float z1, float x2, float y2, float z2, bool meets) =>
        Assert.Equal(meets, new Bounds(Vector3.Zero, Vector3.One).IntersectsSegment(new(x1, y1, z1), new(x2, y2, z2)));

    static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 2e-3f, $"{expected} is not {actual}");
}
