/*
 * Adds construction, blending, measuring and conversion of rotations to Quaternion, in degrees
 * outside and radians within. LookAlong builds on FromTo, which builds on AngleAxis, so the
 * degenerate directions are settled step by step down that chain. RotateTowards combines Angle and
 * Blend, and EulerAngles reads its angles off the turned axes. The formulas expect quaternions of
 * unit length.
 */
namespace Kestrune.Engine.Maths;

/// <summary>Rotations in degrees; Euler angles apply z, then x, then y, and <c>a * b</c> applies b first.</summary>
public static class RotationMaths
{
    extension(Quaternion)
    {
        public static Vector3 operator *(Quaternion rotation, Vector3 vector)
        {
            var axis = new Vector3(rotation.X, rotation.Y, rotation.Z);
            // Rotates without a matrix. For 90 degrees about y and the vector (0, 0, 1), twice is
            // (1.414, 0, 0), the W term adds (1, 0, 0) and the last cross product adds (0, 0, -1),
            // giving (1, 0, 0).
            var twice = 2f * Vector3.Cross(axis, vector);
            return vector + rotation.W * twice + Vector3.Cross(axis, twice);
        }

        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Scalar.DegToRad, x * Scalar.DegToRad, z * Scalar.DegToRad);

        public static Quaternion Euler(Vector3 degrees) => Quaternion.Euler(degrees.X, degrees.Y, degrees.Z);

        /// <summary>A turn about the vertical axis; positive turns right.</summary>
        public static Quaternion Yaw(float degrees) => Quaternion.AngleAxis(degrees, Vector3.Up);

        public static Quaternion AngleAxis(float degrees, Vector3 axis)
        {
            axis = axis.Normalised;
            return axis == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis, degrees * Scalar.DegToRad);
        }

        public static Quaternion LookAlong(Vector3 forward) => Quaternion.LookAlong(forward, Vector3.Up);

        /// <summary>Points z along <paramref name="forward"/> with y as near <paramref name="up"/> as it can be.</summary>
        public static Quaternion LookAlong(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalised;
            var x = Vector3.Cross(up, z).Normalised;
            // Zero when forward runs along up, which leaves no sideways direction to build a basis
            // from.
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.Forward, z);
            var y = Vector3.Cross(z, x);
            // The rows are where x, y and z end up, as Matrix4x4 multiplies row vectors.
            var basis = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
        }

        /// <summary>The shortest turn from one direction to another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            (from, to) = (from.Normalised, to.Normalised);
            // The cross product has length sin and W is 1 + cos, which after normalising is the
            // half-angle form: at 90 degrees both are 1 and become 0.707.
            var cosine = Vector3.Dot(from, to);
            if (cosine > -0.999999f)
                return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), 1f + cosine));
            // Opposite directions would give a quaternion of almost no length, so any
            // perpendicular axis serves for the half turn; Up replaces Right when from lies close
            // to x, where the cross product would vanish.
            return Quaternion.AngleAxis(180f, Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.Right : Vector3.Up));
        }

        public static Quaternion Blend(Quaternion from, Quaternion to, float t) =>
            Quaternion.Normalize(Quaternion.Slerp(from, to, Scalar.Clamp01(t)));

        public static float Angle(Quaternion from, Quaternion to)
        {
            var turn = from.Inverted * to;
            // A quaternion and its negative are the same rotation, so the absolute W picks the
            // shorter way and the result stays in 0..180.
            return 2f * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Scalar.RadToDeg;
        }

        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
        {
            var angle = Quaternion.Angle(from, to);
            // For 90 degrees apart and a limit of 30 this blends by a third; equal rotations
            // return early, before a division by zero.
            return angle <= maxDegrees ? to : Quaternion.Blend(from, to, maxDegrees / angle);
        }
    }

    extension(Quaternion rotation)
    {
        public Quaternion Inverted => Quaternion.Conjugate(rotation);

        public bool HasFiniteParts => float.IsFinite(rotation.LengthSquared());

        /// <summary>Each angle in 0..360. Looking straight up or down, the roll is folded into the yaw.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var forward = rotation * Vector3.Forward;
                var right = rotation * Vector3.Right;
                var level = forward.XZ.Length();
                // Level is never negative, so pitch stays in -90..90 and steeper angles come back
                // in another form: Euler(120, 0, 0) reads as (60, 180, 180).
                var pitch = MathF.Atan2(-forward.Y, level);
                // With forward almost vertical its x and z carry no heading, so the yaw is taken
                // from the right axis instead.
                var (yaw, roll) = level > 1e-4f
                    ? (MathF.Atan2(forward.X, forward.Z), MathF.Atan2(right.Y, (rotation * Vector3.Up).Y))
                    : (MathF.Atan2(-right.Z, right.X), 0f);
                return new(WholeTurn(pitch), WholeTurn(yaw), WholeTurn(roll));
            }
        }

        /// <summary>The turn in degrees, 0..360, and its axis.</summary>
        public (float Degrees, Vector3 Axis) ToAngleAxis()
        {
            var axis = new Vector3(rotation.X, rotation.Y, rotation.Z);
            // W keeps its sign here, unlike in Angle, so turns beyond 180 degrees are reported as
            // such.
            var degrees = 2f * MathF.Atan2(axis.Length(), rotation.W) * Scalar.RadToDeg;
            return (degrees, axis.Length() > 1e-7f ? axis / axis.Length() : Vector3.Right);
        }
    }

    // Rounding noise just below zero must read as 0, not as 360.
    static float WholeTurn(float radians) => radians < -1e-5f ? radians * Scalar.RadToDeg + 360f : MathF.Max(radians * Scalar.RadToDeg, 0f);
}
