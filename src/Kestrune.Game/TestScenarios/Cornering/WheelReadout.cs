using System.Globalization;

namespace Kestrune.TestScenarios.Cornering;

/// <summary>A line of figures for each wheel of a car, and the body's speed and acceleration below them.</summary>
public abstract class WheelReadout<TWheel> : Component
{
    public List<TWheel> _tyres = [];
    public Body? _body;
    Label? _text;
    float _previousVelocity;

    protected override void OnStart() => _text = Require<Label>();

    protected abstract string Line(TWheel tyre);

    protected override void OnUpdate()
    {
        var text = "";
        foreach (var tyre in _tyres)
            text += "\n" + Line(tyre);

        var speed = _body!.Velocity.Length();
        text += string.Format(CultureInfo.InvariantCulture, "\n{0:F2} {1:F2}", speed, (speed - _previousVelocity) / Time.Delta);
        _previousVelocity = speed;
        _text!.Text = text;
    }
}
