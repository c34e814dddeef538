namespace Kestrune.Engine.Rendering;

/// <summary>The scene's daylight, shining along its object's forward axis.</summary>
public sealed class Sun : Component
{
    public const float NeutralTemperature = 6500f;

    public static Sun? Current { get; private set; }

    public Colour Colour { get; set; } = Colour.Hex(0xFFEBCC);
    public float Intensity { get; set; } = 1f;

    /// <summary>In kelvin: lower is warmer, higher is bluer.</summary>
    public float ColourTemperature { get; set; } = NeutralTemperature;

    /// <summary>0 casts none; from 0.7 up, shadows hide the sun fully.</summary>
    public float ShadowStrength { get; set; } = 0.7f;

    /// <summary>The colour with its temperature applied.</summary>
    public Colour Tint
    {
        get
        {
            // Colour shifts about evenly with the reciprocal of the temperature.
            var warmth = Scalar.Clamp(NeutralTemperature / ColourTemperature - 1f, -1f, 1f);
            return Colour * new Colour(1f + 0.14f * warmth, 1f, 1f - 0.24f * warmth);
        }
    }

    protected override void OnEnable() => Current = this;

    protected override void OnDisable()
    {
        if (Current == this)
            Current = null;
    }

    [OnLaunch]
    static void ResetStatics() => Current = null;
}
