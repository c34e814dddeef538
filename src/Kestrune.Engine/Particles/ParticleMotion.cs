namespace Kestrune.Engine.Particles;

/// <summary>Ages and moves the particles of one system.</summary>
static class ParticleMotion
{
    const float Gravity = -9.81f;
    const float GroundFriction = 0.6f;

    /// <summary>Returns how many still live; they are packed at the front. Reads no transform, so systems may move side by side.</summary>
    /// <param name="centre">Where the emitter stands, for a style that orbits it.</param>
    public static int Step(Span<Particle> particles, ParticleStyle style, Vector3 centre, float seconds)
    {
        particles = particles[..Age(particles, seconds)];
        var blown = style.Airborne && !style.LocalSpace;
        if (blown)
        {
            foreach (var field in ParticleWorld.ForceFields)
                field.Push(particles, seconds);
        }

        if (style.Turbulence != 0f)
            Stir(particles, style.Turbulence * seconds);

        var air = blown ? ParticleWorld.Wind : Vector3.Zero;
        var fall = new Vector3(0f, Gravity * style.Gravity * seconds, 0f);
        var kept = MathF.Exp(-style.Drag * seconds);
        foreach (ref var particle in particles)
        {
            particle.Velocity = air + (particle.Velocity + fall - air) * kept;
            particle.Position += particle.Velocity * seconds;
            particle.Degrees += particle.Spin * seconds;
        }

        if (style.Orbit != 0f)
            Whirl(particles, centre, Quaternion.Yaw(style.Orbit * seconds));
        if (style.Bounce is { } bounce && !style.LocalSpace)
            Land(particles, bounce, seconds);
        return particles.Length;
    }

    static int Age(Span<Particle> particles, float seconds)
    {
        var count = particles.Length;
        for (var i = count - 1; i >= 0; i--)
        {
            if ((particles[i].Age += particles[i].Ageing * seconds) >= 1f)
                particles[i] = particles[--count];
        }

        return count;
    }

    /// <summary>Crossed triangle waves: neighbours swirl together, at a fraction of the price of gradient noise.</summary>
    static void Stir(Span<Particle> particles, float strength)
    {
        var drift = Time.Elapsed * 0.17f;
        foreach (ref var particle in particles)
        {
            var at = particle.Position;
            var phase = new Vector3(at.Y + at.Z, at.Z - at.X, at.X - at.Y) * 0.06f + new Vector3(drift + particle.Seed * 0.5f);
            particle.Velocity += (Vector3.Abs(phase - Vector3.Round(phase)) * 4f - Vector3.One) * strength;
        }
    }

    static void Whirl(Span<Particle> particles, Vector3 centre, Quaternion turn)
    {
        foreach (ref var particle in particles)
        {
            particle.Position = centre + turn * (particle.Position - centre);
            particle.Velocity = turn * particle.Velocity;
        }
    }

    static void Land(Span<Particle> particles, float bounce, float seconds)
    {
        foreach (ref var particle in particles)
        {
            if (particle.Velocity.Y >= 0f)
                continue;
            var depth = particle.Size * 0.25f - ParticleWorld.HeightAboveGround(particle.Position);

            // One that was well below already has come in under the edge of the ground.
            if (depth <= 0f || depth > particle.Size - particle.Velocity.Y * seconds)
                continue;
            particle.Position.Y += depth;
            particle.Velocity *= new Vector3(GroundFriction, -bounce, GroundFriction);
            particle.Spin *= GroundFriction;
        }
    }
}
