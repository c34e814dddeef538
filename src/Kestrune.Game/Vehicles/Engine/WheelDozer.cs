using Kestrune.World.Weather;

namespace Kestrune.Vehicles.Engine;

/// <summary>An articulated bulldozer: it steers by swinging its front half, and lifts its blade while the player holds the second button.</summary>
public sealed class WheelDozer : WheelBasedEngine
{
    /// <summary>Below this speed the front half swings back to straight ahead.</summary>
    const float Crawl = 0.1f;

    public required Transform _frontWheelDozer, _bladeTransform;

    /// <summary>The blade's local rotation when raised and when lowered.</summary>
    public Quaternion _bladeMax = Quaternion.Identity, _bladeMin = Quaternion.Identity;

    public override void _Update()
    {
        MoveBlade(IsControlledByPlayer && InputManager.secondaryShoot.IsHeld);
        base._Update();
    }

    protected override void UpdateWheels()
    {
        UpdateFrontWheelDozer(MathF.Abs(ForwardSpeed) < Crawl ? 0f : ClampEitherWay(movementInput.X * _maxSteering, _maxSteering));
        foreach (var wheel in _frontWheels)
            wheel.SteerAngle = _frontWheelDozer.LocalEulerAngles.Y;
        DriveWheels();
    }

    void MoveBlade(bool moveUp) =>
        _bladeTransform.LocalRotation = Quaternion.Blend(_bladeTransform.LocalRotation, moveUp ? _bladeMax : _bladeMin, Time.Delta);

    void UpdateFrontWheelDozer(float steeringAngle)
    {
        var (present, target) = (_frontWheelDozer.LocalRotation, Quaternion.Yaw(steeringAngle));
        var share = MathF.Min(Quaternion.Angle(present, target), _maxSteering) * Time.Delta * _steeringSpeed * WeatherController.WheelWeatherModifier;
        if (share > 0f)
            _frontWheelDozer.LocalRotation = Quaternion.Blend(present, target, share);
    }
}
