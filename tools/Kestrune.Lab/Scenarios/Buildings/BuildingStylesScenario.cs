/*
 * Plays two different scripts on one BuildingSite, depending on the command. Show lines the styles
 * up in a street, photographs them, breaches each and photographs them again. Time puts up one
 * building after another at the same spot and reports the medians of generating, first breach and
 * second rebuild.
 */
using System.Diagnostics;
using Kestrune.Content.Buildings;
using Kestrune.World.Buildings;

namespace Kestrune.Lab.Scenarios.Buildings;

public sealed class BuildingStylesScenario : Scenario
{
    // Enough for the medians to fall after the runtime has optimised the code.
    const int Samples = 900;

    public override string Summary => "Shows every building style whole and breached; as a benchmark, times generating and rebuilding.";

    public override void Play(LabDriver game)
    {
        var site = new BuildingSite(game);
        if (game.IsBenchmark)
            Time(game, site);
        else
            Show(game, site);
    }

    static void Show(LabDriver game, BuildingSite site)
    {
        (BuildingType Style, int Width, int Storeys)[] street =
        [
            (BuildingStyles.House, 3, 2), (BuildingStyles.Shops, 5, 2), (BuildingStyles.BrickFlats, 5, 5),
            (BuildingStyles.BalconyFlats, 5, 6), (BuildingStyles.GlassOffice, 5, 9), (BuildingStyles.StoneOffice, 5, 7),
            (BuildingStyles.ConcreteOffice, 5, 5), (BuildingStyles.CarPark, 5, 3), (BuildingStyles.Warehouse, 5, 2),
        ];
        // Places 0 to 8 less 4, times 26, spread the nine plots from x = -104 to 104 around the
        // origin.
        var buildings = street.Select((plot, place) => site.Put(
            new(plot.Style, new((place - 4) * 26f, 0f, 0f), plot.Width, plot.Width, plot.Storeys, Facing.South)
            {
                // Places 2, 5 and 8 get it; the last of them is the one seen from its right in the
                // "graffiti" picture.
                BlankRight = place % 3 == 2,
            })).ToList();
        game.Report("trianglesPerBuilding", buildings.Average(building => building.Chunks[0].Require<MeshRenderer>().Mesh!.Triangles.Length / 3));
        // The one extra renderer is the ground's.
        game.Check(MeshRenderer.All.Length == buildings.Count + 1, "a whole building is one draw call");
        Tour("whole");
        site.Look(new(-62f, 5f, -30f), new(-82f, 5f, -5f));
        game.Shot("shops");
        site.Look(new(134f, 5f, -14f), new(114f, 3f, 0f));
        game.Shot("graffiti");

        foreach (var building in buildings)
        {
            // The corner is in the building's own space, 1.5 below the top and on the side that
            // Tour looks from; TransformPoint takes it to the world.
            var topCorner = new Vector3(building.sizeX / 2f, building.sizeY - 1.5f, -building.sizeZ / 2f);
            building.Chunks[0].DamageVoxelRange(building.Transform.TransformPoint(topCorner), 9f, 30f);
        }

        game.Run(4f);
        game.Check(buildings.All(building => building.IsBreached), "every style can be breached");
        Tour("breached");

        void Tour(string state)
        {
            // Each step moves the view by 78, which is three plots of 26, so three pictures cover
            // the street.
            for (var group = -1; group <= 1; group++)
            {
                site.Look(new(group * 78f + 30f, 36f, -62f), new(group * 78f + 3f, 11f, 0f));
                game.Shot(state);
            }
        }
    }

    static void Time(LabDriver game, BuildingSite site)
    {
        List<double> generating = [], breaching = [], rebuilding = [];
        for (var sample = 0; sample < Samples; sample++)
        {
            // The remainder takes the styles in turn, so the medians are over a mix of them.
            var plot = new BuildingPlot(BuildingStyles.All[sample % BuildingStyles.All.Length], Vector3.Zero, 6, 6, 7, Facing.South);
            BuildingGenerator building = null!;
            generating.Add(Milliseconds(() => building = site.Put(plot)));

            // The first breach lays the floors open, and the mesh has to find room for them.
            var chunk = building.Chunks[0];
            chunk.DamageVoxelRange(new(4f, 18f, -12f), 9f, 30f);
            // UpdateChunk is called directly, and the damage is done outside the timer, so the
            // figure holds the rebuild and the raycast but not the damage.
            breaching.Add(Milliseconds(chunk.UpdateChunk));
            chunk.DamageVoxelRange(new(-12f, 26f, 4f), 9f, 30f);
            rebuilding.Add(Milliseconds(chunk.UpdateChunk));

            // The next sample uses the same spot, so the whole Chunks list is destroyed, not just
            // the first, and a frame is run before going on.
            foreach (var piece in building.Chunks)
                piece.SceneObject.Destroy();
            game.Step();
        }

        // Element 450 of the 900 sorted times, the upper of the two middle ones.
        game.Report("generateMsMedian", generating.Order().ElementAt(Samples / 2));
        game.Report("firstBreachMsMedian", breaching.Order().ElementAt(Samples / 2));
        game.Report("rebuildMsMedian", rebuilding.Order().ElementAt(Samples / 2));
    }

    static double Milliseconds(Action build)
    {
        var start = Stopwatch.GetTimestamp();
        build();

        // Colliders do part of their work when they are first asked about, and that counts too.
        PhysicsWorld.Raycast(new(new(0f, 2f, -40f), Vector3.Forward), out _);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
