/*
 * Crashes one car into building walls again and again and checks the stages of damage in turn:
 * dent, smashed glass, smoke, fire, explosion and husk. Ram does one crash against a newly found
 * wall, and RamUntil repeats it until a given sign of damage appears. Both move the shared wall
 * variable further along the avenue. Damage adds up from crash to crash, so the steps depend on
 * their order.
 */
using Kestrune.Content.Vehicles;
using Kestrune.Content.Vehicles.Models;
using Kestrune.Content.VisualEffects;
using Kestrune.Vehicles;
using Kestrune.Vehicles.Engine;
using Kestrune.World.Buildings;

namespace Kestrune.Lab.Scenarios.Vehicles;

/// <summary>Drives the player's saloon into one wall after another, through every stage of its ruin.</summary>
static class CrashChecks
{
    const float RunUp = 14f;

    public static void Play(LabDriver game, Vehicle car)
    {
        // A starting point for the search, not yet a wall: Ram looks from 6 further on, so the
        // first search begins at z = 20, past the bystander at z = 14.
        var wall = Vector3.Forward * 14f;
        var bystander = VehicleTemplates.Saloon.Create(new(-6f, 0f, 14f), Quaternion.Identity);
        bystander.EnableStateController(false);
        // Copied into a list before the first crash, so that the later check looks at the same
        // doors whatever happens to the car's own collection.
        var doors = car._vehicleDeformController!.attachedParts.Where(part => part.SceneObject.Name == "Door").ToList();

        Ram(runUp: 3.5f);
        // The car's mesh is compared with the model's Damaged mesh vertex by vertex, which relies
        // on both having the same vertex order. The largest distance between a pair is the depth
        // of the dent.
        var (dented, whole) = (car._meshRenderer.Mesh!.Positions.ToArray(), CarModels.Saloon.Damaged.Mesh.Positions.ToArray());
        game.CheckBetween(dented.Zip(whole, Vector3.Distance).Max(), 0.05, 0.6, "the depth of the dent from a light knock");
        game.Check(car.currentHP == car.HP && !car.ShowsValue(VehicleValues.GlassSmash), "which costs no hit points and no glass");

        Ram(RunUp);
        game.Check(car.ShowsValue(VehicleValues.GlassSmash) && !car.Shows(Effects.EngineSmoke), "a crash smashes the glass");
        game.Shot("crashed");
        RamUntil(() => car.Shows(Effects.EngineSmoke), "more make it smoke");
        game.Check(doors.Exists(door => door.jointsBroken), "a door has come off");
        game.Shot("smoking");
        RamUntil(() => car.onFire && car.IsAlive && car.Shows(Effects.EngineFire), "then it burns while it still runs");
        // Stands the burning car back from the wall. From here no more crashes are needed: the
        // wait below lets the fire finish it.
        car.PutAt(wall + Vector3.Left * 10f, yaw: 150f);
        game.Run(1.5f);
        game.Shot("burning");

        game.RunUntil(() => car.destroyed, seconds: 40f);
        game.Run(0.25f);
        game.Shot("exploding");
        game.Check(!EngineBase.IsPlayerControllingAnyVehicle, "it explodes, which ends the ride");
        game.View(car.Transform.Position, zoom: 12f, yaw: 20f, pitch: 30f);
        game.Run(2f);
        game.Check(car._meshRenderer.Material == VehicleMaterials.Husk && car.Shows(VehicleEffects.WreckFire), "a burning husk stays");
        game.Check(bystander._meshRenderer.Mesh == CarModels.Saloon.Whole.Mesh && !bystander.ShowsValue(VehicleValues.GlassSmash), "the saloon beside it is as new");
        game.Shot("husk");

        void Ram(float runUp)
        {
            wall = FindWall(fromZ: wall.Z + 6f);
            // Adding FrontSpaceUsed counts the run-up from the space that the car takes up in
            // front, not from its origin.
            car.PutAt(wall + Vector3.Left * (runUp + car.Engine.FrontSpaceUsed), yaw: 90f);
            game.Run(0.6f);
            game.Press(Key.Space);
            // The car must first get under way: at rest its X velocity is already below 2, and the
            // next wait, which detects the impact, would end at once.
            game.RunUntil(() => car.Speed > 4f);
            game.RunUntil(() => car.Body.Velocity.X < 2f);
            game.Release(Key.Space);
            game.Run(0.6f);
        }

        void RamUntil(Func<bool> shows, string what)
        {
            // The sign is looked for before each crash, so there may be none at all and there are
            // at most four.
            for (var crashes = 0; crashes < 4 && !shows(); crashes++)
                Ram(RunUp);
            game.Check(shows(), what);
        }
    }

    /// <summary>The foot of a building east of the north avenue, with nothing in the way of a car that comes across the road.</summary>
    static Vector3 FindWall(float fromZ)
    {
        for (var z = fromZ; z < 200f; z++)
        {
            // Whatever the box meets first must belong to a building, so an obstacle in the road
            // rules this z out. The wall must also go on 1.5 to either side: for z = 20, rays at
            // 18.5 and 21.5 must hit too.
            if (PhysicsWorld.BoxCast(new(-8f, 1f, z), new(0.1f, 0.6f, 1.8f), Quaternion.Identity, Vector3.Right, out var hit, 26f)
                && hit.Collider.GetInParent<BuildingChunk>() is not null && Reaches(z - 1.5f, hit) && Reaches(z + 1.5f, hit))
                return new(hit.Point.X, 0f, z);
        }

        throw new CheckFailedException("No wall stands clear beside the avenue.");

        // The ray starts 0.5 short of the wall's face and is 1 long, so a face set back by more
        // than 0.5 does not count.
        static bool Reaches(float z, RaycastHit wall) => PhysicsWorld.Raycast(new(wall.Point.X - 0.5f, 1f, z), Vector3.Right, out _, 1f);
    }
}
