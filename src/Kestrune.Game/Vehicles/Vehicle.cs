/*
 * Keeps a vehicle's hit points and passes its life cycle on to the engine and the AI controller.
 * Each physics step calls _Update and then _FixedUpdate, while _LateUpdate reopens the vehicle to
 * the next hit. OnCollisionEnter and BlastDamage feed TakeDamage, which shows glass, smoke and
 * fire in that order; _Update later turns spent hit points into DestroyVehicle. The destroyed flag
 * ends these paths, so it is set before anything is torn down. Views of the body and of relayed
 * parts are merged into one notice for the engine.
 */
using Kestrune.Services.Progress;
using Kestrune.Traffic.AI;
using Kestrune.Traffic.Spawning;
using Kestrune.Vehicles.Engine;
using Kestrune.Vehicles.Parts;
using Kestrune.Vehicles.Player;
using Kestrune.Weapons.Damage;
using Kestrune.World.Buildings;

namespace Kestrune.Vehicles;

/// <summary>The body of any vehicle: it holds the engine and the AI, and turns knocks into glass, smoke, fire and a wreck.</summary>
public sealed class Vehicle : Component, IDamageTaker, IVulnerableToEmp, ICollisionEnter, ICameraSubject
{
    public const int LicencePlates = 102;

    /// <summary>
    /// The first two are compared with the relative speed of a contact, the last with the mass of
    /// the body struck.
    /// </summary>
    const float NoticedSpeed = 5f, DamagingSpeed = 10f, NoticedMass = 50f;

    public bool hasLicensePlate;
    public int decalVariations;
    public VehicleColour[] vehicleColourList = [];
    public float HP = 100f, currentHP;
    public int _vehicleTotalCost;

    /// <summary>A trailer, which the AI controller creates at <see cref="attachedObjectSpawn"/>.</summary>
    public Template? attachedObject;

    public Transform? attachedObjectSpawn;
    public bool showSecondJoystick;
    public required MeshRenderer _meshRenderer;
    public Material? _huskMaterial;
    public Template<ParticleSystem>? _destroyedEffect, _destroyedFireEffect, _damageEngineSmokeEffect, _damageEngineFireEffect;
    public Vector3 _damageSmokeEffectSpawnPoint, _destroyedFireSpawnPoint;

    /// <summary>The shares of <see cref="HP"/> at or below which each stage of damage shows.</summary>
    public float _glassSmashRatio = 0.9f, _smokeSpawnRatio = 0.4f, _fireSpawnRatio = 0.2f;

    public VehicleDeformController? _vehicleDeformController;

    /// <summary>Otherwise only this component goes, and the wreck stays.</summary>
    public bool _destroyObjectWhenDestroyed;

    public bool onFire, destroyed;

    ParticleSystem? smokeEffect;
    /// <summary>
    /// The first blocks further hits until _LateUpdate; the second carries a death over to the next
    /// _Update.
    /// </summary>
    bool damaged, explode;

    /// <summary>Parts that stand out of the body, such as a bulldozer's blade, and tell it when they are seen.</summary>
    MeshRenderer[] relayedRenderers = [];

    public delegate void OnCollision(Collision collision);

    public delegate void OnCollisionTakeDamage(Collision collision);

    /// <summary>Every contact that is fast and heavy enough to be noticed.</summary>
    public event OnCollision? OnCollisionCallback;

    public event OnCollisionTakeDamage? OnCollisionTakeDamageCallback;

    public required Body Body { get; init; }

    public required EngineBase Engine
    {
        get;
        // Gives the engine its way back to the vehicle during construction, before OnCreate wakes
        // it.
        init => (field = value).Vehicle = this;
    }

    /// <summary>None on a vehicle that only the player drives, and on a wreck.</summary>
    public StateControllerBase? StateController { get => field.Exists() ? field : null; set; }

    public bool IsEmped { get; private set; }

    /// <summary>As of the start of the last physics step, so before a crash slowed it.</summary>
    public Vector3 LastKnownVelocity { get; private set; }

    public bool SpawnedAtEdge { get; set; }

    /// <summary>
    /// Can be false while destroyed is still false: before OnStart fills the hit points, and
    /// between their loss and the explosion.
    /// </summary>
    public bool IsAlive => currentHP > 1e-5f;

    public bool CanBeEmp => IsAlive;

    public bool HasAttachedObject => attachedObject is not null;

    /// <summary>While it grows in or shrinks away at the map's edge, nothing can touch it.</summary>
    public bool IsFading => StateController is { IsFading: true };

    float ICameraSubject.HeightUsed => Engine.HeightUsed;

    float ICameraSubject.FrontSpaceUsed => Engine.FrontSpaceUsed;

