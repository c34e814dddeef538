using Kestrune.Vehicles.Tyre;

namespace Kestrune.TestScenarios;

/// <summary>What a bench does to a wheel, written once for each kind, so that one bench drives a modelled tyre or an engine wheel alike.</summary>
public interface IWheelControls<TWheel>
{
    /// <summary>In degrees, positive to the right.</summary>
    static abstract void Steer(TWheel wheel, float degrees);

    static abstract void Drive(TWheel wheel, float torque);

    static abstract void Brake(TWheel wheel, float torque);

    /// <summary>None while the wheel is off the ground.</summary>
    static abstract float ForwardSlip(TWheel wheel);
}

/// <summary>The controls of a modelled tyre.</summary>
public readonly struct TyreControls : IWheelControls<DidirIdaz>
{
    public static void Steer(DidirIdaz wheel, float degrees) => wheel.SteeringAngle = degrees;

    public static void Drive(DidirIdaz wheel, float torque) => wheel.MotorTorque = torque;

    public static void Brake(DidirIdaz wheel, float torque) => wheel.BrakeTorque = torque;

    public static float ForwardSlip(DidirIdaz wheel) => wheel.GetGroundHit(out var hit) ? hit.ForwardSlip : 0f;
}

/// <summary>The controls of one of the engine's wheels.</summary>
public readonly struct EngineWheelControls : IWheelControls<WheelCollider>
{
    public static void Steer(WheelCollider wheel, float degrees) => wheel.SteerAngle = degrees;

    public static void Drive(WheelCollider wheel, float torque) => wheel.MotorTorque = torque;

    public static void Brake(WheelCollider wheel, float torque) => wheel.BrakeTorque = torque;

    public static float ForwardSlip(WheelCollider wheel) => wheel.GetGroundHit(out var hit) ? hit.ForwardSlip : 0f;
}
