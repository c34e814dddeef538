namespace Kestrune.Engine.Particles;

/// <summary>Draws a ribbon through a list of points while enabled.</summary>
public sealed class LineRenderer(RibbonStyle style) : Component
{
    public RibbonStyle Style => style;

    public List<Vector3> Points { get; } = [];

    /// <summary>True when the points are in the object's own space instead of the world's.</summary>
    public bool LocalSpace { get; set; }

    public float Width { get; set; } = style.Width;

    public Colour Colour { get; set; } = style.Colour;

    public void SetPoints(params ReadOnlySpan<Vector3> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    protected override void OnEnable() => ParticleWorld.Lines.Add(this);

    protected override void OnDisable() => ParticleWorld.Lines.Remove(this);
}
