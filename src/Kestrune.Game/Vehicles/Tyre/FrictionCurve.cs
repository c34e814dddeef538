namespace Kestrune.Vehicles.Tyre;

/// <summary>
/// Grip as a share of the load: it rises in a straight line to the extremum, falls in a straight line to the asymptote and stays
/// there. The stiffness scales the whole curve.
/// </summary>
public sealed class FrictionCurve
{
    float _extremumSlip, _extremumValue, _asymptoteSlip, _asymptoteValue, _stiffness;

    public FrictionCurve(float extremumSlip, float extremumValue, float asymptoteSlip, float asymptoteValue, float stiffness = 1f) =>
        (_extremumSlip, _extremumValue, _asymptoteSlip, _asymptoteValue, _stiffness) = (extremumSlip, extremumValue, asymptoteSlip, asymptoteValue, stiffness);

    public float ExtremumSlip { get => _extremumSlip; set => _extremumSlip = value; }

    public float ExtremumValue { get => _extremumValue; set => _extremumValue = value; }

    public float AsymptoteSlip { get => _asymptoteSlip; set => _asymptoteSlip = value; }

    public float AsymptoteValue { get => _asymptoteValue; set => _asymptoteValue = value; }

    public float Stiffness { get => _stiffness; set => _stiffness = value; }

    public float CalculateCoefficient(float slip)
    {
        var x = MathF.Abs(slip);
        float value;
        if (x <= _extremumSlip)
            value = _extremumSlip > 0f ? x * _extremumValue / _extremumSlip : _extremumValue;
        else if (x < _asymptoteSlip)
            value = _extremumValue + (_asymptoteValue - _extremumValue) * (x - _extremumSlip) / (_asymptoteSlip - _extremumSlip);
        else
            value = _asymptoteValue;
        return value * _stiffness;
    }
}
