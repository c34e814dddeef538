namespace Kestrune.Engine.Rendering;

/// <summary>The scene's sky and haze. A scene without one gets a fair day.</summary>
public sealed class Atmosphere : Component
{
    static Atmosphere? active;
    static Atmosphere fairDay = new();

    public static Atmosphere Current => active ?? fairDay;

    public Colour Zenith { get; set; } = Colour.Hex(0x3F86DB);

    /// <summary>Also the colour of the haze.</summary>
    public Colour Horizon { get; set; } = Colour.Hex(0xC4DEF0);

    /// <summary>What lies far below the edge of the ground.</summary>
    public Colour Nadir { get; set; } = Colour.Hex(0x7FAFD6);

    public float FogStart { get; set; } = 180f;
    public float FogEnd { get; set; } = 1000f;

    protected override void OnEnable() => active = this;

    protected override void OnDisable()
    {
        if (active == this)
            active = null;
    }

    [OnLaunch]
    static void ResetStatics() => (active, fairDay) = (null, new());
}
