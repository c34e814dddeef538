/*
 * Supplies the figures from which VehicleTemplates builds the road vehicles and the trailer. Each
 * entry starts from the defaults of VehicleKind and sets only what differs, so a changed default
 * reaches every entry that leaves it out. Grip and TailGrip feed FrontTyres and BackTyres, which
 * are computed on each read: raising Grip strengthens both axles, while TailGrip moves only the
 * back. Glossy and Dull turn hex colours into paints with a gloss of 0.8 or 0.3.
 */
using Kestrune.Content.Audio;
using Kestrune.Content.Vehicles.Models;
using static Kestrune.Content.Vehicles.VehicleKind;
using static Kestrune.Vehicles.Engine.WheelBasedEngine.WheelDriveTypeEnum;

namespace Kestrune.Content.Vehicles;

/// <summary>The everyday traffic: what each vehicle weighs and costs, how it is painted and how it handles.</summary>
public static class VehicleKinds
{
    /// <summary>
    /// Sets nothing but its paints, so retuning a default in VehicleKind retunes this car. With a
    /// Grip of 3 and a TailGrip of 0.62, the back tyres get 3 × 0.62 = 1.86 against 3 at the front,
    /// then 3 × 1.37 = 4.11 as the slide grows.
    /// </summary>
    public static readonly VehicleKind Saloon = new(CarModels.Saloon)
    {
        Paints = Glossy(0x2F6FC4, 0xC23B33, 0xECEEF0, 0x3B4250, 0x2E8B6B, 0xB4BCC6, 0x7A3B6B, 0xD9B77A),
    };

    /// <summary>Light and darting.</summary>
    public static readonly VehicleKind Hatchback = new(CarModels.Hatchback)
    {
        Paints = Glossy(0xE8473C, 0x35B6C9, 0x8CC63F, 0xF59B23, 0xF48FB1, 0x3A66D6, 0x9B6FD6),
        Mass = 950f,
        HitPoints = 65f,
        Cost = 1500,
        TopSpeed = 19f,
        Acceleration = 9.5f,
        Grip = 3.2f,
        TailGrip = 0.68f,
        Springs = 1.9f,
    };

    /// <summary>Soft, and turns on the spot.</summary>
    public static readonly VehicleKind Taxi = new(CarModels.Taxi)
    {
        Paints = Glossy(0xFFC61E),
        Mass = 1500f,
        HitPoints = 90f,
        Cost = 2800,
        TopSpeed = 19.5f,
        Acceleration = 8.5f,
        Steering = 44f,
        Springs = 1.4f,
        Drive = RearWheelDrive,
    };

    /// <summary>Fast, frail and tail-happy.</summary>
    public static readonly VehicleKind SportsCar = new(CarModels.SportsCar)
    {
        Paints = Glossy(0xE3211C, 0xFF8A00, 0x1565E0, 0x23262D, 0x6FD12E),
        Mass = 1150f,
        HitPoints = 70f,
        Cost = 9000,
        TopSpeed = 27f,
        Acceleration = 13.5f,
        Braking = 15f,
        Grip = 3.9f,
        TailGrip = 0.56f,
        Springs = 2.3f,
        CentreOfMassHeight = 0.42f,
        Drive = RearWheelDrive,
        IdleSound = Sounds.SportsIdle,
        DriveSound = Sounds.SportsDrive,
    };

    /// <summary>
    /// Leaves Braking at the default 12 and TailGrip at 0.62, so its low Grip of 2.5 gives the back
    /// tyres only 1.55 before they step out.
    /// </summary>
    public static readonly VehicleKind Van = new(WorkingModels.Van)
    {
        Paints = Dull(0xE9B872, 0xF1F3F5, 0x7CC7A2, 0xFFB627),
        Decals = 4,
        Mass = 2000f,
        HitPoints = 100f,
        Cost = 3200,
        TopSpeed = 18f,
        Acceleration = 7f,
        Steering = 42f,
        Grip = 2.5f,
        Springs = 1.5f,
        CentreOfMassHeight = 0.75f,
        CameraDistance = 10f,
        IdleSound = Sounds.VanIdle,
        DriveSound = Sounds.VanDrive,
    };

    /// <summary>Bouncy and tough.</summary>
    public static readonly VehicleKind Pickup = new(WorkingModels.Pickup)
    {
        Paints = Dull(0xB5432E, 0x3E6E8E, 0x5B7B3A, 0xE5E1D6, 0x30343B),
        Mass = 1900f,
        HitPoints = 115f,
        Cost = 3600,
        TopSpeed = 21f,
        Steering = 42f,
        Grip = 2.8f,
        TailGrip = 0.52f,
        Springs = 1.35f,
        CentreOfMassHeight = 0.7f,
        CameraDistance = 9.5f,
        Drive = AllWheelDrive,
        IdleSound = Sounds.VanIdle,
        DriveSound = Sounds.CarDrive,
    };

    /// <summary>
    /// Has the weakest brakes here, yet keeps the rule that traffic relies on: from a speed of 3.5
    /// it stops in 3.5² / (2 × 11), about 0.56 of a unit. Below a Braking of about 6.1 that
    /// distance would pass one unit.
    /// </summary>
    public static readonly VehicleKind Bus = new(WorkingModels.Bus)
    {
        Paints = Dull(0xD8392F, 0x1F8FBF, 0x2FA36B),
        Decals = 3,
        Mass = 7000f,
        HitPoints = 170f,
        Cost = 12000,
        TopSpeed = 16f,
        Acceleration = 5f,
        Braking = 11f,
        Steering = 55f,
        Grip = 2.3f,
        TailGrip = 0.7f,
        CentreOfMassHeight = 0.95f,
        CameraDistance = 15f,
        Drive = RearWheelDrive,
        IdleSound = Sounds.LorryIdle,
        DriveSound = Sounds.LorryDrive,
    };

    /// <summary>Its engine and brakes are sized for the trailer as well.</summary>
    public static readonly VehicleKind Lorry = new(WorkingModels.Lorry)
    {
        Paints = Glossy(0xC9302A, 0x1D5FB0, 0x2C8552, 0xF2A81D, 0xEEF0F2),
        Mass = 5000f,
        HitPoints = 180f,
        Cost = 11000,
        TopSpeed = 17f,
        Acceleration = 7f,
        Braking = 15f,
        Steering = 48f,
        Grip = 2.2f,
        TailGrip = 1f,
        Springs = 2f,
        CentreOfMassHeight = 0.9f,
        CameraDistance = 20f,
        Drive = RearWheelDrive,
        IdleSound = Sounds.LorryIdle,
        DriveSound = Sounds.LorryDrive,
    };

    /// <summary>
    /// Built by AddTrailer and given no driver. Top speed, acceleration, steering, drive and sounds
    /// are not set, so they hold the saloon's defaults. Its centre of mass is the highest of these
    /// kinds.
    /// </summary>
    public static readonly VehicleKind Trailer = new(WorkingModels.Trailer)
    {
        Paints = Dull(0xF1EFE8, 0xE0573D, 0x4B8FC9, 0x62A879, 0xF0C24B),
        Mass = 1500f,
        HitPoints = 90f,
        Cost = 6000,
        Grip = 2.6f,
        Springs = 2.4f,
        CentreOfMassHeight = 1.1f,
    };
}
