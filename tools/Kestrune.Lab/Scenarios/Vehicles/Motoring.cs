using Kestrune.Content.Vehicles;
using Kestrune.Traffic.Spawning;
using Kestrune.Vehicles;
using Kestrune.Vehicles.Engine;
using Kestrune.Weapons;

namespace Kestrune.Lab.Scenarios.Vehicles;

/// <summary>Placing, taking and watching vehicles.</summary>
static class Motoring
{
    extension(LabDriver game)
    {
        /// <summary>Empties the roads and keeps them empty.</summary>
        public void ClearTraffic()
        {
            VehicleEdgeSpawner.Instance?.SceneObject.SetActive(false);
            foreach (var vehicle in SceneLoader.FindAll<Component>().Where(component => component is Vehicle or Trailer))
                vehicle.SceneObject.Destroy();
            game.Step();
        }

        /// <summary>Through its weapon-menu entry, so facing +z.</summary>
        public Vehicle Place(Template template, Vector3 point)
        {
            game.View(point, zoom: 40f);
            WeaponController.SelectWeaponSpawner(VehicleSpawners.All.Single(spawner => spawner.spawnObj == template), masterOverride: true);
            game.Click(game.OnScreen(point));
            game.Step();
            WeaponController.SelectWeaponSpawner(null);
            var vehicle = VehicleManager.Vehicles[^1];
            game.Check(vehicle.SceneObject.Template == template && Vector3.Distance(vehicle.Transform.Position, point) < 1f, $"a click places a {template}");
            game.Run(0.3f);
            return vehicle;
        }

        /// <summary>Takes a car by a click from close above, and waits out the fade from the city's controls to its own.</summary>
        public void TakeCar(Vehicle car, float fade)
        {
            game.View(car.Transform.Position, zoom: 30f, pitch: 70f);
            game.Click(game.OnScreen(car.Transform.Position + Vector3.Up));
            game.Run(fade);
        }

        /// <summary>Shows the two controls that a car has no use for as well, since they must fit beside the rest.</summary>
        public void ShowUnusedCarControls()
        {
            UICity.instance!._rightJoystick.SetActive(true);
            game.Find<UIVehicleControls>().swipePad.SetActive(true);
            game.Step(2);
        }

        public void Hijack(Vehicle vehicle)
        {
            game.View(vehicle.Transform.Position, zoom: 50f, pitch: 80f);
            game.Click(game.OnScreen(vehicle.Transform.Position + Vector3.Up));
            game.Step();
            game.Check(EngineBase.PlayerControlled == vehicle.Engine, $"a click takes the {vehicle.SceneObject}");
        }
    }

    extension(Vehicle vehicle)
    {
        public float Speed => vehicle.Body.Velocity.Length();

        public bool ShowsValue(string name) => vehicle._meshRenderer.GetFloat(name) == 1f;

        public bool Sounds(params AudioClip[] clips) =>
            vehicle.SceneObject.GetAllInChildren<AudioSource>().Exists(source => source is { IsPlaying: true, Volume: > 0.1f } && clips.Contains(source.Clip));

        public bool Shows(Template effect) =>
            vehicle.SceneObject.GetAllInChildren<ParticleSystem>().Exists(system => system.IsEmitting && system.SceneObject.Template == effect);

        /// <summary>Sets it down at rest, with whatever still hangs on it.</summary>
        public void PutAt(Vector3 point, float yaw)
        {
            vehicle.Transform.SetPose(point, Quaternion.Yaw(yaw));
            foreach (var body in vehicle.SceneObject.GetAllInChildren<Body>())
                body.Velocity = body.AngularVelocity = Vector3.Zero;
        }
    }
}
