namespace Kestrune.Engine.Maths;

/// <summary>The engine's axes (x right, y up, z forward) and the vector operations that .NET lacks.</summary>
public static class VectorMaths
{
    /// <summary>Vectors no longer than this have no direction.</summary>
    const float Tiny = 1e-5f;

    extension(Vector3)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => new(-1f, 0f, 0f);
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => new(0f, -1f, 0f);
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => new(0f, 0f, -1f);

        public static Vector3 Blend(Vector3 from, Vector3 to, float t) => from + (to - from) * Scalar.Clamp01(t);

        public static Vector3 BlendUnclamped(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

        /// <summary>Blends the direction along an arc and the length along a line.</summary>
        public static Vector3 BlendArc(Vector3 from, Vector3 to, float t)
        {
            if (from.Length() <= Tiny || to.Length() <= Tiny)
                return Vector3.Blend(from, to, t);
            var turn = Quaternion.Blend(Quaternion.Identity, Quaternion.FromTo(from, to), t);
            return turn * from.Normalised * Scalar.Blend(from.Length(), to.Length(), t);
        }

        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
        {
            var offset = target - current;
            var distance = offset.Length();
            return distance <= maxDistance || distance == 0f ? target : current + offset * (maxDistance / distance);
        }

        /// <summary>Turns a vector towards another by at most the given degrees, keeping its length.</summary>
        public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxDegrees) =>
            Quaternion.RotateTowards(Quaternion.Identity, Quaternion.FromTo(current, target), maxDegrees) * current;

        /// <summary>The angle between two vectors in degrees, 0..180; 0 when either has no direction.</summary>
        public static float Angle(Vector3 from, Vector3 to) =>
            MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to) + 0f) * Scalar.RadToDeg;

        /// <summary>Positive when the turn is clockwise seen from the tip of the axis, so a right turn about up is positive.</summary>
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * Scalar.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

        public static Vector3 Project(Vector3 vector, Vector3 onto)
        {
            var direction = onto.Normalised;
            return direction * Vector3.Dot(vector, direction);
        }

        public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 normal) => vector - Vector3.Project(vector, normal);

        public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime) => new(
            Scalar.SmoothDamp(current.X, target.X, ref velocity.X, smoothTime, deltaTime),
            Scalar.SmoothDamp(current.Y, target.Y, ref velocity.Y, smoothTime, deltaTime),
            Scalar.SmoothDamp(current.Z, target.Z, ref velocity.Z, smoothTime, deltaTime));
    }

    extension(Vector3 vector)
    {
        /// <summary>The unit vector in this direction, or zero when there is none.</summary>
        public Vector3 Normalised => vector.Length() is > Tiny and var length ? vector / length : Vector3.Zero;

        public bool HasFiniteParts => float.IsFinite(vector.X + vector.Y + vector.Z);

        /// <summary>The position on the map: x and z.</summary>
        public Vector2 XZ => new(vector.X, vector.Z);

        public Vector3 WithX(float x) => new(x, vector.Y, vector.Z);

        public Vector3 WithY(float y) => new(vector.X, y, vector.Z);

        public Vector3 WithZ(float z) => new(vector.X, vector.Y, z);

        public Vector3 ClampLength(float max) => vector.LengthSquared() > max * max ? vector.Normalised * max : vector;
    }

    extension(Vector2)
    {
        public static Vector2 Blend(Vector2 from, Vector2 to, float t) => from + (to - from) * Scalar.Clamp01(t);

        public static Vector2 BlendUnclamped(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

        /// <summary>Degrees from one vector to another, anticlockwise positive.</summary>
        public static float SignedAngle(Vector2 from, Vector2 to) =>
            MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to) + 0f) * Scalar.RadToDeg;
    }

    extension(Vector2 vector)
    {
        public Vector2 Normalised => vector.Length() is > Tiny and var length ? vector / length : Vector2.Zero;

        /// <summary>This map position as a world position at the given height.</summary>
        public Vector3 AtHeight(float y) => new(vector.X, y, vector.Y);

        public Vector2 ClampLength(float max) => vector.LengthSquared() > max * max ? vector.Normalised * max : vector;
    }
}
