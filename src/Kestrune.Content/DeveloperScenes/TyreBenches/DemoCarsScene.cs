/*
 * Sets up a bench with a camera, a ring of marked waypoints, two cars and a label when the scene
 * definition runs Build. Car makes what both cars share, the collider, body, sound and four
 * wheels, and hands back the root with its wheel colliders. Build then adds the controller that
 * makes it a self-driving or a player's car, and Wheels deals the colliders out to that
 * controller. The read-out comes last, because it needs both controllers.
 */
using Kestrune.Content.Audio;
using Kestrune.Content.Modelling;
using Kestrune.TestScenarios.DemoCars;

namespace Kestrune.Content.DeveloperScenes.TyreBenches;

/// <summary>
/// Two demo cars on the scripted wheel: one drives itself round a ring of waypoints, the other is driven with the arrows or WASD,
/// with Space for the handbrake.
/// </summary>
public static class DemoCarsScene
{
    public const float RingRadius = 45f;
    public const int RingPoints = 12;

    public static readonly Vector3 PlayerCarPlace = new(0f, 0.2f, -20f);

    static readonly Model Marker = new("Waypoint marker", m => m.Cylinder(Vector3.Zero, Vector3.Up * 2f, 0.4f, Colour.Hex(0xF2D04A)));

    static readonly Model CarModel = new("Demo car", m =>
    {
        m.Box(new(0f, 0.75f, 0f), new(1.8f, 0.6f, 4.2f), Colour.Hex(0xC4343A));
        m.Box(new(0f, 1.27f, -0.2f), new(1.6f, 0.44f, 2f), Coat.Glass(Colour.Hex(0x22303C)));
    });

    static readonly Model PlayerModel = new("Player demo car", m =>
    {
        m.Box(new(0f, 0.75f, 0f), new(1.8f, 0.6f, 4.2f), Colour.Hex(0x3FAE6B));
        m.Box(new(0f, 1.27f, -0.2f), new(1.6f, 0.44f, 2f), Coat.Glass(Colour.Hex(0x22303C)));
    });

    static readonly Model WheelModel = new("Demo wheel", m =>
        m.Cylinder(new(-0.12f, 0f, 0f), new(0.12f, 0f, 0f), 0.4f, Colour.Grey(0.12f), sides: 12));

    public static SceneDefinition Definition { get; } = new("demo-cars", Build);

    static void Build()
    {
        BenchSetting.Build(from: new(0f, 42f, -78f), at: new(0f, 0f, -2f));

        var ring = new SceneObject("Waypoints").Transform;
        for (var i = 0; i < RingPoints; i++)
        {
            // The first point lies on +Z and the next ones turn towards +X. Twelve points stand
            // 30° apart, so waypoint 1 is at about (22.5, 0, 39).
            var angle = MathF.Tau * i / RingPoints;
            var point = ring.SceneObject.AddChild($"Waypoint {i}", new(MathF.Sin(angle) * RingRadius, 0f, MathF.Cos(angle) * RingRadius));
            Marker.AddTo(point);
        }

        // It starts just short of the first waypoint, heading round the ring the way the waypoints run.
        var ai = Car("AI car", CarModel, new(-25f, 0.2f, RingRadius - 3f), Quaternion.Yaw(90f));
        ai.Root.Add(new AICarController { waypointContainer = ring }).Wheels(ai.Wheels);
        var player = Car("Player car", PlayerModel, PlayerCarPlace, Quaternion.Identity);
        var driven = player.Root.Add(new PlayerCarController());
        driven.Wheels(player.Wheels);
        // Wheels returns nothing, so the controller added above has to be fetched from the root
        // again.
        var aiCar = ai.Root.Require<AICarController>();
        BenchSetting.Readout("Read-out", "Demo cars: the red one drives itself; arrows or WASD drive the green one, Space is the handbrake", Align.TopLeft, 40f, -40f, 1500f, 250f)
            .SceneObject.Add(new DemoCarsReadout(aiCar, driven));
    }

    extension(DemoCar car)
    {
        // Relies on the order of hubs in Car: front left, front right, back left, back right.
        // Change one and the other must follow.
        void Wheels(ScriptedWheelCollider[] wheels) =>
            (car.FrontLeftWheel, car.FrontRightWheel, car.BackLeftWheel, car.BackRightWheel) = (wheels[0], wheels[1], wheels[2], wheels[3]);
    }

    static (SceneObject Root, ScriptedWheelCollider[] Wheels) Car(string name, Model model, Vector3 place, Quaternion facing)
    {
        var root = new SceneObject(name);
        root.Transform.SetPose(place, facing);
        model.AddTo(root);
        // The box reaches from 0.3 to 1.2 above the root, which leaves room beneath for the wheels
        // to carry the car; the glass goes on up to 1.49, outside the box.
        root.Add(new BoxCollider { Centre = new(0f, 0.75f, 0f), Size = new(1.8f, 0.9f, 4.2f) });
        root.Add(new Body { Mass = 1000f });
        root.Add(new AudioSource { Clip = Sounds.CarIdle, Loop = true, PlayOnEnable = true, SpatialBlend = 1f, Volume = 0.5f });
        Vector3[] hubs = [new(-0.85f, 0.1f, 1.35f), new(0.85f, 0.1f, 1.35f), new(-0.85f, 0.1f, -1.35f), new(0.85f, 0.1f, -1.35f)];
        var wheels = new ScriptedWheelCollider[hubs.Length];
        for (var i = 0; i < hubs.Length; i++)
        {
            wheels[i] = root.AddChild("Wheel", hubs[i]).Add<ScriptedWheelCollider>();
            // The drawn wheel is a sibling of its collider, not a child, so moving or spinning it
            // does not carry the collider along.
            wheels[i].Visual = WheelModel.AddTo(root.AddChild("Drawn wheel", hubs[i])).Transform;
        }

        return (root, wheels);
    }
}
