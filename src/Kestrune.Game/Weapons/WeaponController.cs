using Kestrune.Interface.News;
using Kestrune.Services.Adverts;
using Kestrune.Traffic.AI;
using Kestrune.Vehicles.Armament;
using Kestrune.Weapons.Menu;
using Kestrune.World.Terrain;

namespace Kestrune.Weapons;

/// <summary>Holds the selected weapon and turns its uses into instances, by firing mode and within cool-downs and limits.</summary>
public sealed class WeaponController : Singleton<WeaponController>, IOnStaticResetCallback
{
    /// <summary>The instance most recently created, found or used.</summary>
    public static Weapon? instantiatedWeapon;

    static bool _SpawningSecretWeapon;

    public int _totalMaxCars = 300;
    public int _lowPerformanceMaxCars = 200;
    public float _remoteDetonationDelay = 0.1f;
    public WeaponSpawner? _spaceshipSecretWeapon;

    /// <summary>Weather weapons strike at least this far inside the ground's edge.</summary>
    public float _terrainBoundarySpawnLeeway = 1f;

    readonly List<Weapon> _activeWeaponsInScene = [], _activeRemoteWeaponsInScene = [];

    /// <summary>The game time from which each definition may be used again.</summary>
    readonly Dictionary<WeaponSpawner, float> _coolDownTimerTracker = [];

    bool _isFiring, remoteDetonationInProgress;

    public delegate void RemoteWeaponUsedHandler(bool remoteDetonateBtnVisible);

    public delegate void ControllableWeaponUsedHandler();

    public delegate void ControllableWeaponRemovedHandler();

    public static event RemoteWeaponUsedHandler? onRemoteWeaponUsedE;
    public static event ControllableWeaponUsedHandler? onControllableWeaponUsedE;
    public static event ControllableWeaponRemovedHandler? onControllableWeaponRemovedE;

    public static WeaponSpawner? SelectedWeaponSpawner { get; private set; }

    /// <summary>While it is set, the HUD keeps its layout and the vehicle being left does not hand control back.</summary>
    public static bool SpawningSecretWeapon { get => _SpawningSecretWeapon; set => _SpawningSecretWeapon = value; }

    /// <summary>Without <paramref name="masterOverride"/> it can only deselect, given the present selection or none.</summary>
    public static void SelectWeaponSpawner(WeaponSpawner? weapon, bool masterOverride = false)
    {
        if (!InstanceExists)
            return;
        if (masterOverride)
            _SelectWeaponSpawner(weapon);
        else if (weapon is null || weapon == SelectedWeaponSpawner)
            _SelectWeaponSpawner(null);
    }

    public static void UseWeapon(RaycastHit hit) => Instance?._UseWeapon(hit);

    public static void UseWeapon(Weapon weapon) => weapon.OnUseWeapon();

    /// <summary>Ends a hold-to-fire use.</summary>
    public static void StopUsingWeapon()
    {
        if (Instance is not { _isFiring: true })
            return;
        Instance._isFiring = false;
        if (instantiatedWeapon.Exists())
            instantiatedWeapon.OnExitWeapon();
    }

    /// <summary>Sets off the armed weapons, one after another.</summary>
    public static void UseRemoteWeapon() => Instance?.StartRoutine(Instance.DetonateRemote());

    public static void RemoveWeapon(Weapon? weapon) => Instance?._RemoveWeapon(weapon);

    /// <summary>Takes a destroyed charge out of the armed set.</summary>
    public static void RemoveActiveRemoteWeapon(Weapon weapon)
    {
        if (!InstanceExists)
            return;
        Instance._activeRemoteWeaponsInScene.RemoveAll(armed => armed == weapon || !armed.Exists());

        // A running chain has taken the armed set for itself, and announces its own end.
        if (Instance is { _activeRemoteWeaponsInScene.Count: 0, remoteDetonationInProgress: false })
            Instance.ClearRemoteWeapons();
    }

