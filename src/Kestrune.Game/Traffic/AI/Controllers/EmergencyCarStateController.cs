using Kestrune.Traffic.Junctions;
using Kestrune.Vehicles;
using Kestrune.Weapons.Damage;

namespace Kestrune.Traffic.AI.Controllers;

/// <summary>Drives like all traffic, with a siren and lights that a disaster or the player switches on and a pulse silences.</summary>
public class EmergencyCarStateController : VehicleStateController, IVulnerableToEmp
{
    const int JunctionMask = 1 << LayerData.DefaultLayer | 1 << LayerData.VehicleLayer;

    public AudioClip? _emergencySirenAudioClip;
    public float _startRndDelaySiren = 1.5f, _endRndDelaySiren = 4.5f;

    /// <summary>The middle of the box in which junctions hear the siren.</summary>
    public Transform? _getCarAheadToDriveAside;

    public Vector3 _boxHalfExtent;

    AudioSource? _audioSource;
    Routine? _delayTurnOnSirenRoutine;
    bool lastSirenTurnedOn;

    public bool IsEmped { get; private set; }

    public bool SirenTurnedOn { get; private set; }

    /// <summary>The disaster that it was called to. It is never cleared, so a vehicle is called once.</summary>
    public Vector3? DisasterLocation { get; set; }

    public void TurnOnSiren(bool turnOn)
    {
        SirenTurnedOn = turnOn;
        AudioController.ReleaseAudioSource(ref _audioSource);
        if (turnOn)
            _audioSource = AudioController.CapturePassiveAudio(Transform, _emergencySirenAudioClip, loopAudio: true);
        Engine.SetBodyValue(VehicleValues.LightIntensity, turnOn ? 1f : 0f);
    }

    public void DelayTurnOnSiren(bool turnOn)
    {
        StopTurnOnSirenRoutine();
        _delayTurnOnSirenRoutine = this.InvokeDelayed(() => TurnOnSiren(turnOn), _random.NextFloat(_startRndDelaySiren, _endRndDelaySiren));
    }

    public void StopTurnOnSirenRoutine() => _delayTurnOnSirenRoutine?.Stop();

    public void OnEmpStart()
    {
        // A wave pulses several times, and only its first pulse finds the siren as it was.
        if (Vehicle.destroyed || IsEmped)
            return;
        (IsEmped, lastSirenTurnedOn) = (true, SirenTurnedOn);
        TurnOnSiren(false);
        StopTurnOnSirenRoutine();
    }

    public void OnEmpEnd()
    {
        if (Vehicle.destroyed)
            return;
        IsEmped = false;
        if (lastSirenTurnedOn)
            TurnOnSiren(true);
    }

    public override void _Update()
    {
        base._Update();
        if (SirenTurnedOn && _getCarAheadToDriveAside is { } ahead)
            NotifyCarAheadToDriveAside(ahead.Position);
    }

    /// <summary>The button is read once a frame: a frame may have several physics steps, or none.</summary>
    public override void _LateUpdate() => ProcessPlayerInput();

    /// <summary>The secondary button turns the siren of a driven emergency vehicle on or off.</summary>
    void ProcessPlayerInput()
    {
        if (Engine.IsControlledByPlayer && InputManager.secondaryShoot.WasPressed)
            TurnOnSiren(!SirenTurnedOn);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        TurnOnSiren(false);
    }

    void NotifyCarAheadToDriveAside(Vector3 centre)
    {
        var count = PhysicsWorld.OverlapBox(centre, _boxHalfExtent, Transform.Rotation, PhysicsUtility.Colliders, JunctionMask, hitTriggers: true);
        foreach (var collider in PhysicsUtility.Colliders.AsSpan(0, count))
        {
            if (collider.SceneObject.Tag == Tags.TrafficLightGroup)
                collider.Get<TrafficLightGroup>()?.SetAllowEmergencyThrough();
        }
    }
}

/// <summary>An emergency vehicle that others can tell for a police car.</summary>
public sealed class PoliceCarStateController : EmergencyCarStateController;

/// <summary>An emergency vehicle that others can tell for an ambulance.</summary>
public sealed class AmbulanceCarStateController : EmergencyCarStateController;
