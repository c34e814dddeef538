using Kestrune.Lab.Scenarios.Vehicles;
using Kestrune.Vehicles;
using Kestrune.Vehicles.Engine;
using Kestrune.World.Buildings;

namespace Kestrune.Lab.Scenarios.Garage;

/// <summary>What is asked of everything that drives on the ground.</summary>
static class Handling
{
    /// <summary>The middle of an avenue, with a long clear run to the north.</summary>
    public static readonly Vector3 Avenue = new(2f, 0f, -150f);

    /// <summary>The crossing of two avenues, where there is room to turn.</summary>
    public static readonly Vector3 Crossing = new(0f, 0f, -14f);

    extension(LabDriver game)
    {
        /// <summary>The stick takes the steering and the throttle, however this vehicle is given them.</summary>
        public void CheckEveryDirection(Vehicle vehicle, Controls controls, Action<float, float> stick)
        {
            var who = $"{vehicle.SceneObject} by {controls}";
            var (ahead, straying) = game.Try(vehicle, stick, Avenue, 0f, 1f, 2f);
            game.CheckBetween(ahead, 9, 26, $"{who}: speed ahead after 2 s");
            game.CheckBetween(straying, -2, 2, $"{who}: degrees off its line");
            game.CheckBetween(game.RunUntil(() => vehicle.Body.Velocity.WithY(0f).Length() < 0.5f), 0.2, 2.5, $"{who}: seconds to stop");
            game.CheckBetween(game.Try(vehicle, stick, Avenue, 0f, -1f, 1.5f).Speed, -15, -4, $"{who}: speed in reverse");
            game.CheckBetween(game.Try(vehicle, stick, Crossing, 1f, 1f, 1.2f).Turn, 30, 135, $"{who}: degrees to the right");
            game.CheckBetween(game.Try(vehicle, stick, Crossing, -1f, 1f, 1.2f).Turn, -135, -30, $"{who}: degrees to the left");
        }

        public void CheckLeaving(Controls controls)
        {
            controls.Leave();
            game.Check(!EngineBase.IsPlayerControllingAnyVehicle && !SceneController.Instance!.loadScene, $"the {controls} leaves it, and stays in the city");
        }

        /// <summary>Sets the vehicle down and waits for it to settle on its springs or its pads.</summary>
        public void SetDown(Vehicle vehicle, Vector3 place, float yaw = 0f)
        {
            vehicle.PutAt(place.WithY(vehicle.Engine is HoverBasedEngine ? 1.1f : 0.05f), yaw);
            game.Run(0.6f);
        }

        /// <summary>Holds the stick for a while from rest, and lets go.</summary>
        public (float Speed, float Turn) Try(
            Vehicle vehicle, Action<float, float> stick, Vector3 from, float x, float y, float seconds, Action? beforeLettingGo = null)
        {
            game.SetDown(vehicle, from);
            stick(x, y);
            game.Run(seconds);
            var outcome = (Vector3.Dot(vehicle.Body.Velocity, vehicle.Transform.Forward), Scalar.DeltaAngle(0f, vehicle.Transform.EulerAngles.Y));
            beforeLettingGo?.Invoke();
            stick(0f, 0f);
            return outcome;
        }
    }

    /// <summary>A road vehicle's accelerator is its primary button.</summary>
    public static Action<float, float> Pedals(Controls controls) => (x, y) =>
    {
        controls.Drive(x, MathF.Min(y, 0f));
        controls.Primary(y != 0f);
    };

    /// <summary>The first wall to the east of the northern avenue that is wider than any vehicle.</summary>
    public static Vector3 WallBeside(float z)
    {
        for (; z < 200f; z += 2f)
        {
            if (WallAt(z - 3f) is not null && WallAt(z + 3f) is not null && WallAt(z) is { } wall)
                return wall;
        }

        throw new CheckFailedException("No wall faces the avenue.");
    }

    static Vector3? WallAt(float z) =>
        PhysicsWorld.Raycast(new(6f, 1.6f, z), Vector3.Right, out var hit, 16f) && hit.Collider.GetInParent<BuildingChunk>() is not null ? hit.Point : null;
}