    /// <summary>Swaps the controllable weapon in use for the secret spaceship.</summary>
    public static void SpawnRaptor()
    {
        _SpawningSecretWeapon = true;
        var selection = SelectedWeaponSpawner;
        SelectedWeaponSpawner = Instance?._spaceshipSecretWeapon;
        var replaced = default(RaycastHit) with { Point = instantiatedWeapon?.Transform.Position ?? default };
        RemoveWeapon(instantiatedWeapon);

        // With the pointer on the sky or off the map, the player would otherwise be left in no vehicle and with no camera.
        UseWeapon(InputController.GetRaycastHit(out var hit) && TerrainSpawner.Instance?.ClampPosition(hit.Point, out _) != true ? hit : replaced);
        UICity.instance?.HideSecondaryShoot();
        SelectedWeaponSpawner = selection;
    }

    /// <summary>Tells the vehicle badge how many AI vehicles live, and how many may.</summary>
    public static void UpdateVehicleCount()
    {
        if (InstanceExists)
            UIMaxCarsReachedNotification.UpdateVehicleCount(StateControllerBase.Instances.Count, Instance.GetTotalPossibleMaxCarsOnScreen());
    }

    /// <summary>Strikes a random place, whatever is selected.</summary>
    public void FireWeatherWeapon(WeaponSpawner spawner)
    {
        if (IsAtInstanceLimit(spawner) || CreateCopy(spawner)?.Get<Weapon>() is not { } weapon)
            return;
        weapon.OnConfigureWeapon(spawner);
        weapon.OnInitialiseWeapon(RandomLocationOnMap(spawner.offset.Y));
        weapon.OnUseWeapon();
    }

    public Vector3 RandomLocationOnMap(float _yOverride)
    {
        var reach = (TerrainSpawner.Instance?.Bounds.Extents ?? default) - new Vector3(_terrainBoundarySpawnLeeway);
        return new(Rng.Range(-reach.X, reach.X), _yOverride, Rng.Range(-reach.Z, reach.Z));
    }

    /// <summary>The limit on live AI vehicles.</summary>
    public int GetTotalPossibleMaxCarsOnScreen() => GraphicsController.graphicsLevel < 2 ? _lowPerformanceMaxCars : _totalMaxCars;

    /// <summary>Forgets the live and the armed weapons without destroying them.</summary>
    public void ClearActiveWeapons()
    {
        _activeWeaponsInScene.Clear();
        _activeRemoteWeaponsInScene.Clear();
    }

    /// <summary>Makes a copy of the definition's template; its weapon, if it has one, becomes the current instance.</summary>
    public SceneObject? InstantiateWeapon(WeaponSpawner spawner)
    {
        var copy = CreateCopy(spawner);
        if (copy is not null)
            instantiatedWeapon = copy.Get<Weapon>();
        return copy;
    }

    /// <summary>Counts the live instances that share the definition's name, letting go of destroyed ones on the way.</summary>
    public int ActiveWeaponCountInScene(WeaponSpawner spawner)
    {
        // A steered weapon is counted in every held frame, so this allocates nothing.
        var count = 0;
        for (var i = _activeWeaponsInScene.Count - 1; i >= 0; i--)
        {
            var weapon = _activeWeaponsInScene[i];
            if (!weapon.Exists())
                _activeWeaponsInScene.RemoveAt(i);
            else if (string.Equals(weapon.spawner?.WeaponName, spawner.WeaponName, StringComparison.Ordinal))
                count++;
        }

        return count;
    }

    protected override void OnStart()
    {
        Initialise();
        _SelectWeaponSpawner(null);
    }

    protected override void OnEnable() => GraphicsController.onGraphicsChangedE += GraphicsChanged;

    protected override void OnDisable() => GraphicsController.onGraphicsChangedE -= GraphicsChanged;

    static void GraphicsChanged(int level) => UpdateVehicleCount();