    float ICameraSubject.WidthSpaceUsed => Engine.WidthSpaceUsed;

    Vector3 ICameraSubject.Middle => _meshRenderer.Bounds.Centre;

    /// <summary>
    /// A controller switched off, as by an EMP, is skipped in the step calls but stays attached.
    /// </summary>
    StateControllerBase? ActiveController => StateController is { Enabled: true } controller ? controller : null;

    public static void PlayImpactSound(float speed, Vector3 position)
    {
        // Callers pass damage or half a jolt as the speed. Below 2 there is no sound, and above 12
        // the heavy one plays.
        if (speed >= 2f)
            AudioController.PlaySound3D(AudioController.audioLibrary?.GetCarImpact(heavy: speed > 12f), position);
    }

    /// <summary>
    /// A trailer is reached through the engine, since it is a body of its own and not a child of
    /// the vehicle.
    /// </summary>
    bool ICameraSubject.Owns(Component part) =>
        part.GetInParent<Vehicle>() == this || (Engine is WheelBasedEngine { Trailer: { } trailer } && part.GetInParent<Trailer>() == trailer);

    /// <summary>The first call of a physics step.</summary>
    public void _Update()
    {
        if (destroyed)
            return;
        Engine._Update();
        if (onFire)
            currentHP -= Time.FixedDelta * Rng.Value;
        // Acts on the flag from the previous call, so a hit that empties the hit points lets its
        // own collision handling finish before the engine and controllers are torn down.
        if (explode)
        {
            DestroyVehicle();
            return;
        }

        explode = currentHP <= 0f;
        ActiveController?._Update();
    }

    /// <summary>The second call of a physics step.</summary>
    public void _FixedUpdate()
    {
        if (destroyed)
            return;
        // Has to be read before the contacts of the step change the velocity, because
        // OnCollisionEnter measures the jolt against it.
        LastKnownVelocity = Body.Velocity;
        Engine._FixedUpdate();
        ActiveController?._FixedUpdate();
    }

    public void _LateUpdate()
    {
        if (destroyed)
            return;
        Engine._LateUpdate();
        damaged = false;
        ActiveController?._LateUpdate();
    }

    public void EnableStateController(bool enable) => StateController?.Enabled = enable;

    /// <summary>Whether its nose is ahead of the other's nose.</summary>
    public bool IsInFrontOf(Vehicle other) => IsNoseAheadOf(other.PointAlong(other.Engine.FrontSpaceUsed));

    /// <summary>Whether its nose is ahead of the other's tail.</summary>
    public bool IsPassing(Vehicle other) => IsNoseAheadOf(other.PointAlong(other.Engine.BackSpaceUsed));

    public void OnCollisionEnter(Collision collision)
    {
        var speed = collision.RelativeVelocity.Length();
        if (destroyed || speed < NoticedSpeed)
            return;
        var struck = collision.Collider.SceneObject;
        var contact = collision.GetContact(0);
        // Comes before the mass test, so a building chunk is damaged by any contact that is fast
        // enough.
        struck.Get<BuildingChunk>()?.DamageVoxel(contact.Point, contact.Normal, range: 3f, damage: 1f);
        // A collider without a body does not match the pattern, so fixed scenery counts as heavy
        // and goes on.
        if (collision.Body is { Mass: < NoticedMass })
            return;

        // The change in the vehicle's own velocity sets the damage, while the relative speed only
        // decides whether there is any. Going from 20 to 5 along one line costs 15 hit points,
        // however fast the other party was.
        var jolt = Vector3.Distance(Body.Velocity, LastKnownVelocity);
        // Terrain does no harm to a wheeled vehicle that stands on its wheels, but it does once
        // the wheels are off the ground, and to aircraft.
        var groundHurts = Engine is WheelBasedEngine { WheelsGrounded: false } or AirBasedEngine;
        OnCollisionCallback?.Invoke(collision);
        if (!IsFading && speed > DamagingSpeed && (groundHurts || struck.Tag != Tags.TerrainBlock))
        {
            TakeDamage(jolt, 0f);
            // Raised even if TakeDamage dropped the hit because another came first.
            TriggerOnCollisionTakeDamage(collision);
        }
        else if (struck.Layer != LayerData.GroundLayer)
            PlayImpactSound(jolt * 0.5f, Transform.Position);

        (Engine as WheelBasedEngine)?.ZeroBrakes();
        // Runs for each contact that got this far, with or without damage.
        _vehicleDeformController?.TriggerDeform(collision);
    }

    /// <summary>
    /// An event can be raised only from inside its own class, so this lets other code report a
    /// damaging collision.
    /// </summary>
    public void TriggerOnCollisionTakeDamage(Collision collision) => OnCollisionTakeDamageCallback?.Invoke(collision);

