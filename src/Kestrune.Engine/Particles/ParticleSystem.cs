using System.Buffers;
using System.Runtime.CompilerServices;

namespace Kestrune.Engine.Particles;

/// <summary>
/// Emits particles of one style, scaled by its object. Playing, stopping and the stopped notice take in the systems on the objects
/// below it. It draws on a random stream of its own, so effects never change the course of a game.
/// </summary>
public sealed class ParticleSystem(ParticleStyle style) : Component
{
    /// <summary>An emitter that moves further than this in a frame was put somewhere else, and leaves no particles on the way.</summary>
    const float Leap = 40f;

    const float FurthestGround = 200f;

    /// <summary>As many as the shared pool keeps of one size for each core, so that a cleared city does not keep all its effects' room.</summary>
    const int SparesPerStyle = 8;

    // What a system of a style leaves is kept for the next one of that style, which then starts with room for as many as the
    // last had: the shared pool gives its spare arrays to whoever asks first, and in a blast that is mostly the broken buildings.
    static readonly ConditionalWeakTable<ParticleStyle, Stack<Particle[]>> spares = [];

    readonly RandomStream random = new(0);
    readonly List<ParticleSystem> family = [];
    ParticleSystem? tintSource;
    // Effects come and go by the dozen in a blast, each with room for hundreds.
    Particle[] particles = [];
    int count;
    float clock, owed;
    bool burstDue, listed;
    Vector3? lastPosition;
    Vector3 centre;

    public ParticleStyle Style => style;

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>For effects that are left to run out: the object is destroyed with its last particle.</summary>
    public bool DestroyWhenStopped { get; set; }

