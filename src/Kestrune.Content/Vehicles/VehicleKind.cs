using Kestrune.Content.Audio;
using Kestrune.Content.Vehicles.Models;
using static Kestrune.Vehicles.Engine.WheelBasedEngine;
using static Kestrune.Vehicles.Vehicle;

namespace Kestrune.Content.Vehicles;

/// <summary>The numbers of one kind of vehicle; the defaults are a saloon's.</summary>
public sealed record VehicleKind(Bodywork Shape)
{
    public float Mass { get; init; } = 1300f;
    public float HitPoints { get; init; } = 80f;
    public int Cost { get; init; } = 2400;
    public VehicleColour[] Paints { get; init; } = [];
    public int Decals { get; init; }
    public bool HasPlate { get; init; } = true;
    public float CentreOfMassHeight { get; init; } = 0.55f;

    /// <summary>In units a second.</summary>
    public float TopSpeed { get; init; } = 20f;

    /// <summary>In units a second squared. Traffic counts on brakes that stop it from 3.5 within one unit.</summary>
    public float Acceleration { get; init; } = 9f;

    /// <inheritdoc cref="Acceleration"/>
    public float Braking { get; init; } = 12f;

    /// <summary>Full lock, in degrees.</summary>
    public float Steering { get; init; } = 38f;

    /// <summary>The sideways grip of the front tyres, in gravities. It is far above life, so that street corners can be taken fast.</summary>
    public float Grip { get; init; } = 3f;

    /// <summary>The share of that grip at which the tail steps out: the lower, the wider the drift.</summary>
    public float TailGrip { get; init; } = 0.62f;

    /// <summary>Bounces a second.</summary>
    public float Springs { get; init; } = 1.7f;

    public WheelDriveTypeEnum Drive { get; init; }
    public AudioClip IdleSound { get; init; } = Sounds.CarIdle;
    public AudioClip DriveSound { get; init; } = Sounds.CarDrive;

    /// <summary>How far behind it the player's camera flies.</summary>
    public float CameraDistance { get; init; } = 8.5f;

    public WheelFriction FrontTyres => new(0.2f, Grip, 0.6f, Grip);

    /// <summary>They bite harder the further they slide, so a drift settles instead of becoming a spin.</summary>
    public WheelFriction BackTyres => new(0f, Grip * TailGrip, 0.6f, Grip * (TailGrip + 0.75f));

    public static VehicleColour[] Glossy(params uint[] colours) => Painted(0.8f, colours);

    public static VehicleColour[] Dull(params uint[] colours) => Painted(0.3f, colours);

    static VehicleColour[] Painted(float gloss, uint[] colours) => [.. colours.Select(colour => new VehicleColour(gloss, Colour.Hex(colour)))];
}
