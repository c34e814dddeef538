using Kestrune.Content.Vehicles;
using Kestrune.Content.Vehicles.Armour;
using Kestrune.Lab.Scenarios.Vehicles;
using Kestrune.Traffic.Spawning;
using Kestrune.Vehicles;
using Kestrune.Vehicles.Engine;

namespace Kestrune.Lab.Scenarios.Garage;

/// <summary>The motorbike, the bulldozer and the tank as the AI drives them in traffic.</summary>
static class PatrolSection
{
    public static void Play(LabDriver game)
    {
        foreach (var template in (Template[])[Motorbike.Template, Bulldozer.Template, Tanks.Patrol])
        {
            var vehicle = VehicleManager.Vehicles.Where(other => other.SceneObject.Template == template).MinBy(other => other.Transform.Position.Length());
            if (game.Check(vehicle is not null, $"a {template} is in the traffic"))
                Follow(game, vehicle!);
        }

        var tank = VehicleManager.Vehicles.First(vehicle => vehicle.Engine is TankEngine && !vehicle.IsFading);
        game.Hijack(tank);
        game.Run(1f);
        game.Shot("hijacked-tank");
        game.CheckLeaving(new(game, gamepad: false));
        game.Run(1f);
        game.Check(tank.destroyed && !tank.SceneObject.IsDestroyed, "a hijacked tank is left as a wreck");
        game.Shot("tank-wreck");
    }

    static void Follow(LabDriver game, Vehicle vehicle)
    {
        var (distance, last) = (0f, vehicle.Transform.Position);
        for (var look = 0; look < 200 && distance < 110f && vehicle.Exists() && !vehicle.IsFading; look++)
        {
            game.View(last, zoom: 40f, pitch: 75f);
            (distance, last) = (distance + Vector3.Distance(last, vehicle.Transform.Position), vehicle.Transform.Position);
        }

        game.CheckBetween(distance, 110, 130, $"the AI drives the {vehicle.SceneObject}");
        game.Check(vehicle.currentHP == vehicle.HP && vehicle.Engine.CanBeControlledByPlayer, "without a scratch");
    }
}
