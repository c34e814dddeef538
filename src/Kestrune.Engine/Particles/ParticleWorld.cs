namespace Kestrune.Engine.Particles;

/// <summary>Steps the particle systems and trails that have something to do; idle ones are not in its lists and cost nothing.</summary>
public static class ParticleWorld
{
    /// <summary>About as many particles are moved in the time of one light item of shared work.</summary>
    const int ParticlesPerItem = 8;

    static readonly Action<int, int> moveSome = MoveSome;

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
            // The systems are moved side by side: each touches only its own particles, and nothing reads a transform meanwhile.
            foreach (var field in ForceFields)
                field.Settle();
            var moving = 0;
            foreach (var system in Systems)
                moving += system.Settle();
            SharedWork.Run(Systems.Count, moveSome, Math.Max(moving / Math.Max(Systems.Count, 1) / ParticlesPerItem, 1));
            foreach (var system in Systems)
                system.EmitFor(Time.Delta);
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

    static void MoveSome(int start, int end)
    {
        for (var i = start; i < end; i++)
            Systems[i].Move(Time.Delta);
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