    /// <summary>Only the first hit of a frame counts.</summary>
    public void TakeDamage(float damage, float temperature)
    {
        if (destroyed || damaged || IsFading)
            return;
        PlayImpactSound(damage, Transform.Position);
        var previous = currentHP;
        (damaged, currentHP) = (true, previous - damage);
        // Needs the hit points from before the hit. With 100 in full, 50 left, a hit of 80 and a
        // cost of 20000, the bill is 50 / 100 * 20000 = 10000.
        Wrecking.Charge(damage, previous, HP, _vehicleTotalCost);

        if (currentHP <= HP * _glassSmashRatio)
            _meshRenderer.SetFloat(VehicleValues.GlassSmash, 1f);
        // Smoke has to come before fire, since SetOnFire does nothing without a running effect.
        // With the default ratios and 100 hit points, a single hit of 85 leaves 15 and passes
        // through glass, smoke and fire in this one call.
        if (currentHP <= HP * _smokeSpawnRatio)
            ShowEngineSmokeEffect();
        if (previous > 0f && currentHP <= HP * _fireSpawnRatio)
            SetOnFire();
    }

    public bool BlastDamage(Vector3 explosionPosition, float explosionRadius, float explosionForce, float temperature, float upwardsModifier)
    {
        // The throw happens even where TakeDamage then refuses the hit, and the result tells
        // whether the blast reached the vehicle, not whether hit points were lost.
        var damage = Wrecking.Blast(Body, _meshRenderer, explosionPosition, explosionRadius, explosionForce, upwardsModifier);
        if (damage > 0f)
            TakeDamage(damage, temperature);
        return damage > 0f;
    }

    public void InstantDestroy(float temperature = 0f) => DestroyVehicle();

    public void CheckAchievement(bool isTank = false, bool isC4 = false)
    {
        // Has to be called before the vehicle is destroyed, or the hit no longer counts.
        if (isTank && !destroyed && Engine.TankHitAchievement is { } achievement)
            AchievementsController.Instance?.FindAndUnlockAchievement(1, achievement);
    }

    public void DestroyVehicle()
    {
        if (destroyed)
            return;
        (destroyed, Enabled, onFire) = (true, false, false);
        _vehicleDeformController?.VehicleDestroyed(Transform.Position, _huskMaterial, Body);
        Engine.DestroyVehicle(destroyObject: false);
        // The wreck burns only if smoke or fire was already showing; a healthy vehicle destroyed
        // outright gets the explosion alone.
        if (smokeEffect is not null)
            smokeEffect = Wrecking.SwapEffect(smokeEffect, _destroyedFireEffect, Transform, _destroyedFireSpawnPoint);
        Wrecking.Explode(Body, _meshRenderer, _huskMaterial, _destroyedEffect);

        StateController?.DestroyComponent();
        Get<PlayerVehicleControllerVehicle>()?.DestroyComponent();
        if (_destroyObjectWhenDestroyed)
            SceneObject.Destroy();
        else
            DestroyComponent();
        // Counted last, once the engine has been told of its destruction, because
        // CountDestroyedCar asks how many engines remain.
        if (Engine is WheelBasedEngine)
            CountDestroyedCar();
    }

    public void OnEmpStart()
    {
        IsEmped = true;
        EnableStateController(false);
        Engine.OnEmpStart();
    }

    public void OnEmpEnd()
    {
        IsEmped = false;
        // The flag is cleared on a wreck too, but its controller and engine must not be started
        // again.
        if (destroyed)
            return;
        EnableStateController(true);
        Engine.OnEmpEnd();
    }

    public void OnBecameVisible()
    {
        // Passed on for each renderer that comes into view, so the engine can hear it again while
        // already seen.
        if (!destroyed)
            Engine.OnBecameVisible();
    }

    /// <summary>A part that leaves the view while the body or another part is still seen leaves the vehicle in view.</summary>
    public void OnBecameInvisible()
    {
        if (!destroyed && !IsInView)
            Engine.OnBecameInvisible();
    }

    /// <summary>Whether the main camera saw the body, or a part that reports to it, in the last frame.</summary>
    public bool IsInView
    {
        get
        {
            if (_meshRenderer.IsVisible)
                return true;
            foreach (var renderer in relayedRenderers)
            {
                if (renderer.IsVisible)
                    return true;
            }

            return false;
        }
    }

    /// <summary>Counts the renderer's view as the vehicle's own, beside the body's.</summary>
    public void RelayVisibility(MeshRenderer renderer)
    {
        // Builds a new array, so a loop in IsInView keeps running over the old one.
        relayedRenderers = [.. relayedRenderers, renderer];
        renderer.BecameVisible += OnBecameVisible;
        renderer.BecameInvisible += OnBecameInvisible;
    }

