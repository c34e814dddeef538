/*
 * Rides one motorbike with each of the two controls, then crashes it. Each round runs the shared
 * direction checks, takes a corner to measure the lean of bike and rider, and stops to see the
 * foot go down. The crash comes last because it waits for the bike to refuse its player, and the
 * rounds need a bike that can be ridden.
 */
using Kestrune.Content.Vehicles;
using Kestrune.Lab.Scenarios.Vehicles;
using Kestrune.Vehicles;
using Kestrune.Vehicles.Engine;
using Kestrune.Vehicles.Parts;

namespace Kestrune.Lab.Scenarios.Garage;

/// <summary>The motorbike rides, leans, and throws its rider.</summary>
static class MotorbikeSection
{
    public static void Play(LabDriver game)
    {
        var bike = game.Place(Motorbike.Template, Handling.Avenue);
        var rider = ((MotorBikeEngine)bike.Engine)._dummy._meshRenderer;
        foreach (var controls in Controls.Both(game))
        {
            game.Hijack(bike);
            game.CheckEveryDirection(bike, controls, Handling.Pedals(controls));
            // Try only brings the bike up to speed in a straight line; the corner is ridden in the
            // callback, before the controls are let go.
            game.Try(bike, Handling.Pedals(controls), Handling.Crossing + Vector3.Back * 2f, 0f, 1f, 1.1f, () =>
            {
                // This moves the stick alone, so the primary button that Pedals pressed stays down
                // and the bike accelerates through the corner.
                controls.Drive(1f, 0f);
                game.Run(0.7f);
                game.CheckBetween(bike.Speed, 8, 20, "speed through a corner");
                // A lean to the right lowers Z below zero: 330 reads as -30.
                game.CheckBetween(Scalar.DeltaAngle(0f, bike.Transform.EulerAngles.Z), -40, -15, "degrees of lean in a right turn");
                game.CheckBetween(rider.GetFloat(Dummy.LeanDirection), -1, -0.4, "the rider leans with it");
                game.Shot($"bike-leans-{controls}");
            });
            game.SetDown(bike, Handling.Avenue);
            game.Check(rider.GetFloat(Dummy.StoppedLerp) == 1f, "at a stop he puts a foot down");
            game.CheckLeaving(controls);
        }

        Crash(game, bike);
        game.ClearTraffic();
    }

    static void Crash(LabDriver game, Vehicle bike)
    {
        var car = new Template<Vehicle>("Parked car", root => root.AddRoadVehicle(VehicleKinds.Saloon));
        game.Hijack(bike);
        game.SetDown(bike, Handling.Avenue);
        // Turned by 90 degrees, the car stands broadside across the bike's path.
        car.Create(Handling.Avenue + Vector3.Forward * 16f, Quaternion.Yaw(90f));
        game.Shot("bike-stopped");
        game.Press(Key.Space);
        // The engine refusing its player is the sign that the crash has happened; the ragdoll is
        // looked up only after that.
        game.RunUntil(() => !bike.Engine.CanBeControlledByPlayer);
        game.Release(Key.Space);
        var trunk = game.Find<DummyRagdoll>()._bodies[0];
        var thrownFrom = trunk.WorldCentreOfMass;
        game.Run(0.2f);
        game.Shot("rider-thrown");
        game.Check(!EngineBase.IsPlayerControllingAnyVehicle, "a crash throws the rider and ends the ride");
        game.View(thrownFrom + Vector3.Forward * 14f, zoom: 14f, yaw: 200f, pitch: 25f);
        game.Shot("rider-lands");
        game.CheckBetween(Vector3.Distance(trunk.WorldCentreOfMass, thrownFrom), 2, 25, "how far he flies");
    }
}
