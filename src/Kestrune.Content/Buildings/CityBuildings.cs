using Kestrune.Content.Weapons.Explosives;
using Kestrune.World.Buildings;

namespace Kestrune.Content.Buildings;

/// <summary>Turns the plots of a city plan into its buildings template.</summary>
public static class CityBuildings
{
    public static Template<BuildingsSpawner> Template(string name, IEnumerable<BuildingPlot> plots) => new(name, root =>
    {
        foreach (var plot in plots)
            plot.AddTo(root);
        var spawner = root.Add(new BuildingsSpawner { spawnPresents = ChargeTemplates.WinterPresents.Create(root.Transform) });
        spawner.PopulateList();
        return spawner;
    });

    /// <summary>Adds what every scene with buildings needs.</summary>
    public static BuildingManager AddManagers()
    {
        new SceneObject("Collider pool").Add(new ColliderManager { colliderObject = BuildingTemplates.BlockCollider });
        return new SceneObject("Buildings").Add(new BuildingManager());
    }
}
