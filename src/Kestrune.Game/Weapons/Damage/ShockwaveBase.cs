namespace Kestrune.Weapons.Damage;

/// <summary>A sphere that grows from nothing to its range whenever its object is enabled, and acts at every step on the way.</summary>
public abstract class ShockwaveBase : DamageBase
{
    const string Intensity = "_Intensity";

    public float _shockwaveRange, _shockwaveIntensity, _shockwaveDuration;
    public bool _instantDestroyObjects;

    /// <summary>The pause between two steps.</summary>
    public float _waitLength = 0.05f;

    /// <summary>A visible shell of radius 1, which fades as it grows.</summary>
    public MeshRenderer? _shockwaveMesh;

    /// <summary>The present radius.</summary>
    protected float _radiusModifier;

    protected SphereCollider? _collider;
    float _range, _duration;

    public virtual void ConfigureShockwave(float range, float intensity, float duration)
    {
        Prepare(range, duration);
        StartRoutine(Grow());
    }

    protected abstract void ApplyDamage();

    protected override void OnEnable()
    {
        ConfigureShockwave(_shockwaveRange, _shockwaveIntensity, _shockwaveDuration);
        _collider?.Enabled = _duration > 0f;
    }

    /// <summary>The wave grows in steps; its shell glides on between them.</summary>
    protected override void OnUpdate()
    {
        if (_radiusModifier > 0f && _radiusModifier < _range)
            _shockwaveMesh?.Transform.LocalScale += new Vector3(_range / _duration * Time.Delta / _radiusModifier);
    }

    protected void Prepare(float range, float duration)
    {
        _collider = Get<SphereCollider>();
        _collider?.IsTrigger = true;
        (_radiusModifier, _range, _duration) = (0f, range, duration);
        _shockwaveMesh?.SetFloat(Intensity, 1f);
        _shockwaveMesh?.SceneObject.SetActive(true);
    }

    protected IEnumerator<Wait> Grow()
    {
        var startRadius = _radiusModifier;
        for (var time = 0f; time < _duration;)
        {
            _radiusModifier = Scalar.Blend(startRadius, _range, time / _duration);
            Transform.LocalScale = new(_radiusModifier);
            _shockwaveMesh?.Transform.LocalScale = Vector3.One;
            ApplyDamage();
            time += Time.Delta + _waitLength;
            _shockwaveMesh?.SetFloat(Intensity, 1f - _radiusModifier / _range);
            yield return Wait.Seconds(_waitLength);
        }

        _radiusModifier = _range;
        _collider?.Enabled = false;
        _shockwaveMesh?.SceneObject.SetActive(false);
    }
}
