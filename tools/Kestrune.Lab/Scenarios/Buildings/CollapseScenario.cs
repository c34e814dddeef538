/*
 * Stages one building falling onto another and checks how it went. Two buildings go up on a bare
 * site 40 units apart, the tall one is damaged low on the side that faces its neighbour, and the
 * run is then sampled in twelve steps. The checks read what those steps leave behind: the steepest
 * lean seen, the blocks still standing and the live debris.
 */
using Kestrune.Content.Buildings;
using Kestrune.World;
using Kestrune.World.Buildings;

namespace Kestrune.Lab.Scenarios.Buildings;

public sealed class CollapseScenario : Scenario
{
    public override string Summary => "A tower cut at its foot leans, falls on its neighbour, and both break.";

    public override void Play(LabDriver game)
    {
        var site = new BuildingSite(game);
        var tower = site.Put(new(BuildingStyles.StoneOffice, Vector3.Zero, 5, 5, 13, Facing.South));
        var neighbour = site.Put(new(BuildingStyles.BrickFlats, new(40f, 0f, 0f), 5, 6, 5, Facing.South));
        site.Look(new(34f, 44f, -105f), new(20f, 22f, 0f));
        game.Shot("before");

        var trunk = tower.Chunks[0];
        trunk.DamageVoxelRange(new(8f, 1f, 0f), 15f, 200f);
        // Read after the blow and before any time runs, so a neighbour still whole here shows that
        // later losses come from the fall.
        var (steepest, neighbourWasWhole) = (0f, !neighbour.IsBreached);
        game.Measure(() =>
        {
            for (var second = 0; second < 12; second++)
            {
                // A short first step and eleven longer ones make 0.4 + 11 × 0.8 = 9.2 seconds. The
                // trunk may be gone before the end, so its lean is sampled only while it exists.
                game.Run(second == 0 ? 0.4f : 0.8f);
                game.Shot("falling");
                if (trunk.Exists())
                    steepest = MathF.Max(steepest, Vector3.Angle(trunk.Transform.Up, Vector3.Up));
            }
        });

        game.Report("towerBlocksLeft", BlocksLeft(tower));
        game.Report("neighbourBlocksLost", neighbour.arrayLength - BlocksLeft(neighbour));
        game.Check(trunk.activeObject, "the tower comes loose");
        game.CheckBetween(steepest, 30f, 180f, "its lean in degrees");
        game.Check(neighbourWasWhole && neighbour.arrayLength - BlocksLeft(neighbour) >= 10, "it breaks its neighbour");
        game.CheckBetween(LiveDebris.Count, 20, LiveDebris.Limit, "pieces of debris");
    }

    static int BlocksLeft(BuildingGenerator building) => building.buildingBlocks.Count(cell => !cell.blockType.air);
}
