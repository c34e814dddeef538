using System.Globalization;
namespace Kestrune.TestScenarios.Cornering;

/// <summary>Shows each engine wheel's forward and sideways slip and its load, and the body's speed and acceleration.</summary>
public sealed class DebugTextEngineCollider : Component
{
    public List<WheelCollider> _tyres = [];
    public Body? _body;
    Label? _text;
    float _previousVelocity;

    protected override void OnStart() => _text = Require<Label>();

    protected override void OnUpdate()
    {
        var text = "";
        foreach (var tyre in _tyres)
        {
            tyre.GetGroundHit(out var hit);
            text += "\n" + string.Format(CultureInfo.InvariantCulture, "{0,-10:F2} {1,-10:F2} {2,-10:F0}", hit.ForwardSlip, hit.SidewaysSlip, hit.Force);
        }

        var speed = _body!.Velocity.Length();
        text += string.Format(CultureInfo.InvariantCulture, "\n{0:F2} {1:F2}", speed, (speed - _previousVelocity) / Time.Delta);
        _previousVelocity = speed;
        _text!.Text = text;
    }
}
