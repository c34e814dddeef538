using Kestrune.Content.Audio;
using Kestrune.Content.Traffic;
using Kestrune.Content.Vehicles.Models;
using Kestrune.Traffic.AI.Controllers;
using Kestrune.Vehicles;
using Kestrune.Vehicles.Engine;
using Kestrune.Vehicles.Parts;
using Kestrune.Weapons.Damage;

namespace Kestrune.Content.Vehicles;

/// <summary>The bulldozer: slow, tough, and able to grind its way through a building.</summary>
public static class Bulldozer
{
    /// <summary>How far the lowered blade reaches beyond the front of the body.</summary>
    const float BladeReach = 1.1f;

    static readonly VehicleKind Kind = new(BulldozerModels.Back)
    {
        Paints = VehicleKind.Dull(0xFFB81C, 0xF58220),
        HasPlate = false,
        Mass = 8000f,
        HitPoints = 700f,
        Cost = 14_000,
        CentreOfMassHeight = 0.8f,
        TopSpeed = 11f,
        Acceleration = 8f,
        Steering = 34f,
        TailGrip = 1f,
        Springs = 2f,
        CameraDistance = 12f,
        Drive = WheelBasedEngine.WheelDriveTypeEnum.AllWheelDrive,
        IdleSound = Sounds.BulldozerIdle,
        DriveSound = Sounds.BulldozerDrive,
    };

    public static readonly Template<Vehicle> Template = new("Bulldozer", root =>
    {
        var front = BulldozerModels.Front.AddTo(root.AddChild("Front", BulldozerModels.FrontPivot), VehicleMaterials.Body);
        var blade = BulldozerModels.Blade.AddTo(front.SceneObject.AddChild("Blade", BulldozerModels.BladePivot), VehicleMaterials.Body);
        blade.SceneObject.Layer = LayerData.VehicleLayer;
        blade.SceneObject.Add(new BoxCollider { Centre = BulldozerModels.BladeBox.Centre, Size = BulldozerModels.BladeBox.Size });
        blade.SceneObject.Add<BulldozeWall>();

        var engine = new WheelDozer { _frontWheelDozer = front.Transform, _bladeTransform = blade.Transform, _bladeMax = Quaternion.Euler(-70f, 0f, 0f) };
        var dozer = root.AddRoadVehicle(Kind, engine);
        (engine._meshRenderer, engine._steeringSpeed) = ([dozer._meshRenderer, front, blade], 0.8f);

        // The blade runs well ahead of the body: while it is in view, the dozer stays on its wheels.
        foreach (var part in (ReadOnlySpan<MeshRenderer>)[front, blade])
            part.SceneObject.Add(new DelegateOnVisible { _vehicle = dozer });

        // Its length is measured without the blade, which stops at a line and keeps its distance as the nose of a car does.
        Drivers.Seat(new VehicleStateController { Vehicle = dozer, SpeedNormal = 8f, hasHorn = false, NoseOverhang = BladeReach });
        return dozer;
    });
}
