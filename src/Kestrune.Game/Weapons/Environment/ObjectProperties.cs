using Kestrune.World.Weather;

namespace Kestrune.Weapons.Environment;

/// <summary>What an object is made of: how it sounds when struck, and how it scorches and burns.</summary>
public class ObjectProperties : Component
{
    public const string BurnedIntensity = "_BurnedIntensity";

    const float QuietestImpact = 2f, HeavyImpact = 12f;
    const float ScorchPerSecond = 0.05f, BurntOut = 0.9f;

    public ObjectType _objectType;

    /// <summary>Without one it never burns.</summary>
    public Template<ParticleSystem>? _fireEffect;

    /// <summary>The heat that it withstands before it catches fire.</summary>
    public float _flammabilityHP = 10f;

    public MeshRenderer[] _meshRenderers = [];

    /// <summary>Kept after the fire has burnt out, so that nothing burns twice.</summary>
    ParticleSystem? fireParticles;

    /// <summary>The material, which chooses impact sounds and decides what heat does.</summary>
    public enum ObjectType
    {
        MetalPole,
        MetalObject,
        WoodenObject,
        StoneObject,
        PlasticObject,
        GlassObject,
        Tree,
        TreeTrunk,
        Vehicle,
        VehicleNoGlass,
        Fountain,
        Wall,
        Fence,
        Barrel,
    }

    public bool IsOnFire => fireParticles.Exists() && fireParticles.IsEmitting;

    /// <summary>From 0 to 1; for a fountain, how dry it is.</summary>
    public float Scorch
    {
        get => _meshRenderers is [var first, ..] ? first.GetFloat(BurnedIntensity) : field;
        set
        {
            field = Scalar.Clamp01(value);
            foreach (var renderer in _meshRenderers)
                renderer.SetFloat(BurnedIntensity, field);
        }
    }

    public void ObjectDamaged(float intensity, float heatDamage)
    {
        if (_objectType is ObjectType.Tree or ObjectType.Fountain)
            TemperatureDamage(heatDamage);
        if (intensity < QuietestImpact)
            return;
        var clip = AudioController.audioLibrary?.GetMaterial(_objectType, intensity > HeavyImpact);
        AudioController.PlaySound3D(clip, Transform.Position, MathF.Min(intensity / 10f, 0.6f));
    }

    public void TemperatureDamage(float temperatureDamage)
    {
        _flammabilityHP -= temperatureDamage;
        Scorch += Time.Delta * temperatureDamage * (_objectType == ObjectType.Fountain ? 10f : 1f);
        if (_fireEffect is null || fireParticles is not null || _flammabilityHP >= 0f || SceneObject.IsBeingDestroyed)
            return;
        fireParticles = _fireEffect.Create(Transform.Position, Transform.Rotation, Transform);
        StartRoutine(Burn());
    }

    /// <summary>Leaves the fire behind, to die down where it is.</summary>
    public void Destroy()
    {
        if (fireParticles.Exists())
        {
            fireParticles.Transform.SetParent(null);
            fireParticles.Stop();
        }

        fireParticles = null;
    }

    protected override void OnDestroy() => Destroy();

    /// <summary>Chars the object through, unless a second of rain comes first.</summary>
    IEnumerator<Wait> Burn()
    {
        var burnTime = 1f;
        do
        {
            yield return Wait.EndOfFrame;
            if (WeatherController.IsRaining)
                burnTime -= Time.Delta;
            Scorch += Time.Delta * ScorchPerSecond;
            if (Scorch >= BurntOut && _objectType != ObjectType.TreeTrunk)
            {
                _objectType = ObjectType.TreeTrunk;
                Get<BreakableObject>()?.ApplyDamageCost();
            }
        }
        while (Scorch < 1f && burnTime > 0f);
    }
}