    static void _SelectWeaponSpawner(WeaponSpawner? weapon)
    {
        // Otherwise a held weapon would go on firing with nothing left to stop it.
        StopUsingWeapon();
        SelectedWeaponSpawner?.spawnObj?.PrototypeObject.Get<IWeaponUISelected>()?.OnWeaponUIDeselected();
        SelectedWeaponSpawner = weapon;
        weapon?.spawnObj?.PrototypeObject.Get<IWeaponUISelected>()?.OnWeaponUISelected();
    }

    static void InitialiseWeapon(Weapon weapon, WeaponSpawner selection, RaycastHit hit)
    {
        weapon.OnConfigureWeapon(selection);
        weapon.OnInitialiseWeapon(hit);
        (weapon as VehicleWeapon)?.Vehicle.Engine.AddPlayerController();
    }

    static void OnStaticResetCallback()
    {
        if (!InstanceExists)
            return;
        _SelectWeaponSpawner(null);
        Instance._coolDownTimerTracker.Clear();
        ResetStatics();
    }

    [OnLaunch]
    static void ResetStatics()
    {
        (onRemoteWeaponUsedE, onControllableWeaponUsedE, onControllableWeaponRemovedE) = (null, null, null);
        (SelectedWeaponSpawner, instantiatedWeapon, _SpawningSecretWeapon) = (null, null, false);
    }

    void _UseWeapon(RaycastHit hit)
    {
        MediationController.trigger = true;
        if (SelectedWeaponSpawner is not { } selection)
            return;
        NewsController.SubmitWhistle(selection);
        switch (selection.weaponType)
        {
            case WeaponType.HOLD_TO_FIRE:
                InitialiseHoldWeapon(selection, hit);
                break;
            case WeaponType.DEFAULT when HasCoolDownTimerExpired(selection):
                InitialiseDefaultWeapon(selection, hit);
                break;
            case WeaponType.CONTROLLABLE when HasCoolDownTimerExpired(selection) && UICity.instance?.TransitionComplete() != false:
                InitialiseControllableWeapon(selection, hit);
                break;
            case WeaponType.REMOTE when HasCoolDownTimerExpired(selection):
                InitialiseRemoteWeapon(selection, hit);
                break;
        }
    }

    void InitialiseDefaultWeapon(WeaponSpawner selection, RaycastHit hit)
    {
        if (selection.category == WeaponSpawner.WeaponCategory.SpawnVehicles && StateControllerBase.Instances.Count + 1 >= GetTotalPossibleMaxCarsOnScreen())
        {
            UpdateVehicleCount();
            UIMaxCarsReachedNotification.OnSpawnWhenMaxCarsReached();
            AudioController.controller?.PlayFailedPlaceSound();
            return;
        }

        if (IsAtInstanceLimit(selection) || StartUse(selection) is not { } copy)
            return;
        if (copy.TryGet<Weapon>(out var weapon))
        {
            InitialiseWeapon(weapon, selection, hit);
            weapon.OnUseWeapon();
            return;
        }

        VehiclePlacement.Place(copy, hit);
        UpdateVehicleCount();
        AudioController.controller?.PlayPlaceObjectSound();
    }

    /// <summary>Neither cool-down nor limit applies: one instance serves for the whole scene.</summary>
    void InitialiseHoldWeapon(WeaponSpawner selection, RaycastHit hit)
    {
        if (!_isFiring || !instantiatedWeapon.Exists())
            instantiatedWeapon = FindInstance(selection) ?? CreateCopy(selection)?.Get<Weapon>();
        if (instantiatedWeapon is not { } weapon)
            return;
        _isFiring = true;
        InitialiseWeapon(weapon, selection, hit);
        weapon.OnUseWeapon();
    }

