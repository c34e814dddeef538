using Kestrune.Weapons.Charges;

namespace Kestrune.World.Buildings;

/// <summary>Starts a city's building generators, one a frame from the centre outwards, and in winter the presents after them.</summary>
public sealed class BuildingsSpawner : Component
{
    public readonly List<BuildingGenerator> buildingGenerators = [];

    public SpawnPresents? spawnPresents;

    /// <summary>Lists the generators at and below this object, nearest to the world origin first.</summary>
    public void PopulateList()
    {
        var found = SceneObject.GetAllInChildren<BuildingGenerator>(includeInactive: true)
            .Where(generator => generator.SceneObject == SceneObject || generator.SceneObject.ActiveSelf);
        buildingGenerators.Clear();
        buildingGenerators.AddRange(found.OrderBy(generator => generator.Transform.Position.LengthSquared()));
    }

    protected override void OnCreate() => StartRoutine(SpawnBuildings());

    IEnumerator<Wait> SpawnBuildings()
    {
        yield return Wait.EndOfFrame;
        foreach (var generator in buildingGenerators)
        {
            generator.Initialise();
            yield return Wait.EndOfFrame;
        }

        if (Time.Now.Month is 11 or 12 or 1)
            spawnPresents?.Initialise();
    }
}
