namespace Kestrune.Engine.Particles;

/// <summary>An upright column that draws in, whirls and lifts airborne particles; its accelerations fade to nothing at its rim.</summary>
public sealed class ParticleForceField : Component
{
    /// <summary>The column's radius.</summary>
    public float EndRange { get; set; } = 10f;

    /// <summary>How far it reaches above and below its object.</summary>
    public float Height { get; set; } = 50f;

    /// <summary>Towards the axis.</summary>
    public float Pull { get; set; }

    /// <summary>Round the axis.</summary>
    public float Swirl { get; set; }

    public float Lift { get; set; }

    Vector3 centre;

    protected override void OnEnable() => ParticleWorld.ForceFields.Add(this);

    protected override void OnDisable() => ParticleWorld.ForceFields.Remove(this);

    /// <summary>Takes the frame's position, for <see cref="Push"/> to read on any thread.</summary>
    internal void Settle() => centre = Transform.Position;

    internal void Push(Span<Particle> particles, float seconds)
    {
        foreach (ref var particle in particles)
        {
            var offset = centre - particle.Position;
            var distance = offset.XZ.Length();
            if (distance >= EndRange || distance < 0.01f || MathF.Abs(offset.Y) > Height)
                continue;
            var inwards = offset.XZ / distance;
            var push = (inwards * Pull + new Vector2(-inwards.Y, inwards.X) * Swirl).AtHeight(Lift);
            particle.Velocity += push * ((1f - distance / EndRange) * seconds);
        }
    }
}
