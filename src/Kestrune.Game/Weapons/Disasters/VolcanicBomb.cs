namespace Kestrune.Weapons.Disasters;

/// <summary>A glowing rock thrown by a volcano. While it is hot a hard hit sets it off; otherwise it cools and stays.</summary>
public sealed class VolcanicBomb : Weapon, ICollisionEnter
{
    const string Heat = "_Heat";
    const float BurstingSpeed = 20f, BlastRadius = 5f, BlastForce = 60f, BlastHeat = 100f, Tumble = 10f;

    public required MeshRenderer _meshRenderer;
    public required Mesh[] _meshes;
    public required Body _body;

    /// <summary>The least and the greatest upward speed.</summary>
    public Vector2 _heightForce;

    /// <summary>The greatest sideways speed.</summary>
    public float _areaForce = 20f;

    public float _waitToCool = 5f, _timeToCool = 2f;

    /// <summary>Has a <see cref="Poolable"/> on its root.</summary>
    public required Template _explosionEffect;

    public ParticleSystem? trail;

    /// <summary>The heat that is left.</summary>
    float _coolTime;

    public override void OnUseWeapon()
    {
        ObjectPoolManager.CachePoolable(_explosionEffect);
        _meshRenderer.Mesh = Rng.Pick(_meshes);
        Transform.Rotation = Rng.Rotation;
        _body.AddForce((Rng.InsideUnitCircle * _areaForce).AtHeight(Rng.Range(_heightForce.X, _heightForce.Y)), ForceMode.VelocityChange);
        _body.AddTorque(Rng.InsideUnitSphere * Tumble, ForceMode.VelocityChange);
        _coolTime = _waitToCool;
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (_coolTime <= 0f || collision.RelativeVelocity.Length() <= BurstingSpeed)
            return;

        // It may touch several things in one step.
        _coolTime = 0f;
        var point = collision.GetContact(0).Point;
        DeformMesh(BlastRadius, BlastForce, point);
        DamageObjects(BlastRadius, BlastForce, BlastHeat, point, isC4: true);
        ObjectPoolManager.GetPoolable(_explosionEffect, Transform.Position, Quaternion.Identity);
        trail?.LeaveBehind();
        SceneObject.Destroy();
    }

    protected override void OnUpdate()
    {
        if (!isActive)
            return;
        if (_waitToCool > 0f)
        {
            _waitToCool -= Time.Delta;
            return;
        }

        var lost = Time.Delta / _timeToCool;
        _meshRenderer.SetFloat(Heat, Scalar.Clamp01(_meshRenderer.GetFloat(Heat) - lost));
        isActive = (_coolTime -= lost) > 0f;
    }
}
