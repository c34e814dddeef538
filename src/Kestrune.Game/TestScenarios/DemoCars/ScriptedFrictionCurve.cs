namespace Kestrune.TestScenarios.DemoCars;

/// <summary>
/// A friction curve in newtons over slip, kept as two tables of points on smooth segments: one rising from the origin to the
/// extremum, one easing from the extremum to the asymptote.
/// </summary>
public sealed class ScriptedFrictionCurve
{
    public float m_extremumSlip = 3f, m_extremumValue = 6000f, m_asymptoteSlip = 4f, m_asymptoteValue = 5500f, m_stiffness = 4f;
    public int m_arraySize = 50;
    public SlipPoint[] m_extremePoints, m_asymptotePoints;

    public ScriptedFrictionCurve()
    {
        m_extremePoints = new SlipPoint[m_arraySize];
        m_asymptotePoints = new SlipPoint[m_arraySize];
        UpdateArrays();
    }

    /// <summary>A point of a table: how far along its segment, and the slip and force there.</summary>
    public struct SlipPoint
    {
        public float TValue;
        public Vector2 SlipForcePoint;
    }

    public void UpdateArrays()
    {
        Vector2 extremum = new(m_extremumSlip, m_extremumValue), asymptote = new(m_asymptoteSlip, m_asymptoteValue);
        Vector2 rise = new(m_extremumSlip * 0.5f + 1f, 0f), ease = new((m_asymptoteSlip - m_extremumSlip) * 0.5f + 1f, 0f);
        for (var i = 0; i < m_arraySize; i++)
        {
            var t = (float)i / m_arraySize;
            m_extremePoints[i] = new() { TValue = t, SlipForcePoint = Hermite(Vector2.Zero, Vector2.Zero, extremum, rise, t) };
            m_asymptotePoints[i] = new() { TValue = t, SlipForcePoint = Hermite(extremum, ease, asymptote, ease, t) };
        }
    }

    /// <summary>The force at a slip, read from the tables and scaled by the stiffness.</summary>
    public float Evaluate(float slip)
    {
        slip = MathF.Abs(slip);
        var value = slip < m_extremumSlip ? Lookup(m_extremePoints, slip, extremumEnd: true)
            : slip < m_asymptoteSlip ? Lookup(m_asymptotePoints, slip, extremumEnd: false)
            : m_asymptoteValue;
        return value * m_stiffness;
    }

    float Lookup(SlipPoint[] table, float slip, bool extremumEnd)
    {
        var end = extremumEnd ? new Vector2(m_extremumSlip, m_extremumValue) : new Vector2(m_asymptoteSlip, m_asymptoteValue);
        for (var i = 0; i < table.Length; i++)
        {
            var next = i + 1 < table.Length ? table[i + 1].SlipForcePoint : end;
            if (slip > next.X)
                continue;
            var here = table[i].SlipForcePoint;
            return next.X > here.X ? Scalar.Blend(here.Y, next.Y, (slip - here.X) / (next.X - here.X)) : next.Y;
        }

        return end.Y;
    }

    static Vector2 Hermite(Vector2 start, Vector2 startTangent, Vector2 end, Vector2 endTangent, float t)
    {
        var (t2, t3) = (t * t, t * t * t);
        return (2f * t3 - 3f * t2 + 1f) * start + (t3 - 2f * t2 + t) * startTangent + (-2f * t3 + 3f * t2) * end + (t3 - t2) * endTangent;
    }
}
