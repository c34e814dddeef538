/*
 * Builds the news and police helicopters, which share rotors, handling and pilot and differ in
 * shape, paint, type and tag. AddPiloted makes the vehicle and gives it a controller that starts
 * in GoToDisaster. The two states lead to each other, each by its own decision, and the static
 * constructor ties them together.
 */
using Kestrune.Content.Audio;
using Kestrune.Traffic.AI.Actions;
using Kestrune.Traffic.AI.Controllers;
using Kestrune.Traffic.AI.Decisions;
using Kestrune.Traffic.AI.States;
using Kestrune.Traffic.Spawning;
using Kestrune.Vehicles;
using static Kestrune.Content.Vehicles.VehicleKind;
using static Kestrune.Vehicles.Engine.HelicopterEngine;

namespace Kestrune.Content.Vehicles.Aircraft;

/// <summary>The helicopters that come to look at disasters, and the two states of their pilots.</summary>
public static class Helicopters
{
    /// <summary>
    /// Both states are shared by all the pilots, so anything that belongs to one helicopter must
    /// live in its controller and not here.
    /// </summary>
    public static readonly State<HelicopterStateController> GoToDisaster = new() { _actions = [new GoToDisasterLocationAction()] };
    public static readonly State<HelicopterStateController> CircleDisaster = new() { _actions = [new CircleDisasterLocationAction()] };

    static readonly RotorKind MainRotor = new(new(0f, 1.75f, 0f), Vector3.Up, 4.3f, RotorKind.TwoBlades, Health: 30f);
    /// <summary>
    /// Faces sideways from the right of the tail, so that AddTo stands its disc upright.
    /// </summary>
    static readonly RotorKind TailRotor = new(new(0.22f, 0.55f, -5.25f), Vector3.Right, 0.85f, RotorKind.FourBlades, Health: 20f);

    /// <summary>Frail enough that a fall from its usual height wrecks it.</summary>
    static readonly VehicleKind NewsKind = new(AircraftModels.NewsHelicopter)
    {
        Paints = Glossy(0xE63E2F),
        Mass = 1400f,
        HitPoints = 20f,
        Cost = 25000,
        TopSpeed = 14f,
        CameraDistance = 17f,
        IdleSound = Sounds.RotorLoop,
        DriveSound = Sounds.TurbineLoop,
    };

    /// <summary>
    /// Keeps the news helicopter's mass, speed, cost and frailty. It must stay below NewsKind,
    /// which it copies.
    /// </summary>
    static readonly VehicleKind PoliceKind = NewsKind with { Shape = AircraftModels.PoliceHelicopter, Paints = Glossy(0x1F3A78) };

    public static readonly Template<Vehicle> News = new("News helicopter", root =>
    {
        root.Tag = Tags.NewsHelicopter;
        return AddPiloted(root, NewsKind, HelicopterTypeEnum.NewsHelicopter);
    });

    public static readonly Template<Vehicle> Police = new("Police helicopter", root => AddPiloted(root, PoliceKind, HelicopterTypeEnum.PoliceHelicopter));

    static Helicopters()
    {
        // Each state names the other, so neither could be given its transitions while being
        // created. The body of a static constructor runs after the field initialisers, when both
        // exist.
        GoToDisaster._transitions = [new(new CircleDisasterLocationDecision(), CircleDisaster, null)];
        CircleDisaster._transitions = [new(new GoToDisasterLocationDecision(), GoToDisaster, null)];
    }

    /// <summary>
    /// The rotors are added to the root first, as the engine must hold them before the vehicle is
    /// made. The RotorKinds are only descriptions, and AddTo makes a new rotor for each helicopter.
    /// </summary>
    static Vehicle AddPiloted(SceneObject root, VehicleKind kind, HelicopterTypeEnum type)
    {
        var helicopter = root.AddHelicopter(kind, new() { HelicopterType = type, _mainRotor = MainRotor.AddTo(root), _tailRotor = TailRotor.AddTo(root) });
        helicopter.StateController = root.Add(new HelicopterStateController
        {
            Vehicle = helicopter,
            _currentState = GoToDisaster,
            _collisionAvoidanceChecker = Bounds.Around(Vector3.Zero, new(24f, 7f, 36f)),
        });
        root.Add<UniqueTemplateTracker>();
        return helicopter;
    }
}
