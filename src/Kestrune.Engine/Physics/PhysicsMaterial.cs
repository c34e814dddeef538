namespace Kestrune.Engine.Physics;

/// <summary>How a surface grips and bounces. Two that touch share the mean friction and the greater bounciness (0..1).</summary>
public sealed record PhysicsMaterial(float Friction, float Bounciness = 0f)
{
    public static PhysicsMaterial Default { get; } = new(0.6f);
}
