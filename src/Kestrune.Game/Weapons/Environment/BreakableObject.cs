/*
 * Gathers the harm from collisions, heavy weights, blasts and InstantDestroy in TakeDamage, which
 * calls Smash once the health is gone. OnStart has to run first, since until then the health is 0
 * and harm is ignored. Losing the footing is a separate path: physics or a strong blast leads to
 * BreakJoint, which cuts the power but leaves the prop whole, to be harmed further. Both paths
 * charge the city through ApplyDamageCost, and the flags that record them are set once and not
 * taken back.
 */
using Kestrune.Interface.News;
using Kestrune.Services.Progress;
using Kestrune.Weapons.Damage;

namespace Kestrune.Weapons.Environment;

/// <summary>A prop that can be knocked off its footing, switched off by a pulse and smashed; the city pays for it once.</summary>
public sealed class BreakableObject : Component, IDamageTaker, IVulnerableToEmp, ICollisionEnter, ICollisionStay, IJointBreak
{
    const string Power = "_Power";
    const float BlastPush = 10000f, CrushingMass = 5000f;
    /// <summary>
    /// In BlastDamage a damage of 36, a step of 0.02 seconds and a mass of 800 give the pieces a
    /// speed of 9; a mass of 200 would give 36, which is held to 18.
    /// </summary>
    const float FastestScatter = 18f, ScatterLift = 4f;

    static readonly Colour charcoal = Colour.Grey(0.16f);

    public required EnvironmentData environmentData;

    /// <summary>Zero leaves it to the colliders.</summary>
    public Vector3 centreOfGravity;

    /// <summary>Pooled.</summary>
    public Template? jointBreakEffect;

    public AudioClip? jointBreakSound, destroySound;

    /// <summary>A blast that is stronger than this where the prop stands breaks its joint.</summary>
    public float explosiveBreakForce;

    /// <summary>The force and torque that its footing holds; with 0 it stands loose.</summary>
    public float fixedJointForce;

    public bool displaysAds, busStop;
    public Template? destroyEffect;
    public Template<DestroyObject>? destroyObject;
    public MeshRenderer? poweredMaterial;
    public ObjectProperties? objectProperties;

    /// <summary>They go for good when the power is first switched.</summary>
    public SceneObject[] ads = [];

    /// <summary>The slowest collision that harms it.</summary>
    public float minBreakForce = 5f;

    Body? rb;
    FixedJoint? fj;
    MeshRenderer? meshRenderer;
    /// <summary>
    /// Set by LeaveDebris in the course of TakeDamage, so that BlastDamage can throw the pieces
    /// straight after.
    /// </summary>
    DestroyObject? debris;
    float _currentHealth;
    bool damageCostApplied, jointBroken, destroyed;

    /// <summary>It has been torn from its footing, by a push or by a blast.</summary>
    public event Action? Uprooted;

    public bool IsEmped { get; private set; }

    public bool CanBeEmp => _currentHealth > 0f && !jointBroken;

    public void InstantDestroy(float temperature = 0f) => TakeDamage(float.MaxValue, temperature);

    public void TakeDamage(float damage, float temperature)
    {
        if (_currentHealth <= 0f)
            return;
        _currentHealth -= damage;
        if (_currentHealth <= 0f)
            Smash();
        // Runs after a fatal hit too, so that blow is heard as well.
        objectProperties?.ObjectDamaged(damage, temperature);
    }

    public bool BlastDamage(Vector3 explosionPosition, float explosionRadius, float explosionForce, float temperature, float upwardsModifier)
    {
        if (!meshRenderer.Exists())
            return false;
        var distance = MathF.Sqrt(meshRenderer.Bounds.DistanceSquared(explosionPosition));
        // Falls off in a line from the nearest point of the bounds: a force of 60 and a radius of
        // 10 give 36 at a distance of 4, and the full 60 inside the bounds.
        var damage = distance < explosionRadius ? (1f - distance / explosionRadius) * explosionForce : 0f;
        if (rb.Exists())
        {
            // Measured to the centre of mass and not to the bounds, so it can differ from the
            // damage; beyond the radius it is negative.
            var strength = (1f - Vector3.Distance(explosionPosition, rb.WorldCentreOfMass) / explosionRadius) * explosionForce;
            // Comes before the push, so that the body is already free when it is thrown.
            if (fj.Exists() && explosiveBreakForce < strength)
                BreakJoint();
            rb.AddExplosionForce(explosionForce * BlastPush, explosionPosition, explosionRadius);
        }

        // Read before the harm is done, because Smash sets destroyed; another blast in the same
        // frame then doesn't throw the same pieces again.
        var wasWhole = !destroyed;
        TakeDamage(damage, temperature);

        // A body that is smashed never lives to feel its push, so its pieces are thrown in its place.
        if (wasWhole && debris is not null && rb.Exists())
            debris.Scatter(explosionPosition, MathF.Min(damage * BlastPush * Time.FixedDelta / rb.Mass, FastestScatter), ScatterLift);
        return damage > 0f;
    }

    public void CheckAchievement(bool isTank = false, bool isC4 = false)
    {
        if (isC4 && displaysAds)
            AchievementsController.Instance?.FindAndUnlockAchievement(1, AchievementType.IHateAds);
        if (isTank && busStop)
            AchievementsController.Instance?.FindAndUnlockAchievement(1, AchievementType.BusServiceCancelled);
    }

