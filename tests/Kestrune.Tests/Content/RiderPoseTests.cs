/*
 * Checks the motorcycle rider's poses in two forms. The first test takes the limb transforms that
 * RiderPoses.Pose gives for a lean and a stop; the second reads the baked texture, which has a
 * column for each vertex of the seated mesh and a row for each pose.
 */
using Kestrune.Content.Vehicles.Models;

namespace Kestrune.Tests.Content;

public class RiderPoseTests
{
    const float Centimetre = 0.01f;

    static readonly Limb[] Limbs = RiderModels.Limbs;

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-1f, 1f)]
    [InlineData(0f, 1f)]
    public void In_every_pose_his_limbs_hang_together_his_hands_hold_the_grips_and_his_right_foot_its_peg(float lean, float stop)
    {
        var poses = RiderPoses.Pose(lean, stop);
        // Starts at 1 because limb 0 is the root. A joint moved by its own limb and by its parent
        // must land in the same place, or a gap opens.
        for (var i = 1; i < Limbs.Length; i++)
        {
            var joint = Limbs[i].Joint;
            var parent = Limbs[i].Parent;
            Assert.True(Vector3.Distance(Vector3.Transform(joint, poses[i]), Vector3.Transform(joint, poses[parent])) < Centimetre, $"limb {i} comes away");
        }

        // These three ends hold the grips and the peg, so the pose must leave them where they are
        // at rest.
        foreach (var end in (int[])[3, 7, 9])
            Assert.True(Vector3.Distance(Vector3.Transform(Limbs[end].End, poses[end]), Limbs[end].End) < Centimetre, $"limb {end} leaves its place");
    }

    [Fact]
    public void The_texture_holds_him_seated_upright_rolls_him_into_a_lean_and_puts_his_left_boot_on_the_ground_at_a_stop()
    {
        var texture = RiderPoses.Texture;
        var seated = RiderModels.Seated.Mesh.Positions;
        Assert.Equal((seated.Length, RiderPoses.LeanPoses * RiderPoses.StopPoses), (texture.Width, texture.Height));

        const int Upright = RiderPoses.LeanPoses / 2, Riding = 0, Stopped = RiderPoses.StopPoses - 1;
        var (lowest, lowestStopped, helmetRiding, helmetLeaning) = (float.MaxValue, float.MaxValue, 0f, 0f);
        for (var j = 0; j < seated.Length; j++)
        {
            Assert.Equal(new Vector4(seated[j], 1f), texture[j, RiderPoses.Row(Upright, Riding)], new Vector4Tolerance(1e-4f));
            lowest = MathF.Min(lowest, seated[j].Y);
            lowestStopped = MathF.Min(lowestStopped, texture[j, RiderPoses.Row(Upright, Stopped)].Y);
            // Only vertices above 1.75 count as the helmet.
            if (seated[j].Y <= 1.75f)
                continue;
            helmetRiding = MathF.Max(helmetRiding, seated[j].X);
            helmetLeaning = MathF.Max(helmetLeaning, texture[j, RiderPoses.Row(RiderPoses.LeanPoses - 1, Riding)].X);
        }

        Assert.InRange(lowestStopped, -0.02f, 0.06f);
        Assert.True(lowest > 0.25f, "riding, his boots are up on the pegs");
        // In the last lean row the helmet's furthest X must drop by 0.12 to 0.6.
        Assert.InRange(helmetRiding - helmetLeaning, 0.12f, 0.6f);
        // The seated vertices all lie above 0.25, so bounds taken from them alone would miss the
        // lowered foot.
        Assert.True(RiderModels.Seated.Mesh.Bounds.Min.Y <= lowestStopped, "the bounds take in the foot put down");
    }

    sealed class Vector4Tolerance(float tolerance) : IEqualityComparer<Vector4>
    {
        public bool Equals(Vector4 a, Vector4 b) => Vector4.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which only a
        /// constant ensures.
        /// </summary>
        public int GetHashCode(Vector4 value) => 0;
    }
}
