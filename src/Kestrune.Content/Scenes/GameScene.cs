/*
 * Describes the city scene as a name, a build step and one preparation, and fills it by calling
 * the other content classes in turn. Build hands no result from one call to the next, so the order
 * of the calls is the one thing here that ties them together.
 */
using Kestrune.Content.Adverts;
using Kestrune.Content.Audio;
using Kestrune.Content.Buildings;
using Kestrune.Content.Cities;
using Kestrune.Content.Interface.Hud;
using Kestrune.Content.News;
using Kestrune.Content.Traffic;
using Kestrune.Content.Vehicles;
using Kestrune.Content.Weapons;
using Kestrune.Services.Stalls;

namespace Kestrune.Content.Scenes;

/// <summary>The city in play. Its managers start in the order in which they are added.</summary>
public static class GameScene
{
    public static SceneDefinition Definition { get; } = new("Game", Build) { Preparations = [CityScenery.Prepare] };

    static void Build()
    {
        CommonManagers.Add();
        // The pools must come before whatever caches a pooled template in its start step, so keep
        // this ahead of the vehicles, the scenery and the HUD.
        DestructionManagers.Add();
        CityView.Rig.Create();
        CityView.Pointer.Create();
        SceneAudio.BuildForCity();
        CityBuildings.AddManagers();
        VehicleManagers.Add();
        CityScenery.Build();
        CityTraffic.AddManagers();
        NewsDesk.Add();
        CityHud.With(WeaponCatalogue.All).Create();
        AdvertManagers.AddFallback();
        new SceneObject("Watchdog").Add<ANRTimer>();
    }
}
