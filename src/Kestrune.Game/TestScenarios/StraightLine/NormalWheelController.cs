namespace Kestrune.TestScenarios.StraightLine;

/// <summary>Puts a drawn wheel where an engine wheel stands; the model's axle runs along its z axis.</summary>
public sealed class NormalWheelController : Component
{
    public WheelCollider? wheelCollider;
    public Transform? visualWheel;

    protected override void OnUpdate()
    {
        wheelCollider!.GetWorldPose(out var position, out var rotation);
        visualWheel!.SetPose(position, rotation * Quaternion.AngleAxis(90f, Vector3.UnitZ));
    }
}
