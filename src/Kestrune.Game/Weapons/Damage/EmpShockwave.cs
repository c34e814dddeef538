namespace Kestrune.Weapons.Damage;

/// <summary>A wave that switches off the electronics of everything that it covers.</summary>
public sealed class EmpShockwave : ShockwaveBase
{
    /// <summary>How long a pulse lasts on an object, from the last step that covered it.</summary>
    public float _empDuration = 3.5f;

    protected override void ApplyDamage()
    {
        using var sweep = Blast.Sphere(Transform.Position, _radiusModifier, hitTriggers: true);
        foreach (var collider in sweep.Colliders)
        {
            Pulse(sweep, collider.SceneObject);
            if (collider.Transform.Parent is { } parent)
                Pulse(sweep, parent.SceneObject);
        }
    }

    void Pulse(Blast sweep, SceneObject target)
    {
        if (sweep.FirstHitOn(target) && target.Get<IDamageTaker>() is not { CanBeEmp: false })
            target.Get<CanBeEmp>()?.EmpReceived(_empDuration);
    }
}
