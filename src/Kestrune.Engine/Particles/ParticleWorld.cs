namespace Kestrune.Engine.Particles;

/// <summary>Steps the particle systems and trails that have something to do; idle ones are not in its lists and cost nothing.</summary>
public static class ParticleWorld
{
    /// <summary>The velocity of the air, which carries airborne particles.</summary>
    public static Vector3 Wind { get; set; }

    /// <summary>The height of the ground below a point, where particles land; none is level at 0. It is asked very often.</summary>
    public static Func<Vector3, float>? Ground { get; set; }

    public static int ParticleCount
    {
        get
        {
            var count = 0;
            foreach (var system in Systems)
                count += system.Particles.Length;
            return count;
        }
    }

    internal static List<ParticleSystem> Systems { get; } = [];

    internal static List<ParticleForceField> ForceFields { get; } = [];

    internal static List<TrailRenderer> Trails { get; } = [];

    internal static List<LineRenderer> Lines { get; } = [];

    internal static float HeightAboveGround(Vector3 point) => point.Y - (Ground?.Invoke(point) ?? 0f);

    internal static void Step()
    {
        if (Time.Delta > 0f)
        {
            foreach (var system in Systems)
                system.Step(Time.Delta);
        }

        // A stopped notice may play other systems, which join at the end of the list.
        var kept = 0;
        for (var i = 0; i < Systems.Count; i++)
        {
            var system = Systems[i];
            if (!system.TryRetire())
                Systems[kept++] = system;
        }

        Systems.RemoveRange(kept, Systems.Count - kept);
        Trails.RemoveAll(static trail => !trail.Step());
    }

    [OnLaunch]
    static void ResetStatics()
    {
        (Wind, Ground) = (default, null);
        Systems.Clear();
        ForceFields.Clear();
        Trails.Clear();
        Lines.Clear();
    }
}
