/*
 * Sets off two blasts at the foot of one tower, the second far wider, and follows each with timed
 * pictures. Both happen inside Measure, so a benchmark counts only those frames. The figures and
 * checks on loose pieces and debris come afterwards, from the state that both blasts leave.
 */
using Kestrune.Weapons.Damage;
using Kestrune.World;
using Kestrune.World.Buildings;

namespace Kestrune.Lab.Scenarios.Buildings;

public sealed class CityCollapseScenario : Scenario
{
    public override string Summary => "Fells a downtown tower across the street, then guts the whole quarter at one stroke.";

    public override void Play(LabDriver game)
    {
        game.EnterBuiltCity();
        var buildings = game.Find<BuildingsSpawner>().buildingGenerators;
        // The tallest of the first 20 buildings in the spawner's list.
        var tower = buildings.Take(20).MaxBy(building => building.sizeY)!;
        var foot = tower.Transform.Position;
        var blaster = new SceneObject("Blaster").Add<DamageBase>();
        game.View(foot, zoom: 130f, yaw: 50f, pitch: 35f);

        game.Measure(() =>
        {
            Blast(foot + Vector3.Back * 5f, 18f);
            Watch("tower");
            // Asked only after Watch has run its frames, and before the wider blast could loosen
            // the tower instead.
            game.Check(tower.Chunks.Any(chunk => chunk.activeObject), "the tower comes loose");

            Blast(foot, 70f);
            Watch("quarter");
        });

        var pieces = buildings.SelectMany(building => building.Chunks).Where(chunk => chunk.activeObject).ToList();
        game.Report("loosePieces", pieces.Count);
        game.Report("awakeBodies", PhysicsWorld.AwakeBodyCount);
        game.CheckBetween(LiveDebris.Count, 20, LiveDebris.Limit + LiveDebris.LitterLimit, "pieces of debris");
        // Allows a centre of mass up to one unit below y = 0.
        game.Check(pieces.All(piece => piece.rb!.WorldCentreOfMass.Y > -1f), "no piece has sunk through the ground");

        void Blast(Vector3 position, float radius)
        {
            blaster.Transform.Position = position;
            blaster.DamageObjects(radius, 220f, 0f, position);
        }

        void Watch(string name)
        {
            // The waits add up, so the pictures fall about 0.5, 1.7, 2.7, 3.7, 5.2 and 11.2
            // seconds after the blast.
            foreach (var seconds in (float[])[0.5f, 1.2f, 1f, 1f, 1.5f, 6f])
            {
                game.Run(seconds);
                game.Shot(name);
            }
        }
    }
}
