using Kestrune.Vehicles.Tyre;

namespace Kestrune.TestScenarios.StraightLine;

/// <summary>Puts a drawn wheel where a modelled tyre stands; the model's axle runs along its z axis.</summary>
public sealed class DidirIdazWheelController : Component
{
    public DidirIdaz? tyre;
    public Transform? visualWheel;

    protected override void OnUpdate()
    {
        tyre!.GetWorldPose(out var position, out var rotation);
        visualWheel!.SetPose(position, rotation * Quaternion.AngleAxis(90f, Vector3.UnitZ));
    }
}
