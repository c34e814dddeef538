/*
 * Puts a lorry, a taxi and a hatchback on an avenue and subjects them to a pulse, a crater and a
 * blast. Each stage starts from what the one before left: the crater waits until the pulse has
 * worn off, and the blast strikes where the crater has stopped them. The stages share the array of
 * vehicles and pick from it by index.
 */
using Kestrune.Content.Vehicles;
using Kestrune.Vehicles;
using Kestrune.Vehicles.Engine;
using Kestrune.Weapons.Damage;

namespace Kestrune.Lab.Scenarios.Vehicles;

/// <summary>What a pulse, a crater and a blast do to the vehicles on an avenue.</summary>
static class DisasterChecks
{
    static readonly Vector3 Start = new(2f, 0f, -92f), Crater = new(4f, 0f, -30f);

    public static void Play(LabDriver game)
    {
        game.ClearTraffic();
        var lorry = game.Place(VehicleTemplates.Lorry, Start + new Vector3(4f, 0f, -10f));
        // The order matters later: index 0 is the lorry and index 1 the taxi. The hatchback starts
        // 8 behind the taxi, at z = -100.
        Vehicle[] all = [lorry, game.Place(VehicleTemplates.Taxi, Start), game.Place(VehicleTemplates.Hatchback, Start + Vector3.Back * 8f)];
        game.View(Start + Vector3.Forward * 25f, zoom: 50f);
        Pulse(game, all);
        StopAtCrater(game, all);
        Blast(game, all, ((WheelBasedEngine)lorry.Engine).Trailer!);
    }

    static void Pulse(LabDriver game, Vehicle[] all)
    {
        game.Check(all.All(vehicle => vehicle.Engine.CurrentDriveSpeed > 2f), "placed vehicles drive off");
        var wave = new SceneObject("Pulse");
        // Centred on the taxi, with the others placed about 8 and 11 away, well within the range
        // of 60.
        wave.Transform.Position = all[1].Transform.Position;
        wave.Add(new EmpShockwave { _shockwaveRange = 60f, _shockwaveDuration = 0.3f });
        game.Run(2.5f);
        game.Check(all.All(vehicle => vehicle is { IsEmped: true, Engine.IsStopped: true } && vehicle.GetInChildren<AudioSource>() is null), "a pulse stalls them");
        game.Shot("stalled");
        // The next stage expects vehicles that can drive, so this one ends only when none is
        // stalled any more.
        game.RunUntil(() => all.All(vehicle => !vehicle.IsEmped));
    }

    static void StopAtCrater(LabDriver game, Vehicle[] all)
    {
        // Also sets how far they may get: -30 + 10 puts the limit at z = -20, the far rim, so one
        // that rolls into the hole still passes.
        const float Radius = 10f;
        // Read before they move off again, as the mark from which the taxi must have gained more
        // than 5.
        var stalledAt = all[1].Transform.Position.Z;
        DamageBase.DeformMesh(Radius, intensity: 120f, Crater);
        game.View(Crater + Vector3.Back * 18f, zoom: 45f, yaw: -20f);
        game.Run(20f);
        game.Check(all[1].Transform.Position.Z > stalledAt + 5f, "they drive on once it has passed");
        // Their drivers give up where the lane is blown away, and they roll to a halt, into the hole if it is near.
        game.Check(all.All(vehicle => vehicle is { Speed: < 0.05f, StateController.Enabled: false } && vehicle.Transform.Position.Z < Crater.Z + Radius),
            "and stop for good at a cratered road");
        game.Shot("crater");
    }

    static void Blast(LabDriver game, Vehicle[] all, Trailer trailer)
    {
        // Midway between lorry and taxi, so that a radius of 20 takes in both as long as they
        // stand less than 40 apart.
        var centre = (all[0].Transform.Position + all[1].Transform.Position) / 2f;
        var before = all[1].Transform.Position;
        // Without this, the later check that the trailer is free could pass for a trailer that was
        // lost on the way.
        game.Check(trailer.AttachedVehicle == all[0], "the lorry has towed its trailer there");
        new SceneObject("Blast").Add<DamageBase>().DamageObjects(radius: 20f, force: 160f, temperature: 0f, centre);
        game.Run(0.8f);
        game.Shot("blast");
        // The height 0.8 seconds after the blast, not the highest point of the flight.
        game.CheckBetween(all[1].Transform.Position.Y - before.Y, 3, 25, "how high a blast has thrown the taxi");
        game.Check(trailer.AttachedVehicle is null && !((WheelBasedEngine)all[0].Engine).HasTrailer, "it frees the trailer");
        game.Run(6f);
        game.Shot("aftermath");
    }
}
