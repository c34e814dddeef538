namespace Kestrune.Content.Vehicles.Models;

/// <summary>
/// The seated rider's poses baked into a float texture, a column for each vertex of <see cref="RiderModels.Seated"/> and a row for
/// each pose: <see cref="LeanPoses"/> rows lean him from -1 to 1, and <see cref="StopPoses"/> such blocks take him from riding to
/// stopped with his left foot on the ground. His hands stay on the grips and his right foot on its peg throughout.
/// </summary>
public static class RiderPoses
{
    public const int LeanPoses = 9, StopPoses = 5;

    /// <summary>How far his trunk rolls into a full lean, in degrees, and slides across the seat; any further and his arms could not reach the grips.</summary>
    const float TrunkRoll = 10f, HangOff = 0.03f;

    /// <summary>Where his left boot comes down beside the bike, and how high it is lifted on the way.</summary>
    static readonly Vector3 Planted = new(-0.44f, 0.13f, -0.14f);

    const float Lift = 0.1f;

    enum Part { Trunk, Head, LeftUpperArm, LeftForearm, LeftThigh, LeftShin, RightUpperArm, RightForearm, RightThigh, RightShin }

    /// <summary>Made on first use; it also widens the seated mesh's bounds to take in every pose.</summary>
    public static FloatTexture Texture => field ??= Bake();

    /// <summary>The row of a pose, as the rider's surface finds it.</summary>
    public static int Row(int lean, int stop) => stop * LeanPoses + lean;

    /// <summary>Each limb's turn and move from its seated pose, for a lean from -1 to 1 and a stop from 0 (riding) to 1.</summary>
    public static Matrix4x4[] Pose(float lean, float stop)
    {
        var limbs = RiderModels.Limbs;
        var poses = new Matrix4x4[limbs.Length];
        var (hip, neck) = (limbs[(int)Part.Trunk].Joint, limbs[(int)Part.Head].Joint);

        // A positive lean rolls him towards -x; he hangs off the seat a little on that side.
        var roll = Matrix4x4.CreateRotationZ(Radians(lean * TrunkRoll));
        poses[(int)Part.Trunk] = About(hip, roll, hip + Vector3.Left * (HangOff * lean));
        poses[(int)Part.Head] = About(neck, Matrix4x4.CreateRotationZ(Radians(-0.5f * lean * TrunkRoll)), neck) * poses[(int)Part.Trunk];

        var planted = Scalar.SmoothStep(0f, 1f, stop);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var first = side < 0f ? Part.LeftUpperArm : Part.RightUpperArm;
            Chain(poses, (int)first, limbs[(int)first + 1].End, Vector3.Zero);

            // The inner knee swings out into a lean; the left foot goes down to the ground as he stops.
            var foot = limbs[(int)first + 3].End;
            if (side < 0f)
                foot = Vector3.Blend(foot, Planted, planted) + Vector3.Up * (Lift * MathF.Sin(MathF.PI * planted));
            Chain(poses, (int)first + 2, foot, Vector3.Right * (side * 0.6f * MathF.Max(0f, -side * lean)));
        }

        return poses;
    }

    static FloatTexture Bake()
    {
        var mesh = RiderModels.Seated.Mesh;
        var seated = mesh.Positions;
        var owners = LimbOfEachVertex(seated.Length);
        var texture = new FloatTexture("Rider poses", seated.Length, LeanPoses * StopPoses) { Repeats = false };
        var bounds = mesh.Bounds;
        for (var stop = 0; stop < StopPoses; stop++)
        {
            for (var lean = 0; lean < LeanPoses; lean++)
            {
                var limbs = Pose(-1f + 2f * lean / (LeanPoses - 1), stop / (StopPoses - 1f));
                for (var j = 0; j < seated.Length; j++)
                {
                    var posed = Vector3.Transform(seated[j], limbs[owners[j]]);
                    texture[j, Row(lean, stop)] = new(posed, 1f);
                    bounds = bounds.Including(posed);
                }
            }
        }

        texture.Apply();
        mesh.Bounds = bounds;
        return texture;
    }

    /// <summary>The seated mesh is the limbs built one after another, so each limb's vertices follow those of the limb before.</summary>
    static int[] LimbOfEachVertex(int count)
    {
        var owners = new int[count];
        var next = 0;
        for (var limb = 0; limb < RiderModels.Limbs.Length; limb++)
        {
            var own = RiderModels.Limbs[limb].Model.Mesh.VertexCount;
            if (next + own > count)
                break;
            owners.AsSpan(next, own).Fill(limb);
            next += own;
        }

        if (next != count)
            throw new InvalidOperationException($"The seated rider has {count} vertices, and his limbs {next}: a vertex is shared by two limbs.");
        return owners;
    }

    /// <summary>
    /// Bends a limb and the one that hangs on it so that the second ends at the target, or as near as they reach, with the bend
    /// towards where it was seated and pushed by <paramref name="push"/>. Both hang on the trunk's pose.
    /// </summary>
    static void Chain(Matrix4x4[] poses, int upper, Vector3 target, Vector3 push)
    {
        var (a, b) = (RiderModels.Limbs[upper], RiderModels.Limbs[upper + 1]);
        var trunk = poses[(int)Part.Trunk];
        var root = Vector3.Transform(a.Joint, trunk);
        var (first, second) = (Vector3.Distance(a.Joint, a.End), Vector3.Distance(b.Joint, b.End));
        var reach = target - root;
        var distance = Scalar.Clamp(reach.Length(), MathF.Abs(first - second) + 1e-3f, first + second - 1e-3f);
        var along = reach.Normalised;

        // Where the bend lay when seated, off the line from the root to the end.
        var seatedLine = (b.End - a.Joint).Normalised;
        var bend = a.End - a.Joint;
        bend = bend - seatedLine * Vector3.Dot(bend, seatedLine) + push;
        bend -= along * Vector3.Dot(bend, along);
        bend = bend.LengthSquared() > 1e-8f ? bend.Normalised : Vector3.Forward;

        var towardsMiddle = (first * first - second * second + distance * distance) / (2f * distance);
        var middle = root + along * towardsMiddle + bend * MathF.Sqrt(MathF.Max(first * first - towardsMiddle * towardsMiddle, 0f));
        var end = middle + (target - middle).Normalised * second;
        poses[upper] = Segment(a, root, middle, trunk);
        poses[upper + 1] = Segment(b, middle, end, poses[upper]);
    }

    /// <summary>Carries a limb from its seated place to one from <paramref name="joint"/> to <paramref name="end"/>, twisted as little as its parent allows.</summary>
    static Matrix4x4 Segment(Limb limb, Vector3 joint, Vector3 end, in Matrix4x4 parent)
    {
        var carried = parent with { Translation = Vector3.Zero };
        var carriedAlong = Vector3.TransformNormal(limb.End - limb.Joint, carried);
        var turn = Matrix4x4.CreateFromQuaternion(Quaternion.FromTo(carriedAlong, end - joint));
        return About(limb.Joint, carried * turn, joint);
    }

    /// <summary>Turns about a point, then moves that point to <paramref name="to"/>.</summary>
    static Matrix4x4 About(Vector3 pivot, in Matrix4x4 turn, Vector3 to) =>
        Matrix4x4.CreateTranslation(-pivot) * turn * Matrix4x4.CreateTranslation(to);

    static float Radians(float degrees) => degrees * MathF.PI / 180f;
}
