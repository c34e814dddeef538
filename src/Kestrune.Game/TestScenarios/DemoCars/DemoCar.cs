/*
 * Turns a subclass's drive and steer inputs into wheel settings once per update: drag, engine
 * speed from the front wheels, gear, then motor torque, steering and handbrake. A subclass must
 * have rigidBody set before the first update and calls Grip to set up each wheel. CurrentGear
 * carries over between updates and has to stay a valid index into GearRatio.
 */
namespace Kestrune.TestScenarios.DemoCars;

/// <summary>What the two demo cars share: front-wheel drive through a gearbox, front steering and a rear handbrake on Space.</summary>
public abstract class DemoCar : Component
{
    const float HandbrakeTorque = 200000f, SteeringLock = 10f;

    public float EngineTorque, MaxEngineRPM, MinEngineRPM = 1000f, EngineRPM;
    public float[] GearRatio = [3.2f, 2.1f, 1.5f, 1.1f, 0.85f];
    public int CurrentGear;
    public ScriptedWheelCollider? FrontRightWheel, FrontLeftWheel, BackRightWheel, BackLeftWheel;
    public Body? rigidBody;
    public AudioSource? audioSource;

    protected abstract float DampingSpeed { get; }

    /// <summary>Both -1..1.</summary>
    protected abstract (float Drive, float Steer) Inputs();

    /// <summary>
    /// Each friction tuple holds extremum slip and value, asymptote slip and value, then stiffness.
    /// With (3, 6000, 4, 6000, 4), a slip of 4 or more evaluates to 6000 * 4 = 24000.
    /// </summary>
    protected static void Grip(ScriptedWheelCollider wheel, float spring, (float, float, float, float, float) forward, (float, float, float, float, float) sideways)
    {
        (wheel.suspensionSpring, wheel.suspensionDamper, wheel.suspensionDistance, wheel.wheelRadius, wheel.wheelMass) = (spring, 10000f, 0.1f, 0.4f, 1f);
        Set(wheel.forwardFriction, forward);
        Set(wheel.sidewaysFriction, sideways);

        static void Set(ScriptedFrictionCurve curve, (float, float, float, float, float) values)
        {
            (curve.m_extremumSlip, curve.m_extremumValue, curve.m_asymptoteSlip, curve.m_asymptoteValue, curve.m_stiffness) = values;
            // The curve is read from tables built out of these values, so they must be rebuilt
            // after a change.
            curve.UpdateArrays();
        }
    }

    protected override void OnUpdate()
    {
        var (drive, steer) = Inputs();
        rigidBody!.Drag = rigidBody.Velocity.Length() / DampingSpeed;
        // Uses the gear left by the previous update. ShiftGears may then change it, so the motor
        // torque below already follows the new ratio.
        EngineRPM = (FrontLeftWheel!.wheelAngularVelocity + FrontRightWheel!.wheelAngularVelocity) * 0.5f * GearRatio[CurrentGear];
        ShiftGears();
        // Pitch rises from 1 at standstill to a cap of 2, reached at MaxEngineRPM.
        if (audioSource.Exists())
            audioSource.Pitch = MathF.Min(MathF.Abs(EngineRPM / MaxEngineRPM) + 1f, 2f);
        FrontLeftWheel.motorTorque = FrontRightWheel.motorTorque = EngineTorque / GearRatio[CurrentGear] * drive;
        FrontLeftWheel.steerAngle = FrontRightWheel.steerAngle = steer * SteeringLock;
        BackLeftWheel!.brakeTorque = BackRightWheel!.brakeTorque = Keyboard.IsHeld(Key.Space) ? HandbrakeTorque : 0f;
    }

    void ShiftGears()
    {
        var spin = FrontLeftWheel!.wheelAngularVelocity;
        if (EngineRPM >= MaxEngineRPM)
        {
            // Takes the first gear, from the lowest index, that brings the speed under the
            // maximum. With a maximum of 3000 and a spin of 1000, gear 0 gives 3200 and gear 1
            // gives 2100, so 1 is chosen. If none fits, the gear stays.
            for (var gear = 0; gear < GearRatio.Length; gear++)
            {
                if (GearRatio[gear] * spin < MaxEngineRPM)
                {
                    CurrentGear = gear;
                    break;
                }
            }
        }
        else if (EngineRPM <= MinEngineRPM)
        {
            // Searches from the last gear down: at a spin of 400 and a minimum of 1000, only gear
            // 0 exceeds it, with 1280. At 300 none does, and the gear stays.
            for (var gear = GearRatio.Length - 1; gear >= 0; gear--)
            {
                if (GearRatio[gear] * spin > MinEngineRPM)
                {
                    CurrentGear = gear;
                    break;
                }
            }
        }
    }
}
