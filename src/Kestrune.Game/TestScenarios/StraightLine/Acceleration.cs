using Kestrune.Vehicles.Tyre;

namespace Kestrune.TestScenarios.StraightLine;

/// <summary>Pulls a tyre gently and draws its force along the way the body has come.</summary>
public sealed class Acceleration : Component
{
    const int MaximumPoints = 100;

    public Body? Rigid;
    public LineRenderer? Line;
    public DidirIdaz? Tyre;
    readonly List<Vector3> _linePoints = [];

    protected override void OnUpdate()
    {
        Tyre!.MotorTorque = 20f;
        Tyre.GetGroundHit(out var hit);
        _linePoints.Add(new(0f, hit.Force.Z - 39f, Rigid!.Position.Z));
        if (_linePoints.Count > MaximumPoints)
            _linePoints.RemoveAt(0);
        Line!.Points.Clear();
        Line.Points.AddRange(_linePoints);
    }
}
