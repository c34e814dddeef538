/*
 * Ties a city's map, seed and street trees to the data that the game loads. Data holds only
 * functions, and the first of them to read Site runs Develop, whose result they all share. Develop
 * lays out land, then streets, then trees; Furnish later turns the finished lists of props and
 * trees into scene objects.
 */
using Kestrune.Content.Buildings;
using Kestrune.Content.Ground;
using Kestrune.Content.Props;
using Kestrune.World;

namespace Kestrune.Content.Cities.Planning;

/// <summary>A city worked out from its map when it is first needed. The same map and seed always give the same city.</summary>
public sealed class CityPlan
{
    readonly Lazy<Site> site;
    readonly Template[] streetTrees;

    public CityPlan(string name, int seed, Template[] streetTrees, string map)
    {
        this.streetTrees = streetTrees;
        // A faulty map throws at the first read of Site, not here, and Lazy throws the same
        // exception again on later reads.
        site = new(() => Develop(new(new(map), seed), streetTrees));
        Data = new(name)
        {
            TerrainData = new(() => Site.Map.ToLayoutText()),
            TerrainMaterial = new(() => GroundTemplates.MaterialOver(Site.Land)),
            TerrainDeform = new(() => Site.Relief.ToDeformation()),
            Buildings = new(() => CityBuildings.Template($"{name} buildings", Site.Buildings)),
            Environment = new(() => new($"{name} streets", Furnish)),
        };
    }

    public CityData Data { get; }

    public Site Site => site.Value;

    public override string ToString() => Data.Name;

    static Site Develop(Site site, Template[] streetTrees)
    {
        foreach (var tile in CityMap.Tiles)
            site.Map[tile].Use?.Develop?.Invoke(new(site, tile));
        foreach (var tile in CityMap.Tiles)
            StreetFurniture.Place(site, tile, streetTrees);
        // Trees come last because they take only grass that is still free.
        Countryside.PlantTrees(site);
        return site;
    }

    void Furnish(SceneObject root)
    {
        foreach (var (template, position, yaw) in Site.Props)
            template.CreateObject(position, Quaternion.Yaw(yaw), root.Transform);

        // The middle of the city is in view first, so it is planted first.
        foreach (var grove in Site.Trees.GroupBy(tree => tree.Kinds))
        {
            // Groups and compares by array instance, so street trees get the smaller scale only if
            // they were planted with this very array.
            root.AddChild("Trees").Add(new TreeSpawner
            {
                treeObjects = grove.Key,
                christmasTree = PropTemplates.DecemberTree,
                randomScale = grove.Key == streetTrees ? new(0.85f, 1.1f) : new(1f, 1.55f),
                treePositions = [.. grove.Select(tree => tree.Position).OrderBy(position => position.LengthSquared())],
            });
        }
    }
}
