using Kestrune.Content.Audio;
using Kestrune.Content.Modelling;
using Kestrune.Content.Traffic;
using Kestrune.Content.Vehicles.Models;
using Kestrune.Content.VisualEffects;
using Kestrune.Traffic.AI.Controllers;
using Kestrune.Vehicles;
using Kestrune.Vehicles.Engine;
using Kestrune.Vehicles.Parts;

namespace Kestrune.Content.Vehicles;

/// <summary>The motorbike, its rider, and the ragdoll that he becomes.</summary>
public static class Motorbike
{
    /// <summary>A limb is given the bike's velocity twice as an impulse, so at a little under 2 he flies a little faster than it did.</summary>
    const float LimbMass = 1.9f;

    /// <summary>Poses the rider from his baked poses by lean and stop; a device without float textures shows him seated.</summary>
    static readonly Material RiderMaterial = RiderMaterialWithPoses();

    /// <summary>Its spin is wiped in every step, so its tyres need the grip to start each turn afresh.</summary>
    static readonly VehicleKind Kind = new(MotorbikeModel.Shape)
    {
        Paints = VehicleKind.Glossy(0xD8261E, 0x1A73D9, 0x17A673, 0xFFB300, 0x8E44C9),
        Mass = 260f,
        HitPoints = 45f,
        Cost = 1200,
        CentreOfMassHeight = 0.4f,
        TopSpeed = 25f,
        Acceleration = 13f,
        Braking = 14f,
        Steering = 24f,
        Grip = 6f,
        TailGrip = 1f,
        Springs = 2.2f,
        CameraDistance = 6f,
        Drive = WheelBasedEngine.WheelDriveTypeEnum.RearWheelDrive,
        IdleSound = Sounds.BikeIdle,
        DriveSound = Sounds.BikeDrive,
    };

    public static readonly Template<DummyRagdoll> Ragdoll = new("Thrown rider", root =>
    {
        // He starts out of the saddle and on his way up, or he would only ever hit what the bike did.
        var figure = root.AddChild("Figure", new(0f, 0.75f, -0.5f), Quaternion.Euler(25f, 0f, 0f));
        List<Body> bodies = [];
        foreach (var limb in RiderModels.Limbs)
            bodies.Add(AddLimb(figure, limb, limb.Parent < 0 ? null : bodies[limb.Parent]));
        return root.Add(new DummyRagdoll { _bodies = [.. bodies] });
    });

    public static readonly Template<Vehicle> Template = new("Motorbike", root =>
    {
        var rider = RiderModels.Seated.AddTo(root.AddChild("Rider"), RiderMaterial);
        var engine = new MotorBikeEngine
        {
            _dummy = rider.SceneObject.Add(new Dummy { _meshRenderer = rider, _unsupportedMesh = rider.Mesh, _unsupportedMaterial = Model.Coated }),
            _ragdollTemplate = Ragdoll,
            _uprightSpeed = 12f,
            _maxLeanAngle = 26f,
            _collisionSpeedBeforeDummyFallOfBike = 12f,
        };
        var bike = root.AddRoadVehicle(Kind, engine);
        (engine._cameraOffset, engine._steeringSpeed, bike._destroyedEffect) = (new(0f, 1.9f, 0f), 7f, Effects.BlastTiny);
        foreach (var wheel in engine._frontWheels.Concat(engine._backWheels))
            (wheel.RollInfluence, wheel.Mass) = (0f, 8f);

        // The rider's head shows above the bottom of the screen before the bike does.
        rider.SceneObject.Add(new DelegateOnVisible { _vehicle = bike });
        return Drivers.Seat(new VehicleStateController { Vehicle = bike }).Vehicle;
    });

    static Material RiderMaterialWithPoses()
    {
        var material = new Material(new Shader("Rider", ShaderValue.Float(Dummy.LeanDirection), ShaderValue.Float(Dummy.StoppedLerp)));
        material.SetFloatTexture(AnimationBake.TextureValue, RiderPoses.Texture);
        material.SetFloat("_LeanPoses", RiderPoses.LeanPoses);
        return material;
    }

    static Body AddLimb(SceneObject root, Limb limb, Body? parent)
    {
        var part = limb.Model.AddTo(root.AddChild("Limb")).SceneObject;
        var bone = part.AddChild("Bone", (limb.Joint + limb.End) / 2f, Quaternion.FromTo(Vector3.Up, limb.End - limb.Joint));
        bone.Layer = LayerData.IgnoreRaycast;
        bone.Add(new CapsuleCollider { Radius = limb.Radius, Height = Vector3.Distance(limb.Joint, limb.End) + limb.Radius });
        var body = part.Add(new Body { Mass = LimbMass, Drag = 0.1f, AngularDrag = 1.5f, Velocity = Vector3.Up * 5f });
        var swing = JointRange.Within(parent is not null && limb.Radius > 0.15f ? 25f : 70f);
        if (parent is not null)
            part.Add(new ConfigurableJoint { ConnectedBody = parent, Anchor = limb.Joint, TurnX = swing, TurnY = swing, TurnZ = swing });
        return body;
    }
}