    public void ApplyDamageCost()
    {
        // Uprooting, smashing and ObjectProperties, when a fire has charred the prop, can all lead
        // here; only the first one costs anything.
        if (damageCostApplied)
            return;
        damageCostApplied = true;
        DamageCountController.AddCost(environmentData.DrawCost());
        NewsController.SubmitWhistle(environmentData.alternateTexts);
    }

    public void OnEmpStart()
    {
        (IsEmped, Enabled) = (true, false);
        SwitchPower(on: false);
    }

    public void OnEmpEnd()
    {
        (IsEmped, Enabled) = (false, true);
        // A prop torn from its footing stays dark when the pulse ends.
        SwitchPower(on: !jointBroken);
    }

    public void OnCollisionEnter(Collision collision)
    {
        var speed = collision.RelativeVelocity.Length();
        if (speed < minBreakForce)
            return;

        // A weapon does its harm by its blast.
        if (collision.SceneObject.Layer == LayerData.WeaponLayer)
            objectProperties?.ObjectDamaged(speed, 0f);
        else
            TakeDamage(speed, 0f);
    }

    public void OnCollisionStay(Collision collision)
    {
        // Grows with the height of the weight's centre above the prop's: a mass of 6000, 1 higher,
        // does 120 in a step of 0.02 seconds. A weight whose centre is level or lower does no
        // damage.
        if (collision.Body is { Mass: > CrushingMass } weight && rb.Exists())
            TakeDamage(Time.FixedDelta * MathF.Max(weight.WorldCentreOfMass.Y - rb.WorldCentreOfMass.Y, 0f) * weight.Mass, 0f);
    }

    public void OnJointBreak(float force)
    {
        if (jointBroken)
            return;
        Transform.SetParent(null);
        BreakJoint();
    }

    protected override void OnStart()
    {
        _currentHealth = environmentData.Health;
        (rb, fj, meshRenderer) = (Get<Body>(), Get<FixedJoint>(), Get<MeshRenderer>());
        if (centreOfGravity != Vector3.Zero)
            rb?.CentreOfMass = centreOfGravity;
        ObjectPoolManager.CachePoolable(jointBreakEffect);
        // A joint that the prop already has is kept, with its own limits.
        if (fj is null && fixedJointForce != 0f)
            fj = SceneObject.Add(new FixedJoint { BreakForce = fixedJointForce, BreakTorque = fixedJointForce });
    }

    void BreakJoint()
    {
        if (!ObjectPoolManager.InstanceExists)
            return;
        // Set before the event, so that a listener already finds CanBeEmp false.
        jointBroken = true;
        Uprooted?.Invoke();
        if (jointBreakEffect is not null)
        {
            // The manager may have started after this prop did.
            ObjectPoolManager.CachePoolable(jointBreakEffect);
            ObjectPoolManager.GetPoolable(jointBreakEffect, Transform.Position, Quaternion.Identity);
        }

        AudioController.PlaySound3D(jointBreakSound, Transform.Position);
        SwitchPower(on: false);
        ApplyDamageCost();

        // Removal waits for the end of the frame, and a physics step may come first.
        fj?.Enabled = false;
        fj?.DestroyComponent();
        fj = null;
    }

    void SwitchPower(bool on)
    {
        // Smash switches the power off before it sets destroyed, so that last change gets through,
        // while the end of a pulse can't light a smashed prop again.
        if (destroyed || !poweredMaterial.Exists() || !poweredMaterial.Has(Power))
            return;
        poweredMaterial.SetFloat(Power, on ? 1f : 0f);
        foreach (var ad in ads)
            ad.Destroy();
    }

    void Smash()
    {
        ApplyDamageCost();
        SwitchPower(on: false);
        destroyed = true;
        AudioController.PlaySound3D(destroySound, Transform.Position);

        var colour = meshRenderer?.GetColour(ObjectCustomColour.Value) ?? Colour.White;
        var scorch = meshRenderer?.GetFloat(ObjectProperties.BurnedIntensity) ?? 0f;
        var burst = destroyEffect?.CreateObject(Transform.Position, Transform.Rotation);
        burst?.Get<ParticleSystem>()?.StartColour = Colour.Blend(colour, charcoal, scorch);
        if (destroyObject is not null)
            LeaveDebris(destroyObject, colour, scorch);
        objectProperties?.Destroy();
        SceneObject.Destroy();
    }

    void LeaveDebris(Template<DestroyObject> template, Colour colour, float scorch)
    {
        debris = template.Create(Transform.Position, Transform.Rotation);
        // Takes the world scale, because the pieces are created without a parent.
        debris.Transform.LocalScale = Transform.WorldScale;
        debris.AddForce(rb?.Velocity ?? default, rb?.AngularVelocity ?? default);
        if (debris.Get<ObjectCustomColour>() is not { } paint)
            return;
        paint.SetColour(colour);
        // The darker of the two wins: a prop scorched to 0.3 leaves a piece at 0.5 as it is.
        foreach (var piece in paint.meshRenderers)
            piece.SetFloat(ObjectProperties.BurnedIntensity, MathF.Max(scorch, piece.GetFloat(ObjectProperties.BurnedIntensity)));
    }
}