    /// <summary>The colour of particles born from now on.</summary>
    public Colour StartColour { get; set; } = style.Colour;

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; } = style.Rate;

    /// <summary>While set, particles are born all over this renderer's mesh instead of in the style's shape.</summary>
    public MeshRenderer? ShapeMesh { get; set; }

    public float Duration => style.Duration;

    /// <summary>True from <see cref="Play"/> until it is told to stop or has run out.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsEmitting { get; private set; }

    /// <summary>True when neither it nor a system below it emits or has a particle left.</summary>
    public bool IsStopped
    {
        get
        {
            foreach (var system in family)
            {
                if (system.IsEmitting || system.count > 0)
                    return false;
            }

            return true;
        }
    }

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Raised after the frame's updates, once it has played and <see cref="IsStopped"/> has come true.</summary>
    public event Action? Stopped;

    internal float Scale => MathF.Abs(Transform.WorldScale.X);

    /// <summary>Starts a one-off effect afresh, keeping its live particles; a loop that is already emitting just goes on.</summary>
    public void Play()
    {
        foreach (var system in family)
            system.Begin();
    }

    /// <summary>Ends emission; live particles run out where they are.</summary>
    public void Stop()
    {
        foreach (var system in family)
            system.IsEmitting = system.IsPlaying = false;
    }

    /// <summary>Parts it from its parent and stops it, so that a trail outlasts what drew it; it goes with its last particle.</summary>
    public void LeaveBehind()
    {
        Transform.SetParent(null);
        DestroyWhenStopped = true;
        if (IsStopped)
            SceneObject.Destroy();
        Stop();
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear()
    {
        foreach (var system in family)
            system.count = 0;
    }

    protected override void OnCreate()
    {
        random.Reseed(SceneObject.Id * 31 + SceneObject.Components.IndexOf<Component>(this));
        family.Add(this);
        foreach (var child in Transform.Children)
            child.SceneObject.GetAllInChildren(includeInactive: true, family);
        if (style.InheritsColour)
            tintSource = Transform.Parent?.SceneObject.GetInParent<ParticleSystem>();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Begin();
    }

    protected override void OnDisable()
    {
        IsEmitting = IsPlaying = false;
        count = 0;
    }

    protected override void OnDestroy()
    {
        count = 0;
        if (particles.Length > 0 && spares.GetOrCreateValue(style) is { Count: < SparesPerStyle } left)
            left.Push(particles);
        else if (particles.Length > 0)
            ArrayPool<Particle>.Shared.Return(particles);
        particles = [];
    }

    /// <summary>Takes what <see cref="Move"/> needs of the transforms, and tells how many particles it will move.</summary>
    internal int Settle()
    {
        if (count > 0 && style.Orbit != 0f)
            centre = style.LocalSpace ? Vector3.Zero : Transform.Position;
        return count;
    }

    /// <summary>Ages and moves the live particles; any thread may do it, once <see cref="Settle"/> has run.</summary>
    internal void Move(float seconds)
    {
        if (count > 0)
            count = ParticleMotion.Step(particles.AsSpan(0, count), style, centre, seconds);
    }

    internal void EmitFor(float seconds)
    {
        if (IsEmitting)
            Emit(seconds);
    }

    /// <summary>True when the system is done with and leaves the world's list.</summary>
    internal bool TryRetire()
    {
        if (IsActiveAndEnabled && !IsStopped)
            return false;
        listed = IsPlaying = false;
        if (IsActiveAndEnabled)
            Guard(static component => ((ParticleSystem)component).AnnounceStop());
        return true;
    }

    void AnnounceStop()
    {
        Stopped?.Invoke();
        if (DestroyWhenStopped)
            SceneObject.Destroy();
    }

    void Begin()
    {
        if (!IsActiveAndEnabled || IsEmitting && style.Looping)
            return;
        IsEmitting = IsPlaying = burstDue = true;
        (clock, owed, lastPosition) = (-style.Delay, 0f, null);
        if (!listed)
            ParticleWorld.Systems.Add(this);
        listed = true;
    }

    void Emit(float seconds)
    {
        var position = Transform.Position;
        var travel = position - (lastPosition ?? position);
        if (travel.Length() > Leap)
            travel = Vector3.Zero;
        lastPosition = position;
        if ((clock += seconds) <= 0f)
            return;

        for (var i = burstDue ? style.Burst : 0; i > 0; i--)
            Spawn(Vector3.Zero, 0f);

        var overrun = style.Looping ? 0f : MathF.Max(clock - style.Duration, 0f);
        owed += Rate * MathF.Max(MathF.Min(seconds, clock) - overrun, 0f) + style.RatePerDistance * travel.Length();
        var due = (int)owed;
        owed -= due;

        // Spread over the frame's path and time, so that a fast emitter leaves an unbroken trail.
        for (var i = 0; i < due; i++)
            Spawn(-travel * i / due, seconds * i / due);

        var ended = clock >= style.Duration;
        burstDue = ended && style.Duration > 0f;
        if (burstDue)
            clock %= style.Duration;
        IsEmitting = style.Looping || !ended;
    }

    /// <summary>Moves the live particles to room for at least that many.</summary>
    void Grow(int room)
    {
        var larger = Room(room);
        particles.AsSpan(0, count).CopyTo(larger);
        if (particles.Length > 0)
            ArrayPool<Particle>.Shared.Return(particles);
        particles = larger;
    }

    /// <summary>What the last system of the style left, if it has room enough.</summary>
    Particle[] Room(int room)
    {
        if (spares.TryGetValue(style, out var left) && left.TryPop(out var spare))
        {
            if (spare.Length >= room)
                return spare;
            ArrayPool<Particle>.Shared.Return(spare);
        }

        return ArrayPool<Particle>.Shared.Rent(room);
    }

    void Spawn(Vector3 shift, float headStart)
    {
        if (count >= style.MaxParticles)
            return;
        if (count == particles.Length)
            Grow(Math.Min(Math.Max(count * 2, Math.Max(style.Burst, 16)), style.MaxParticles));

        var (position, direction) = style.Shape.Draw(random);
        var velocity = direction * style.Speed.Draw(random);
        var scale = style.LocalSpace ? 1f : Scale;
        if (!style.LocalSpace)
            (position, velocity) = (Transform.TransformPoint(position) + shift, Transform.TransformDirection(velocity));
        if (ShapeMesh.Exists() && ShapeMesh.Mesh is { Triangles.Length: > 0 } mesh)
        {
            position = ShapeMesh.Transform.TransformPoint(PointOn(mesh));
            position = style.LocalSpace ? Transform.InverseTransformPoint(position) : position;
        }

        if (style.FromGround)
        {
            var drop = ParticleWorld.HeightAboveGround(position);
            if (drop > FurthestGround)
                return;
            position.Y -= drop;
        }

        velocity = (velocity + style.Velocity) * scale;

        var colour = tintSource is null ? StartColour : StartColour * tintSource.StartColour;
        particles[count++] = new()
        {
            Position = position + velocity * headStart,
            Velocity = velocity,
            Colour = colour.Shaded(1f - style.ShadeVariation * random.Value),
            Ageing = 1f / MathF.Max(style.Life.Draw(random), 0.001f),
            Size = style.Size.Draw(random) * scale,
            Degrees = style.Rotation.Draw(random),
            Spin = style.Spin.Draw(random),
            Seed = random.Value,
        };
    }

    Vector3 PointOn(Mesh mesh)
    {
        var corners = mesh.Triangles[(random.Range(0, mesh.Triangles.Length / 3) * 3)..];
        var onEdge = Vector3.Blend(mesh.Positions[corners[0]], mesh.Positions[corners[1]], random.Value);
        return Vector3.Blend(mesh.Positions[corners[2]], onEdge, MathF.Sqrt(random.Value));
    }
}