    /// <summary>The first use only makes the weapon; later ones aim it.</summary>
    void InitialiseControllableWeapon(WeaponSpawner selection, RaycastHit hit)
    {
        var current = instantiatedWeapon.Exists() && instantiatedWeapon.spawner == selection ? instantiatedWeapon : null;
        if (IsAtInstanceLimit(selection))
        {
            current?.Hit = hit;
            current?.OnUseWeapon();
        }
        else if (current is null && StartUse(selection)?.Get<Weapon>() is { } weapon)
        {
            InitialiseWeapon(weapon, selection, hit);
            onControllableWeaponUsedE?.Invoke();
        }
    }

    void InitialiseRemoteWeapon(WeaponSpawner selection, RaycastHit hit)
    {
        if (remoteDetonationInProgress || IsAtInstanceLimit(selection) || StartUse(selection)?.Get<Weapon>() is not { } weapon)
            return;
        InitialiseWeapon(weapon, selection, hit);
        _activeRemoteWeaponsInScene.Add(weapon);
        onRemoteWeaponUsedE?.Invoke(true);
    }

    IEnumerator<Wait> DetonateRemote()
    {
        remoteDetonationInProgress = true;
        Weapon[] armed = [.. _activeRemoteWeaponsInScene];
        _activeRemoteWeaponsInScene.Clear();
        foreach (var weapon in armed)
        {
            if (!weapon.Exists())
                continue;
            weapon.OnUseWeapon();
            yield return Wait.Seconds(_remoteDetonationDelay);
        }

        ClearRemoteWeapons();
    }

    void ClearRemoteWeapons()
    {
        _activeRemoteWeaponsInScene.Clear();
        remoteDetonationInProgress = false;
        onRemoteWeaponUsedE?.Invoke(false);
    }

    void _RemoveWeapon(Weapon? weapon)
    {
        if (!weapon.Exists())
            return;
        if (weapon.spawner?.weaponType == WeaponType.HOLD_TO_FIRE)
        {
            _isFiring = false;
            return;
        }

        // The destruction step hands the weapon back a second time, which must not be announced again.
        var wasLive = _activeWeaponsInScene.Remove(weapon);
        var swappingForSecret = SelectedWeaponSpawner is not null && SelectedWeaponSpawner == _spaceshipSecretWeapon;
        if (wasLive && weapon.spawner?.weaponType == WeaponType.CONTROLLABLE && !swappingForSecret)
            onControllableWeaponRemovedE?.Invoke();
        weapon.SceneObject.Destroy();
    }

    bool HasCoolDownTimerExpired(WeaponSpawner selection) => Time.Elapsed >= _coolDownTimerTracker.GetValueOrDefault(selection);

    bool IsAtInstanceLimit(WeaponSpawner spawner) =>
        spawner.MaximumInstances != WeaponSpawner.Unlimited && ActiveWeaponCountInScene(spawner) >= spawner.MaximumInstances;

    /// <summary>Starts the cool-down and makes the instance.</summary>
    SceneObject? StartUse(WeaponSpawner selection)
    {
        _coolDownTimerTracker[selection] = Time.Elapsed + selection.CoolDownTime;
        if (selection.CoolDownTime > 0f)
            UIWeaponMenu.instance?.setWeapon?.InitiateCoolDownFillEffect(selection.CoolDownTime);
        return InstantiateWeapon(selection);
    }

    Weapon? FindInstance(WeaponSpawner spawner) => _activeWeaponsInScene.FindLast(weapon => weapon.Exists() && weapon.spawner == spawner);

    SceneObject? CreateCopy(WeaponSpawner spawner)
    {
        if (spawner.spawnObj is null)
        {
            Log.Error($"{spawner.Name} spawnObj field is null");
            return null;
        }

        var copy = spawner.spawnObj.CreateObject();
        if (copy.TryGet<Weapon>(out var weapon))
        {
            copy.Name = spawner.Name;
            weapon.spawner = spawner;
            _activeWeaponsInScene.Add(weapon);
        }

        return copy;
    }
}
