namespace Kestrune.Weapons.Damage;

/// <summary>A wave that digs and blasts. Each step is a blast of its own, so what lies near the centre is hit again and again.</summary>
public class OriginalShockwave : ShockwaveBase
{
    const float DigPerSecond = 30f, ForcePerSecond = 600f;

    protected override void ApplyDamage()
    {
        var step = Time.Delta + _waitLength;
        Strike(_radiusModifier, step * DigPerSecond, step * ForcePerSecond);
    }

    protected void Strike(float radius, float depth, float force)
    {
        DeformMesh(radius, depth, Transform.Position);
        DamageObjects(radius, force, 1f, Transform.Position, instantDestroy: _instantDestroyObjects);
    }
}
