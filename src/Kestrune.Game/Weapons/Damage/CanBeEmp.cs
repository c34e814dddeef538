namespace Kestrune.Weapons.Damage;

/// <summary>Receives pulses for its object: shows sparks and switches the object's electronics off until the last pulse has passed.</summary>
public sealed class CanBeEmp : Component
{
    /// <summary>Pooled sparks.</summary>
    public Template? _visualEffect;

    List<IVulnerableToEmp>? _vulnerableToEmp;
    Routine? _empTimer;
    SceneObject? empEffect;

    public bool EmpEffectOn => _empTimer is not null;

    public void EmpReceived(float duration)
    {
        _empTimer?.Stop();

        // A wave pulses again at each of its steps; the sparks that are already showing just go on.
        if (!empEffect.Exists())
            ShowEffect();
        foreach (var device in _vulnerableToEmp ??= SceneObject.GetAll<IVulnerableToEmp>())
        {
            if (device is not IDestroyable { IsDestroyed: true })
                device.OnEmpStart();
        }

        _empTimer = this.InvokeDelayed(EndPulse, duration);
    }

    protected override void OnStart() => ObjectPoolManager.CachePoolable(_visualEffect);

    protected override void OnDestroy() => ReleaseEffect();

    void EndPulse()
    {
        ReleaseEffect();
        foreach (var device in _vulnerableToEmp!)
        {
            if (device is not IDestroyable { IsDestroyed: true })
                device.OnEmpEnd();
        }

        _empTimer = null;
    }

    void ShowEffect()
    {
        if (_visualEffect is null)
            return;
        ObjectPoolManager.CachePoolable(_visualEffect);
        empEffect = ObjectPoolManager.GetPoolable(_visualEffect, Transform.Position, Transform.Rotation)?.SceneObject;
        empEffect?.Transform.SetParent(Transform);
        empEffect?.Get<ParticleSystem>()?.ShapeMesh = Get<MeshRenderer>();
    }

    void ReleaseEffect()
    {
        if (empEffect.Exists())
        {
            empEffect.Transform.SetParent(null);
            empEffect.Get<ParticleSystem>()?.Stop();
        }

        empEffect = null;
    }
}
