using Kestrune.Services.Adverts;
using Kestrune.Vehicles;
using Kestrune.World.Buildings;
using Kestrune.World.Terrain;

namespace Kestrune.World;

/// <summary>Builds the chosen city in stages whenever the game scene starts, and holds the scene's lenses and traffic table.</summary>
public sealed class CityController : Singleton<CityController>
{
    static PostProfile? defaultProfile;

    public required CityData _defaultCity;
    public required PostVolume _volume;
    public PostProfile? _orbitalCannonVolumeProfileThermal;
    public PostProfile? _orbitalCannonVolumeProfileNormal;

    /// <summary>Destroyed by a reset.</summary>
    public SceneObject? _spawnedActiveCity;

    public delegate void ResetCityHandler();

    public static event ResetCityHandler? onResetCityE;

    /// <summary>The city that the game scene builds; it outlives the scene.</summary>
    public static CityData? _activeCity { get; private set; }

    public VehicleSpawn[] VehicleSpawnData { get; init; } = [];

    /// <summary>Chooses the city for the next start of the game scene. Only possible in play.</summary>
    public static void SetActiveCity(CityData city)
    {
        if (!InstanceExists)
            return;
        _activeCity = city;
        ResetCity();
    }

    public static void ResetCity() => Instance?._ResetCity();

    public static void SetVolumeProfile(VolumeProfileType type)
    {
        if (!InstanceExists || !Enum.IsDefined(type))
            return;
        NamedValues.Global.SetFloat("_ThermalVision", type == VolumeProfileType.Thermal ? 1f : 0f);
        Instance._volume.Profile = type switch
        {
            VolumeProfileType.Normal => Instance._orbitalCannonVolumeProfileNormal,
            VolumeProfileType.Thermal => Instance._orbitalCannonVolumeProfileThermal,
            _ => defaultProfile,
        };
    }

    public static void SetDefaultProfile() => AdjustProfile(filmGrain: false, colourCurves: false, vignetteSmoothness: 0.2f);

    public static void SetThermalProfile() => AdjustProfile(filmGrain: true, colourCurves: true, vignetteSmoothness: 1f);

    public static void SetCannonProfile() => AdjustProfile(filmGrain: true, colourCurves: false, vignetteSmoothness: 1f);

    protected override void OnStart()
    {
        Initialise();
        _activeCity ??= _defaultCity;
        SetVolumeProfile(VolumeProfileType.None);
        CameraControl.SetMaxZoomAmount();
        defaultProfile = _volume.Profile;
        StartRoutine(CompleteCitySpawn(_activeCity));

        // Its delay runs on game time, which stands still until the city is shown.
        MediationController.controller?.ProcessAdDisplay();
    }

    static void AdjustProfile(bool filmGrain, bool colourCurves, float vignetteSmoothness)
    {
        if (Instance?._volume.EffectiveProfile is { } profile)
            (profile.FilmGrain, profile.ColourCurves, profile.VignetteSmoothness) = (filmGrain, colourCurves, vignetteSmoothness);
    }

    static IEnumerator<Wait> CompleteCitySpawn(CityData city)
    {
        yield return Wait.RealSeconds(0.01f);
        yield return Wait.For(EndsOfFrames(3));
        TerrainSpawner.Instance!.Initialise(city.TerrainData.Value, city.TerrainMaterial.Value, city.TerrainDeform?.Value);
        yield return Wait.For(EndsOfFrames(2));
        city.Buildings?.Value.CreateObject(BuildingManager.Instance?.Transform);
        yield return Wait.For(EndsOfFrames(2));
        city.Environment?.Value.CreateObject();
    }

    static IEnumerator<Wait> EndsOfFrames(int count)
    {
        for (var frame = 0; frame < count; frame++)
            yield return Wait.EndOfFrame;
    }

    [OnLaunch]
    static void ResetStatics() => (_activeCity, defaultProfile, onResetCityE) = (null, null, null);

    void _ResetCity()
    {
        if (ObjectPoolManager.GetTransform() is { } pools)
        {
            foreach (var pooled in pools.Children.ToArray())
                pooled.SceneObject.SetActive(false);
        }

        _spawnedActiveCity?.Destroy();
        onResetCityE?.Invoke();
    }

    /// <summary>A row of the traffic table.</summary>
    /// <param name="vehicleTemplate">The vehicle to spawn.</param>
    /// <param name="maxOnScene">How many may live at once; negative for no cap.</param>
    /// <param name="extraOnSceneWhenDisasterStruck">How many more the edges let in during a disaster.</param>
    /// <param name="spawnRate">The chance that a draw which reaches this row takes it.</param>
    public sealed record VehicleSpawn(Template<Vehicle> vehicleTemplate, int maxOnScene, int extraOnSceneWhenDisasterStruck, float spawnRate);
}
