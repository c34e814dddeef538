/*
 * Passes the driver's inputs to the wheel colliders at each physics step, then poses the drawn
 * wheels from them at each frame. The two arrays are matched by index, so they must have the same
 * order and length.
 */
namespace Kestrune.Content.DeveloperScenes.EngineYard;

/// <summary>A plain car on four driven wheels, of which the first two steer.</summary>
public sealed class YardCart(WheelCollider[] wheels, Transform[] wheelMeshes) : Component
{
    const float MotorTorque = 450f, BrakeTorque = 1500f, FullLock = 30f;

    /// <summary>-1..1.</summary>
    public float Throttle { get; set; }

    /// <summary>-1..1, positive to the right.</summary>
    public float Steering { get; set; }

    public bool Braking { get; set; }

    public Body Body => field ??= Require<Body>();

    public IReadOnlyList<WheelCollider> Wheels => wheels;

    protected override void OnFixedUpdate()
    {
        for (var i = 0; i < wheels.Length; i++)
        {
            // Braking cuts the motor, whatever the throttle; letting go sets the brake torque back
            // to zero on the next step.
            wheels[i].MotorTorque = Braking ? 0f : Throttle * MotorTorque;
            wheels[i].BrakeTorque = Braking ? BrakeTorque : 0f;
            wheels[i].SteerAngle = i < 2 ? Steering * FullLock : 0f;
        }
    }

    protected override void OnUpdate()
    {
        for (var i = 0; i < wheels.Length; i++)
        {
            // The collider's world pose brings its steering and spin to the mesh.
            wheels[i].GetWorldPose(out var position, out var rotation);
            wheelMeshes[i].SetPose(position, rotation);
        }
    }
}
