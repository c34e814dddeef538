/*
 * Builds the scene that the vehicle tests share in form, and offers the two steps with which most
 * of them begin. The constructor loads the managers, camera and ground into a new game; Park then
 * creates a car, and Board hands a vehicle to the player.
 */
using Kestrune.Content.Audio;
using Kestrune.Content.Scenes;
using Kestrune.Content.Vehicles;
using Kestrune.Vehicles;
using Kestrune.Vehicles.Engine;

namespace Kestrune.Tests.Game.Vehicles;

/// <summary>A wide, level ground with the city's camera, sound and vehicle managers, for vehicles without an AI.</summary>
public sealed class ProvingGround : IDisposable
{
    public const float HalfSize = 400f;

    public ProvingGround(LaunchOptions? options = null) => (Game = new(options)).Load(new("Proving ground", () =>
    {
        DestructionManagers.Add();
        new SceneObject("Input").Add<InputManager>();
        CityView.Rig.Create();
        SceneAudio.BuildForCity();
        VehicleManagers.Add();
        // The box is 2 high and centred 1 below the origin, so its top lies at y = 0, the height
        // at which vehicles are placed.
        new SceneObject("Ground") { Layer = LayerData.GroundLayer, Tag = Tags.TerrainBlock }
            .Add(new BoxCollider { Centre = Vector3.Down, Size = new(HalfSize * 2f, 2f, HalfSize * 2f) });
    }));

    public TestGame Game { get; }

    public Vehicle Park(VehicleKind? kind = null, Vector3 position = default)
    {
        var vehicle = new Template<Vehicle>("Car", root => root.AddRoadVehicle(kind ?? VehicleKinds.Saloon)).Create(position, Quaternion.Identity);
        // A few steps let the new car start up and settle before the caller uses it.
        Game.Step(5);
        return vehicle;
    }

    public Vehicle Board(Vehicle vehicle)
    {
        vehicle.Engine.AddPlayerController();
        // Control is not taken for granted after the call above: waiting for it means that keys
        // pressed by the caller reach this vehicle.
        Game.RunUntil(() => EngineBase.PlayerControlled == vehicle.Engine);
        return vehicle;
    }

    public void Dispose() => Game.Dispose();
}
