using Kestrune.Content.Ground;
using Kestrune.Content.Traffic;
using Kestrune.Content.Weather;
using Kestrune.World;

namespace Kestrune.Content.Cities;

/// <summary>The part of the game scene that builds the chosen city.</summary>
public static class CityScenery
{
    /// <summary>Paints the atlas and plans the coming city behind the loading bar.</summary>
    public static void Prepare() => _ = (CityController._activeCity ?? CityCatalogue.Default.Data).TerrainMaterial.Value;

    public static void Build()
    {
        var sky = new SceneObject("Sky");

        // From the side, so that shadows show. At this bearing the time of day moves the sun 13 degrees at most.
        sky.Transform.Rotation = Quaternion.Euler(42f, -75f, 0f);
        sky.Add(new TimeRandomiser());
        sky.Add(new Atmosphere());
        CityWeather.Build(sky.Add(new Sun()), Camera.Main!);

        new SceneObject("Ground").Add(GroundTemplates.Spawner(Planning.CityMap.Chunks));

        var city = new SceneObject("City");
        city.Add(new CityController
        {
            _defaultCity = CityCatalogue.Default.Data,
            VehicleSpawnData = CityTraffic.Table,
            _volume = city.Add(new PostVolume()),
            _orbitalCannonVolumeProfileNormal = new() { FilmGrain = true, Saturation = 0.75f, Exposure = 1.1f, Vignette = 0.5f, VignetteSmoothness = 1f },
            _orbitalCannonVolumeProfileThermal = new() { FilmGrain = true, ColourCurves = true, Exposure = 1.8f, Vignette = 0.45f, VignetteSmoothness = 1f },
        });

        var abyss = new SceneObject("Despawn volume") { Layer = LayerData.IgnoreRaycast };
        abyss.Transform.Position = new(0f, -120f, 0f);
        abyss.Add(new BoxCollider { Size = new(4000f, 100f, 4000f), IsTrigger = true });
        abyss.Add(new ObjectDespawner());
    }
}
