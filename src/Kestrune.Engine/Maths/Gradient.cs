namespace Kestrune.Engine.Maths;

/// <summary>A colour over time, blended between stops given in order; it holds its end colours outside them.</summary>
public sealed class Gradient(params (float Time, Colour Colour)[] stops)
{
    public Colour Evaluate(float time)
    {
        for (var i = 1; i < stops.Length; i++)
        {
            if (time < stops[i].Time)
                return Colour.Blend(stops[i - 1].Colour, stops[i].Colour, Scalar.InverseBlend(stops[i - 1].Time, stops[i].Time, time));
        }

        return stops[^1].Colour;
    }
}
