namespace Kestrune.Engine.Maths;

/// <summary>The random generator that the rules share, seeded at launch. Things that only affect the picture keep their own.</summary>
public static class Rng
{
    public static RandomStream Shared { get; } = new(0);

    /// <inheritdoc cref="RandomStream.Value"/>
    public static float Value => Shared.Value;

    public static Vector2 InsideUnitCircle => Shared.InsideUnitCircle;
    public static Vector3 InsideUnitSphere => Shared.InsideUnitSphere;
    public static Vector3 OnUnitSphere => Shared.OnUnitSphere;
    public static Quaternion Rotation => Shared.Rotation;

    public static void Reseed(int seed) => Shared.Reseed(seed);

    /// <inheritdoc cref="RandomStream.Range(int, int)"/>
    public static int Range(int min, int max) => Shared.Range(min, max);

    /// <inheritdoc cref="RandomStream.Range(float, float)"/>
    public static float Range(float min, float max) => Shared.Range(min, max);

    public static T Pick<T>(IReadOnlyList<T> items) => Shared.Pick(items);
}