    protected override void OnCreate()
    {
        // The engine wakes before the renderers are subscribed to, so no notice of visibility
        // reaches it earlier.
        Engine.Awake();
        _meshRenderer.BecameVisible += OnBecameVisible;
        _meshRenderer.BecameInvisible += OnBecameInvisible;
    }

    protected override void OnStart()
    {
        VehicleManager.Add(this);
        currentHP = HP;
        // Follows the full hit points and precedes Engine.Start, so the engine starts with its
        // paint, plate and decal already set.
        RandomizeMaterialAndLicencePlate();
        Engine.Start();
        ObjectPoolManager.CachePoolable(_destroyedEffect);
        this.IgnoreCollisionWithItself(true);
        StartRoutine(CheckStartedInView());
    }

    protected override void OnDestroy()
    {
        VehicleManager.Remove(this);
        Engine.OnDestroy();
    }

    static void CountDestroyedCar()
    {
        // Raised first, so that the achievement is checked against a total that includes this car.
        StatisticsController.CarsDestroyed++;
        AchievementsController.Instance?.FindAndUnlockAchievement(StatisticsController.CarsDestroyed, AchievementType.CarsDestroyed);
        if (WheelBasedEngine.GetEngineCount() == 0)
            AchievementsController.Instance?.FindAndUnlockAchievement(1, AchievementType.TrafficFreeZone);
    }

    /// <summary>A renderer that starts out of view gives no notice of it.</summary>
    IEnumerator<Wait> CheckStartedInView()
    {
        // Looks after each of two frames, as visibility is known only once a frame has been drawn;
        // the engine may be told twice.
        for (var frame = 0; frame < 2; frame++)
        {
            yield return Wait.EndOfFrame;
            if (!IsInView)
                OnBecameInvisible();
        }
    }

    void RandomizeMaterialAndLicencePlate()
    {
        // Minus one stands for no choice of paint, and leaves the renderers with the colour they
        // have.
        var colourIndex = vehicleColourList.Length > 0 ? Rng.Range(0, vehicleColourList.Length) : -1;
        if (colourIndex >= 0)
        {
            var paint = vehicleColourList[colourIndex];
            foreach (var renderer in Engine._meshRenderer)
                VehicleValues.Paint(renderer, paint.colour, paint.gloss);
            _vehicleDeformController?.ColourAttachedComponents(paint.colour, paint.gloss);
        }

        if (hasLicensePlate)
            Engine.SetBodyValue(VehicleValues.LicenceIndex, Rng.Range(0, LicencePlates));
        // Equal counts tie the decal to the paint: with 4 of each, paint 2 brings decal 2. With 4
        // paints and 3 decals it is drawn on its own. The -1 cannot get through, because a count
        // above zero that equals the list's length means the list is not empty.
        if (decalVariations > 0)
            Engine.SetBodyValue(VehicleValues.DecalIndex, decalVariations == vehicleColourList.Length ? colourIndex : Rng.Range(0, decalVariations));
    }

    void ShowEngineSmokeEffect()
    {
        // Smokes once at most. Without a smoke effect the idle sound stays as it was, and
        // SetOnFire finds nothing to replace.
        if (_damageEngineSmokeEffect is null || smokeEffect is not null)
            return;
        smokeEffect = Wrecking.SwapEffect(null, _damageEngineSmokeEffect, Transform, _damageSmokeEffectSpawnPoint);
        Engine.UpdateToSmokingIdleSound();
    }

    void SetOnFire()
    {
        if (smokeEffect is null || onFire)
            return;
        smokeEffect = Wrecking.SwapEffect(smokeEffect, _damageEngineFireEffect, Transform, _damageSmokeEffectSpawnPoint);
        // Unlike a trailer, a vehicle with no fire effect does not burn down.
        onFire = _damageEngineFireEffect is not null;
    }

    /// <summary>
    /// Measured from the vehicle's origin: a positive distance lies ahead of it, a negative one
    /// behind.
    /// </summary>
    Vector3 PointAlong(float distance) => Transform.Position + Transform.Forward * distance;

    /// <summary>
    /// The dot product is the cosine of the angle between the heading and the line from the point
    /// to this nose, so the nose must lie within about 87 degrees of straight ahead. Being 2 ahead
    /// and 3 to the side gives about 0.55 and counts; being level gives 0 and does not.
    /// </summary>
    bool IsNoseAheadOf(Vector3 point) => Vector3.Dot(Transform.Forward, (PointAlong(Engine.FrontSpaceUsed) - point).Normalised) > 0.05f;

    /// <summary>A choice of paint.</summary>
    public readonly record struct VehicleColour(float gloss, Colour colour);
}
