using Kestrune.Weapons.Environment;
using Kestrune.World.Buildings;

namespace Kestrune.Lab.Scenarios.Demolition;

/// <summary>What still stands in the city and what the damage has cost; one survey less another is what was lost between them.</summary>
readonly record struct CitySurvey(int Blocks, int Windows, double Damage)
{
    public static List<BuildingGenerator> Buildings => SceneLoader.Find<BuildingsSpawner>()!.buildingGenerators;

    public static CitySurvey Take() => new(
        Buildings.Sum(BlocksOf),
        Buildings.Sum(building => building.buildingBlocks.Count(cell => cell is { blockType.glass: not null, glassHealth: > 0f })),
        EnvironmentController.Instance!.CurrentDamage);

    public static int BlocksOf(BuildingGenerator building) => building.buildingBlocks.Count(cell => !cell.blockType.air);

    public CitySurvey LostSince()
    {
        var now = Take();
        return new(Blocks - now.Blocks, Windows - now.Windows, now.Damage - Damage);
    }
}
